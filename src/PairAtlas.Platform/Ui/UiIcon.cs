/*
 * Pairs a name with a callback that issues pen strokes, and holds the general set of icons.
 * Constructing an icon only stores the callback; it runs anew on each Stroke call, so an icon
 * keeps no drawn result. The strokes are laid out around the grid's centre (12, 12), with y
 * growing downwards.
 */
namespace PairAtlas.Platform.Ui;

/// <summary>
/// A line icon drawn in code: pen strokes on a 24-unit grid, scaled to the image. The engine holds the
/// general set below; an app makes its own icons the same way.
/// </summary>
public sealed class UiIcon(string name, Action<UiIconPen> strokes)
{
    private readonly Action<UiIconPen> _strokes = strokes;

    public string Name { get; } = name;

    internal void Stroke(UiIconPen pen) => _strokes(pen);

    public override string ToString() => Name;

    /// <summary>No icon: the image is drawn as a rectangle or picture.</summary>
    public static readonly UiIcon None = new(nameof(None), _ => { });

    public static readonly UiIcon Menu = new(nameof(Menu), pen =>
    {
        pen.Line(4, 6, 20, 6);
        pen.Line(4, 12, 20, 12);
        pen.Line(4, 18, 20, 18);
    });

    public static readonly UiIcon Search = new(nameof(Search), pen =>
    {
        pen.Circle(10.5f, 10.5f, 6);
        // The handle starts at the rim: on the diagonal the circle reaches 10.5 + 6 * 0.707, about
        // 14.7.
        pen.Line(15, 15, 20, 20);
    });

    public static readonly UiIcon History = new(nameof(History), pen =>
    {
        pen.ArcArrow(12, 12, 8, 120, -170);
        // The hands meet at (12, 12), the point the arc is also given.
        pen.Polyline((12, 7.5f), (12, 12), (15.5f, 14));
    });

    /// <summary>
    /// The corners average to x = 11.7 and y = 12, so the triangle looks centred although it spans
    /// 8 to 19.
    /// </summary>
    public static readonly UiIcon Play = new(nameof(Play), pen => pen.Triangle(8, 5, 8, 19, 19, 12));

    public static readonly UiIcon Pause = new(nameof(Pause), pen =>
    {
        pen.Box(6.5f, 5, 4, 14);
        pen.Box(13.5f, 5, 4, 14);
    });

    public static readonly UiIcon Stop = new(nameof(Stop), pen => pen.RoundedBox(6, 6, 12, 12, 2));

    public static readonly UiIcon Reset = new(nameof(Reset), pen => pen.ArcArrow(12, 12, 7.5f, 60, 350));

    public static readonly UiIcon Close = new(nameof(Close), pen =>
    {
        pen.Line(6, 6, 18, 18);
        pen.Line(18, 6, 6, 18);
    });

    public static readonly UiIcon Back = new(nameof(Back), pen =>
    {
        pen.Line(5, 12, 19, 12);
        // The middle point is the shaft's left end, which makes the arrowhead's tip meet it.
        pen.Polyline((11, 6), (5, 12), (11, 18));
    });

    public static readonly UiIcon Globe = new(nameof(Globe), pen =>
    {
        pen.Circle(12, 12, 8.5f);
        // Runs from 12 - 8.5 to 12 + 8.5, exactly the circle's width; the ellipse shares the 8.5
        // height and touches it at top and bottom.
        pen.Line(3.5f, 12, 20.5f, 12);
        pen.Ellipse(12, 12, 3.8f, 8.5f);
    });

    public static readonly UiIcon Info = new(nameof(Info), pen =>
    {
        pen.Circle(12, 12, 8.5f);
        pen.Dot(12, 7.8f, 1.3f);
        pen.Line(12, 11, 12, 17);
    });

    public static readonly UiIcon Link = new(nameof(Link), pen =>
    {
        // The outline is left open at the top right, between (10, 5) and (19, 14), where the arrow
        // passes out.
        pen.Polyline((10, 5), (5, 5), (5, 19), (19, 19), (19, 14));
        pen.Line(11.5f, 12.5f, 19, 5);
        pen.Polyline((13.5f, 5), (19, 5), (19, 10.5f));
    });

    /// <summary>
    /// The left and right chevrons mirror each other about 12 (x becomes 24 - x), as up and down do
    /// in y; change them in pairs.
    /// </summary>
    public static readonly UiIcon ChevronLeft = new(nameof(ChevronLeft), pen => pen.Polyline((15, 5), (8, 12), (15, 19)));

    public static readonly UiIcon ChevronRight = new(nameof(ChevronRight), pen => pen.Polyline((9, 5), (16, 12), (9, 19)));

    public static readonly UiIcon ChevronUp = new(nameof(ChevronUp), pen => pen.Polyline((5, 15), (12, 8), (19, 15)));

    public static readonly UiIcon ChevronDown = new(nameof(ChevronDown), pen => pen.Polyline((5, 9), (12, 16), (19, 9)));

    public static readonly UiIcon Check = new(nameof(Check), pen => pen.Polyline((5, 12.5f), (10, 17.5f), (19, 7)));

    public static readonly UiIcon Book = new(nameof(Book), pen =>
    {
        pen.Line(12, 6.5f, 12, 20);
        // Both pages start and end on the spine's two ends, and their x values mirror about 12.
        pen.Polyline((12, 6.5f), (8, 5), (3.5f, 5), (3.5f, 18), (8, 18), (12, 20));
        pen.Polyline((12, 6.5f), (16, 5), (20.5f, 5), (20.5f, 18), (16, 18), (12, 20));
    });

    public static readonly UiIcon More = new(nameof(More), pen =>
    {
        pen.Dot(5.5f, 12, 1.9f);
        pen.Dot(12, 12, 1.9f);
        pen.Dot(18.5f, 12, 1.9f);
    });

    public static readonly UiIcon Plus = new(nameof(Plus), pen =>
    {
        pen.Line(12, 5, 12, 19);
        pen.Line(5, 12, 19, 12);
    });

    /// <summary>
    /// The same stroke as the bar of Plus, so swapping the two icons does not shift it.
    /// </summary>
    public static readonly UiIcon Minus = new(nameof(Minus), pen => pen.Line(5, 12, 19, 12));

    public static readonly UiIcon User = new(nameof(User), pen =>
    {
        pen.Circle(12, 8, 4);
        pen.Arc(12, 21, 7.5f, 180, 360);
    });
}
