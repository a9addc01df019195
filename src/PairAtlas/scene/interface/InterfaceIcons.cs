using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The line icons only this app's interface uses, drawn with the engine's icon pen on its 24-unit grid.</summary>
internal static class InterfaceIcons
{
    /// <summary>
    /// The shaft starts on the circle's upper right edge: 5.5 along the diagonal from (10, 14) is
    /// about (13.9, 10.1).
    /// </summary>
    public static readonly UiIcon Male = new(nameof(Male), pen =>
    {
        pen.Circle(10, 14, 5.5f);
        pen.Line(14, 10, 20, 4);
        pen.Polyline((14.5f, 4), (20, 4), (20, 9.5f));
    });

    public static readonly UiIcon Female = new(nameof(Female), pen =>
    {
        pen.Circle(12, 8.5f, 5.5f);
        pen.Line(12, 14, 12, 22);
        pen.Line(8.5f, 18.5f, 15.5f, 18.5f);
    });

    /// <summary>Scattered scan points.</summary>
    public static readonly UiIcon Points = new(nameof(Points), pen =>
    {
        pen.Dot(7, 7, 2.2f);
        pen.Dot(17, 6, 2.2f);
        pen.Dot(11, 13, 2.2f);
        pen.Dot(6, 18.5f, 2.2f);
        pen.Dot(18, 17, 2.2f);
    });

    public static readonly UiIcon Timer = new(nameof(Timer), pen =>
    {
        // The circle's top is at 13.5 - 7.5 = 6, where the stem from the crown ends.
        pen.Circle(12, 13.5f, 7.5f);
        pen.Line(12, 13.5f, 12, 9);
        pen.Line(9.5f, 2.5f, 14.5f, 2.5f);
        pen.Line(12, 2.5f, 12, 6);
        pen.Line(18, 6, 19.5f, 7.5f);
    });

    /// <summary>A list with a clock: the points focused last.</summary>
    public static readonly UiIcon Recent = new(nameof(Recent), pen =>
    {
        pen.Line(3.5f, 6, 14, 6);
        pen.Line(3.5f, 11, 10, 11);
        pen.Line(3.5f, 16, 8.5f, 16);
        pen.Circle(16, 15.5f, 5);
        pen.Polyline((16, 12.5f), (16, 15.5f), (18, 17));
    });
}
