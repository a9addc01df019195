/*
 * Turns each drawing call into a text entry in Calls, so tests can check what was drawn and in
 * which order. Texts, Fills and PushedClips keep the numbers and colours behind some of those
 * calls. Clips form a stack that DrawText reads, so pushes and pops must pair up. Begin clears
 * nothing, so entries pile up if one instance serves several drawings.
 */
using System.Numerics;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

/// <summary>Records what the drawer asks for, with the deterministic metrics of the headless measurer.</summary>
internal sealed class RecordingUiRenderer : IUiRenderer
{
    private readonly Stack<ScreenRect> _clips = new();

    /// <summary>
    /// Tests find entries by their leading word, such as "Outline", "FillRounded" or "Text", so
    /// changing a prefix breaks them.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<(string Text, Vector2 TopLeft, float PixelSize, bool Bold, UiColor Color, ScreenRect? Clip)> Texts { get; } = new();
    /// <summary>
    /// Holds plain and rounded fills together in call order; gradients are left out.
    /// </summary>
    public List<(ScreenRect Rect, UiColor Color)> Fills { get; } = new();
    public List<ScreenRect> PushedClips { get; } = new();

    public float MeasureWidth(string text, float pixelSize, UiFont font, bool bold) =>
        FixedWidthTextMeasurer.Instance.MeasureWidth(text, pixelSize, font, bold);

    public float LineHeight(float pixelSize, UiFont font, bool bold) => FixedWidthTextMeasurer.Instance.LineHeight(pixelSize, font, bold);

    public void Begin(Vector2 screenSize) => Calls.Add("Begin");
    public void End() => Calls.Add("End");

    public void FillRect(ScreenRect rect, UiColor color)
    {
        Calls.Add($"FillRect {rect}");
        Fills.Add((rect, color));
    }

    public void FillRectGradient(ScreenRect rect, UiColor top, UiColor bottom) => Calls.Add($"Gradient {rect}");

    public void FillRoundedRect(ScreenRect rect, float radiusPixels, UiColor color)
    {
        Calls.Add($"FillRounded {rect} r{radiusPixels}");
        Fills.Add((rect, color));
    }

    public void DrawRoundedRectOutline(ScreenRect rect, float radiusPixels, float thicknessPixels, UiColor color) => Calls.Add($"Outline {rect}");
    public void DrawShadow(ScreenRect rect, float radiusPixels, float spreadPixels, UiColor color) => Calls.Add($"Shadow {rect}");
    public void DrawLine(Vector2 from, Vector2 to, float thicknessPixels, UiColor color) => Calls.Add("Line");
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float thicknessPixels, UiColor color) => Calls.Add("Polyline");
    public void DrawCircleOutline(Vector2 center, float radiusPixels, float thicknessPixels, UiColor color) => Calls.Add("Circle");
    public void FillCircle(Vector2 center, float radiusPixels, UiColor color) => Calls.Add("Dot");
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, UiColor color) => Calls.Add("Triangle");

    public void DrawText(string text, Vector2 topLeft, float pixelSize, UiFont font, bool bold, UiColor color)
    {
        Calls.Add($"Text {text}");
        // A null clip means that no clip was in force.
        Texts.Add((text, topLeft, pixelSize, bold, color, _clips.Count > 0 ? _clips.Peek() : null));
    }

    public void PushClip(ScreenRect rect)
    {
        // Records the effective clip, not the requested one: a row at 275..325 inside a viewport
        // at 100..300 gives 275..300.
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        PushedClips.Add(clip);
        Calls.Add($"PushClip {clip}");
    }

    public void PopClip()
    {
        // Throws on an empty stack, so an unmatched pop does not go unnoticed.
        _clips.Pop();
        Calls.Add("PopClip");
    }
}
