/*
 * Maps drawing calls from a design grid to screen pixels, so a picture keeps its proportions in a
 * rectangle of any size. P converts points, S lengths, R rectangles and C colours; the shape
 * methods pass their arguments through these before calling the renderer. Limb, Arrow and Figure
 * are composed of the simpler shapes and stay in grid units throughout. Nothing is stored between
 * calls, so the order of calls only decides what covers what.
 */
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Figures;
using System.Numerics;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Drawing for pictures made in code: shapes on a design grid that is fitted, centred, into the
/// picture's rectangle. Every colour is multiplied by the picture's tint, so pictures fade with their panel.
/// </summary>
internal readonly struct Sketch(IUiRenderer renderer, ScreenRect rect, float gridWidth, float gridHeight, UiColor tint)
{
    /// <summary>
    /// The smaller ratio wins, so the whole grid fits: a 50 by 50 grid in a 200 by 100 rectangle
    /// gets min(4, 2) = 2 pixels per unit. The grid sizes must not be zero.
    /// </summary>
    private float Unit => Math.Min(rect.Width / gridWidth, rect.Height / gridHeight);
    /// <summary>
    /// Centres the scaled grid. In that example the centre (100, 50) less half of 100 by 100 gives
    /// (50, 0), so 50 pixels stay free at each side.
    /// </summary>
    private Vector2 Origin => rect.Center - new Vector2(gridWidth, gridHeight) * Unit / 2;

    /// <summary>
    /// Grid point to screen: with the origin (50, 0) and unit 2, the point (10, 10) lands on (70,
    /// 20).
    /// </summary>
    public Vector2 P(float x, float y) => Origin + new Vector2(x, y) * Unit;

    public float S(float length) => length * Unit;

    private UiColor C(UiColor color) => color * tint;

    private ScreenRect R(float x, float y, float width, float height)
    {
        var corner = P(x, y);
        return new ScreenRect(corner.X, corner.Y, S(width), S(height));
    }

    public void Fill(float x, float y, float width, float height, float radius, UiColor color)
    {
        // A radius of zero or less takes the plain rectangle.
        if (radius > 0) renderer.FillRoundedRect(R(x, y, width, height), S(radius), C(color));
        else renderer.FillRect(R(x, y, width, height), C(color));
    }

    public void Gradient(float x, float y, float width, float height, UiColor top, UiColor bottom) =>
        renderer.FillRectGradient(R(x, y, width, height), C(top), C(bottom));

    /// <summary>
    /// Strokes here and in the other line shapes are at least one pixel thick, so they do not
    /// vanish when the picture is small.
    /// </summary>
    public void Outline(float x, float y, float width, float height, float radius, float thickness, UiColor color) =>
        renderer.DrawRoundedRectOutline(R(x, y, width, height), S(radius), Math.Max(1f, S(thickness)), C(color));

    public void Shadow(float x, float y, float width, float height, float radius, float spread, UiColor color) =>
        renderer.DrawShadow(R(x, y, width, height), S(radius), S(spread), C(color));

    public void Disc(float x, float y, float radius, UiColor color) => renderer.FillCircle(P(x, y), S(radius), C(color));

    public void Ring(float x, float y, float radius, float thickness, UiColor color) =>
        renderer.DrawCircleOutline(P(x, y), S(radius), Math.Max(1f, S(thickness)), C(color));

    public void Line(float x1, float y1, float x2, float y2, float thickness, UiColor color) =>
        renderer.DrawLine(P(x1, y1), P(x2, y2), Math.Max(1f, S(thickness)), C(color));

    /// <summary>A thick stroke with round ends.</summary>
    public void Limb(float x1, float y1, float x2, float y2, float thickness, UiColor color)
    {
        // The discs have half the stroke's thickness as radius and sit on its end points, so the
        // limb reaches that much beyond both ends.
        Line(x1, y1, x2, y2, thickness, color);
        Disc(x1, y1, thickness / 2, color);
        Disc(x2, y2, thickness / 2, color);
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, UiColor color) =>
        renderer.FillTriangle(P(x1, y1), P(x2, y2), P(x3, y3), C(color));

    /// <summary>An arc; angles in degrees, clockwise on screen from the positive x axis.</summary>
    public void Arc(float x, float y, float radius, float fromDegrees, float toDegrees, float thickness, UiColor color)
    {
        // 32 segments need 33 points, both ends included; the buffer is small enough for the
        // stack.
        const int segments = 32;
        Span<Vector2> points = stackalloc Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            // Spreads the points evenly: from 0 to 90 degrees, i = 16 gives 45. As y grows
            // downwards, rising angles run clockwise; an end below the start runs the other way.
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points[i] = P(x + MathF.Cos(angle) * radius, y + MathF.Sin(angle) * radius);
        }
        renderer.DrawPolyline(points, Math.Max(1f, S(thickness)), C(color));
    }

    /// <summary>A straight arrow from one point to another with a filled head.</summary>
    public void Arrow(float x1, float y1, float x2, float y2, float thickness, UiColor color)
    {
        // The two points must differ, since a zero length has no direction to normalise.
        var direction = Vector2.Normalize(new Vector2(x2 - x1, y2 - y1));
        var side = new Vector2(-direction.Y, direction.X);
        // The head scales with the stroke: thickness 2 gives a length of 6.4 and a base of 2 ×
        // 3.84 = 7.68 across.
        var head = thickness * 3.2f;
        var baseX = x2 - direction.X * head;
        var baseY = y2 - direction.Y * head;
        // Stops at the head's base so that the stroke's blunt end does not stick out around the
        // tip.
        Line(x1, y1, baseX, baseY, thickness, color);
        Triangle(x2, y2, baseX + side.X * head * 0.6f, baseY + side.Y * head * 0.6f, baseX - side.X * head * 0.6f, baseY - side.Y * head * 0.6f, color);
    }

    /// <summary>
    /// Here x and y are the icon's centre, hence the half size taken off for the corner.
    /// </summary>
    public void Icon(UiIcon icon, float x, float y, float size, UiColor color, float thickness = 0) =>
        UiIconPainter.Draw(renderer, icon, R(x - size / 2, y - size / 2, size, size), C(color), S(thickness));

    public void Text(string text, float x, float y, float size, UiColor color, bool bold = false)
    {
        // The size is rounded to whole pixels first, and the same value is used for measuring and
        // drawing, so the text is truly centred on x, y. The final position is rounded too.
        var pixels = Math.Max(1f, MathF.Round(S(size)));
        var width = renderer.MeasureWidth(text, pixels, UiFont.Default, bold);
        var at = P(x, y) - new Vector2(width / 2, renderer.LineHeight(pixels, UiFont.Default, bold) / 2);
        renderer.DrawText(text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), pixels, UiFont.Default, bold, C(color));
    }

    /// <summary>
    /// A standing figure facing the viewer, head top at y, feet at y + height; the region given (if any) is
    /// drawn in the highlight colour. The figure's left side is on the viewer's right.
    /// </summary>
    public void Figure(float x, float y, float height, UiColor color, BodyRegion? highlight = null, UiColor? highlightColor = null)
    {
        var h = height;
        var accent = highlightColor ?? UiTheme.Accent;
        // With no highlight the comparison is false for each region, so the whole figure takes the
        // plain colour and highlightColor has no effect.
        UiColor Part(BodyRegion region) => highlight == region ? accent : color;
        var limb = h * 0.085f;
        // All measures are fractions of the height. At height 100 the arms are 8.5 thick and run
        // from 23 to 50 below the top, and the legs end at 95 plus a round end of about 4.9, close
        // to the full 100.
        Limb(x + h * 0.14f, y + h * 0.23f, x + h * 0.22f, y + h * 0.50f, limb, Part(BodyRegion.LeftHand));
        Limb(x - h * 0.14f, y + h * 0.23f, x - h * 0.22f, y + h * 0.50f, limb, Part(BodyRegion.RightHand));
        Limb(x + h * 0.065f, y + h * 0.56f, x + h * 0.085f, y + h * 0.95f, limb * 1.15f, Part(BodyRegion.LeftLeg));
        Limb(x - h * 0.065f, y + h * 0.56f, x - h * 0.085f, y + h * 0.95f, limb * 1.15f, Part(BodyRegion.RightLeg));
        // Drawn after the limbs so that the torso covers their upper ends; a highlighted arm or
        // leg therefore shows only outside it.
        Fill(x - h * 0.15f, y + h * 0.18f, h * 0.30f, h * 0.40f, h * 0.07f, Part(BodyRegion.Body));
        // At height 100 the head spans 0 to 17, just above the torso's top at 18.
        Disc(x, y + h * 0.085f, h * 0.085f, Part(BodyRegion.Head));
    }
}
