/*
 * Turns grid coordinates into renderer calls. Points go through P, which scales and then offsets
 * them, while radii and sizes are only scaled. Thickness is already in pixels and is passed on
 * unscaled. Curved strokes other than full circles become polylines in EllipseArc, and ArcArrow
 * adds a filled triangle to such an arc.
 */
using System.Numerics;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Draws an icon's strokes in the units of its 24 × 24 design grid, mapped onto the box the icon is drawn
/// into, with the line width and colour the painter chose.
/// </summary>
public readonly struct UiIconPen
{
    private readonly IUiRenderer _renderer;
    private readonly Vector2 _origin;
    private readonly float _unit;
    private readonly float _thickness;
    private readonly UiColor _color;

    internal UiIconPen(IUiRenderer renderer, Vector2 origin, float unit, float thickness, UiColor color)
    {
        _renderer = renderer;
        _origin = origin;
        _unit = unit;
        _thickness = thickness;
        _color = color;
    }

    /// <summary>
    /// With a 48 pixel box the unit is 2, so (12, 12) lands 24 pixels right of and below the
    /// origin, the box's centre.
    /// </summary>
    private Vector2 P(float x, float y) => _origin + new Vector2(x, y) * _unit;

    public void Line(float x1, float y1, float x2, float y2) => _renderer.DrawLine(P(x1, y1), P(x2, y2), _thickness, _color);

    public void Polyline(params ReadOnlySpan<(float X, float Y)> points)
    {
        // The buffer is on the stack, so point lists should stay short.
        Span<Vector2> mapped = stackalloc Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) mapped[i] = P(points[i].X, points[i].Y);
        _renderer.DrawPolyline(mapped, _thickness, _color);
    }

    public void Circle(float x, float y, float radius) => _renderer.DrawCircleOutline(P(x, y), radius * _unit, _thickness, _color);

    public void Dot(float x, float y, float radius) => _renderer.FillCircle(P(x, y), radius * _unit, _color);

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3) =>
        _renderer.FillTriangle(P(x1, y1), P(x2, y2), P(x3, y3), _color);

    public void Box(float x, float y, float width, float height) =>
        _renderer.FillRect(new ScreenRect(P(x, y).X, P(x, y).Y, width * _unit, height * _unit), _color);

    public void RoundedBox(float x, float y, float width, float height, float radius) =>
        _renderer.FillRoundedRect(new ScreenRect(P(x, y).X, P(x, y).Y, width * _unit, height * _unit), radius * _unit, _color);

    /// <summary>Angles in degrees, clockwise on screen from the positive x axis.</summary>
    public void Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees) =>
        EllipseArc(cx, cy, radius, radius, fromDegrees, toDegrees);

    /// <summary>An arc with an arrow head at its end, pointing the way the arc runs.</summary>
    public void ArcArrow(float cx, float cy, float radius, float fromDegrees, float toDegrees)
    {
        Arc(cx, cy, radius, fromDegrees, toDegrees);
        var angle = toDegrees * MathF.PI / 180f;
        var radial = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The radial turned by 90 degrees is the clockwise tangent; the sign flips it for an arc
        // that runs backwards. At 0 degrees it is (0, 1), down the screen, for a rising sweep.
        var along = new Vector2(-radial.Y, radial.X) * MathF.Sign(toDegrees - fromDegrees);
        var end = new Vector2(cx, cy) + radial * radius;
        var tip = end + along * 3.5f;
        // The base sits one unit behind the arc's end, so the head overlaps the stroke. From there
        // to the tip it is 4.5 units long, and 6.4 wide.
        var back = end - along * 1f;
        Triangle(tip.X, tip.Y, back.X + radial.X * 3.2f, back.Y + radial.Y * 3.2f, back.X - radial.X * 3.2f, back.Y - radial.Y * 3.2f);
    }

    public void Ellipse(float cx, float cy, float radiusX, float radiusY) => EllipseArc(cx, cy, radiusX, radiusY, 0, 360);

    private void EllipseArc(float cx, float cy, float radiusX, float radiusY, float fromDegrees, float toDegrees)
    {
        const int segments = 28;
        // 28 segments need 29 points, both ends included; a full ellipse closes because its last
        // point falls on its first, up to rounding.
        Span<Vector2> points = stackalloc Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            // The float sweep is multiplied by i before the division; grouping i / segments would
            // divide integers and give 0 until the last point.
            var angle = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points[i] = P(cx + MathF.Cos(angle) * radiusX, cy + MathF.Sin(angle) * radiusY);
        }
        _renderer.DrawPolyline(points, _thickness, _color);
    }
}
