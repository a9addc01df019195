using System.Numerics;

namespace PairAtlas.Platform.Ui;

/// <summary>Draws the line icons with renderer primitives, designed on a 24 × 24 grid.</summary>
public static class UiIconPainter
{
    private const float Grid = 24f;

    /// <summary>Draws into the largest square centred in the box; thickness 0 picks one from the size.</summary>
    public static void Draw(IUiRenderer renderer, UiIcon icon, ScreenRect box, UiColor color, float thicknessPixels = 0)
    {
        var side = Math.Min(box.Width, box.Height);
        if (icon == UiIcon.None || side <= 0) return;
        var pen = new Pen(renderer, box.Center - new Vector2(side / 2), side / Grid, thicknessPixels > 0 ? thicknessPixels : Math.Max(1.5f, side / 12f), color);
        switch (icon)
        {
            case UiIcon.Menu:
                pen.Line(4, 6, 20, 6);
                pen.Line(4, 12, 20, 12);
                pen.Line(4, 18, 20, 18);
                break;
            case UiIcon.Search:
                pen.Circle(10.5f, 10.5f, 6);
                pen.Line(15, 15, 20, 20);
                break;
            case UiIcon.History:
                pen.ArcArrow(12, 12, 8, 120, -170);
                pen.Polyline((12, 7.5f), (12, 12), (15.5f, 14));
                break;
            case UiIcon.Male:
                pen.Circle(10, 14, 5.5f);
                pen.Line(14, 10, 20, 4);
                pen.Polyline((14.5f, 4), (20, 4), (20, 9.5f));
                break;
            case UiIcon.Female:
                pen.Circle(12, 8.5f, 5.5f);
                pen.Line(12, 14, 12, 22);
                pen.Line(8.5f, 18.5f, 15.5f, 18.5f);
                break;
            case UiIcon.Points:
                pen.Dot(7, 7, 2.2f);
                pen.Dot(17, 6, 2.2f);
                pen.Dot(11, 13, 2.2f);
                pen.Dot(6, 18.5f, 2.2f);
                pen.Dot(18, 17, 2.2f);
                break;
            case UiIcon.Play:
                pen.Triangle(8, 5, 8, 19, 19, 12);
                break;
            case UiIcon.Pause:
                pen.Box(6.5f, 5, 4, 14);
                pen.Box(13.5f, 5, 4, 14);
                break;
            case UiIcon.Stop:
                pen.RoundedBox(6, 6, 12, 12, 2);
                break;
            case UiIcon.Timer:
                pen.Circle(12, 13.5f, 7.5f);
                pen.Line(12, 13.5f, 12, 9);
                pen.Line(9.5f, 2.5f, 14.5f, 2.5f);
                pen.Line(12, 2.5f, 12, 6);
                pen.Line(18, 6, 19.5f, 7.5f);
                break;
            case UiIcon.Reset:
                pen.ArcArrow(12, 12, 7.5f, 60, 350);
                break;
            case UiIcon.Close:
                pen.Line(6, 6, 18, 18);
                pen.Line(18, 6, 6, 18);
                break;
            case UiIcon.Back:
                pen.Line(5, 12, 19, 12);
                pen.Polyline((11, 6), (5, 12), (11, 18));
                break;
            case UiIcon.Globe:
                pen.Circle(12, 12, 8.5f);
                pen.Line(3.5f, 12, 20.5f, 12);
                pen.Ellipse(12, 12, 3.8f, 8.5f);
                break;
            case UiIcon.Info:
                pen.Circle(12, 12, 8.5f);
                pen.Dot(12, 7.8f, 1.3f);
                pen.Line(12, 11, 12, 17);
                break;
            case UiIcon.Link:
                pen.Polyline((10, 5), (5, 5), (5, 19), (19, 19), (19, 14));
                pen.Line(11.5f, 12.5f, 19, 5);
                pen.Polyline((13.5f, 5), (19, 5), (19, 10.5f));
                break;
            case UiIcon.ChevronLeft:
                pen.Polyline((15, 5), (8, 12), (15, 19));
                break;
            case UiIcon.ChevronRight:
                pen.Polyline((9, 5), (16, 12), (9, 19));
                break;
            case UiIcon.ChevronUp:
                pen.Polyline((5, 15), (12, 8), (19, 15));
                break;
            case UiIcon.ChevronDown:
                pen.Polyline((5, 9), (12, 16), (19, 9));
                break;
            case UiIcon.Check:
                pen.Polyline((5, 12.5f), (10, 17.5f), (19, 7));
                break;
            case UiIcon.Book:
                pen.Line(12, 6.5f, 12, 20);
                pen.Polyline((12, 6.5f), (8, 5), (3.5f, 5), (3.5f, 18), (8, 18), (12, 20));
                pen.Polyline((12, 6.5f), (16, 5), (20.5f, 5), (20.5f, 18), (16, 18), (12, 20));
                break;
            case UiIcon.More:
                pen.Dot(5.5f, 12, 1.9f);
                pen.Dot(12, 12, 1.9f);
                pen.Dot(18.5f, 12, 1.9f);
                break;
            case UiIcon.Plus:
                pen.Line(12, 5, 12, 19);
                pen.Line(5, 12, 19, 12);
                break;
            case UiIcon.Minus:
                pen.Line(5, 12, 19, 12);
                break;
            case UiIcon.User:
                pen.Circle(12, 8, 4);
                pen.Arc(12, 21, 7.5f, 180, 360);
                break;
        }
    }

