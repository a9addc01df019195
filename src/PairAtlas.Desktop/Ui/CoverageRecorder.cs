/*
 * Sits between interface drawing code and the raylib renderer, forwarding each call with its
 * arguments unchanged. Shape and text calls first reduce what they draw to a bounding box plus a
 * margin, and Mark cuts that box to the current clip and records it in the CoveredTiles given to
 * Start. Start has to come before a frame's drawing, since it picks the tiles to fill and empties
 * the clip stack. That stack shadows the renderer's own clipping, so pushes and pops must go
 * through here to keep the two in step.
 */
using System.Numerics;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Ui;

/// <summary>Draws through to the renderer and marks the screen area every call can touch, within the clip.</summary>
internal sealed class CoverageRecorder(RaylibUiRenderer inner) : IUiRenderer
{
    // Room for the soft edges the renderer adds around shapes.
    private const float Edge = 2f;

    private readonly Stack<ScreenRect> _clips = new();
    /// <summary>
    /// This initial instance has zero size, so marks made before Start are dropped.
    /// </summary>
    private CoveredTiles _covered = new();

    /// <summary>
    /// The tiles are not reset here: the caller sizes and empties them with Reset, or marks add to
    /// what they already hold. Clearing the clips stops an unmatched push from narrowing the next
    /// frame's marks.
    /// </summary>
    public void Start(CoveredTiles covered)
    {
        _covered = covered;
        _clips.Clear();
    }

    public float MeasureWidth(string text, float pixelSize, UiFont font, bool bold) => inner.MeasureWidth(text, pixelSize, font, bold);

    public float LineHeight(float pixelSize, UiFont font, bool bold) => inner.LineHeight(pixelSize, font, bold);

    public void Begin(Vector2 screenSize) => inner.Begin(screenSize);

    public void End() => inner.End();

    public void FillRect(ScreenRect rect, UiColor color)
    {
        Mark(rect, 1);
        inner.FillRect(rect, color);
    }

    public void FillRectGradient(ScreenRect rect, UiColor top, UiColor bottom)
    {
        Mark(rect, 1);
        inner.FillRectGradient(rect, top, bottom);
    }

    public void FillRoundedRect(ScreenRect rect, float radiusPixels, UiColor color)
    {
        Mark(rect, Edge);
        inner.FillRoundedRect(rect, radiusPixels, color);
    }

    public void DrawRoundedRectOutline(ScreenRect rect, float radiusPixels, float thicknessPixels, UiColor color)
    {
        Mark(rect, Edge);
        inner.DrawRoundedRectOutline(rect, radiusPixels, thicknessPixels, color);
    }

    public void DrawShadow(ScreenRect rect, float radiusPixels, float spreadPixels, UiColor color)
    {
        Mark(rect, spreadPixels + Edge);
        inner.DrawShadow(rect, radiusPixels, spreadPixels, color);
    }

    public void DrawLine(Vector2 from, Vector2 to, float thicknessPixels, UiColor color)
    {
        Mark(Around(from, to), thicknessPixels + Edge);
        inner.DrawLine(from, to, thicknessPixels, color);
    }

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float thicknessPixels, UiColor color)
    {
        // An empty span has no first point to start the box from, so nothing is marked.
        if (points.Length > 0)
        {
            var min = points[0];
            var max = points[0];
            foreach (var point in points)
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
            Mark(Around(min, max), thicknessPixels + Edge);
        }
        inner.DrawPolyline(points, thicknessPixels, color);
    }

    public void DrawCircleOutline(Vector2 center, float radiusPixels, float thicknessPixels, UiColor color)
    {
        // A zero-size box at the centre, grown by the full reach: radius 10 and thickness 2 give a
        // margin of 14.
        Mark(Around(center, center), radiusPixels + thicknessPixels + Edge);
        inner.DrawCircleOutline(center, radiusPixels, thicknessPixels, color);
    }

    public void FillCircle(Vector2 center, float radiusPixels, UiColor color)
    {
        Mark(Around(center, center), radiusPixels + Edge);
        inner.FillCircle(center, radiusPixels, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, UiColor color)
    {
        Mark(Around(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c))), Edge);
        inner.FillTriangle(a, b, c, color);
    }

    public void DrawText(string text, Vector2 topLeft, float pixelSize, UiFont font, bool bold, UiColor color)
    {
        // Glyphs may reach past the line box (accents, descenders, a heavier second pass).
        var width = inner.MeasureWidth(text, pixelSize, font, bold);
        // The margin grows with the text: size 16 gives 8 + 2 = 10 pixels.
        Mark(new ScreenRect(topLeft.X, topLeft.Y, width, inner.LineHeight(pixelSize, font, bold)), pixelSize * 0.5f + Edge);
        inner.DrawText(text, topLeft, pixelSize, font, bold, color);
    }

    public void PushClip(ScreenRect rect)
    {
        // Each entry is already cut by those below it, so Mark needs only the top one.
        _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);
        inner.PushClip(rect);
    }

    public void PopClip()
    {
        // Popping an empty stack would throw, so an unmatched pop only reaches the renderer.
        if (_clips.Count > 0) _clips.Pop();
        inner.PopClip();
    }

    private static ScreenRect Around(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    private void Mark(ScreenRect area, float margin)
    {
        // The margin is added before clipping; the other way round, it would mark tiles outside
        // the clip.
        var reach = area.Expand(margin);
        _covered.Mark(_clips.Count > 0 ? reach.Intersect(_clips.Peek()) : reach);
    }
}