    private readonly struct Pen(IUiRenderer renderer, Vector2 origin, float unit, float thickness, UiColor color)
    {
        private Vector2 P(float x, float y) => origin + new Vector2(x, y) * unit;

        public void Line(float x1, float y1, float x2, float y2) => renderer.DrawLine(P(x1, y1), P(x2, y2), thickness, color);

        public void Polyline(params (float X, float Y)[] points)
        {
            Span<Vector2> mapped = stackalloc Vector2[points.Length];
            for (var i = 0; i < points.Length; i++) mapped[i] = P(points[i].X, points[i].Y);
            renderer.DrawPolyline(mapped, thickness, color);
        }

        public void Circle(float x, float y, float radius) => renderer.DrawCircleOutline(P(x, y), radius * unit, thickness, color);

        public void Dot(float x, float y, float radius) => renderer.FillCircle(P(x, y), radius * unit, color);

        public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3) =>
            renderer.FillTriangle(P(x1, y1), P(x2, y2), P(x3, y3), color);

        public void Box(float x, float y, float width, float height) =>
            renderer.FillRect(new ScreenRect(P(x, y).X, P(x, y).Y, width * unit, height * unit), color);

        public void RoundedBox(float x, float y, float width, float height, float radius) =>
            renderer.FillRoundedRect(new ScreenRect(P(x, y).X, P(x, y).Y, width * unit, height * unit), radius * unit, color);

        /// <summary>Angles in degrees, clockwise on screen from the positive x axis.</summary>
        public void Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees) =>
            EllipseArc(cx, cy, radius, radius, fromDegrees, toDegrees);

        /// <summary>An arc with an arrow head at its end, pointing the way the arc runs.</summary>
        public void ArcArrow(float cx, float cy, float radius, float fromDegrees, float toDegrees)
        {
            Arc(cx, cy, radius, fromDegrees, toDegrees);
            var angle = toDegrees * MathF.PI / 180f;
            var radial = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var along = new Vector2(-radial.Y, radial.X) * MathF.Sign(toDegrees - fromDegrees);
            var end = new Vector2(cx, cy) + radial * radius;
            var tip = end + along * 3.5f;
            var back = end - along * 1f;
            Triangle(tip.X, tip.Y, back.X + radial.X * 3.2f, back.Y + radial.Y * 3.2f, back.X - radial.X * 3.2f, back.Y - radial.Y * 3.2f);
        }

        public void Ellipse(float cx, float cy, float radiusX, float radiusY) => EllipseArc(cx, cy, radiusX, radiusY, 0, 360);

        private void EllipseArc(float cx, float cy, float radiusX, float radiusY, float fromDegrees, float toDegrees)
        {
            const int segments = 28;
            Span<Vector2> points = stackalloc Vector2[segments + 1];
            for (var i = 0; i <= segments; i++)
            {
                var angle = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
                points[i] = P(cx + MathF.Cos(angle) * radiusX, cy + MathF.Sin(angle) * radiusY);
            }
            renderer.DrawPolyline(points, thickness, color);
        }
    }
}
