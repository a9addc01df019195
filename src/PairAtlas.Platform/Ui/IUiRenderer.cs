using System.Numerics;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// What the interface needs from a backend to draw itself. Positions and sizes are window pixels with
/// y down; colours are already multiplied by group alpha. Clips nest: a pushed clip is intersected
/// with the current one.
/// </summary>
public interface IUiRenderer : ITextMeasurer
{
    void Begin(Vector2 screenSize);
    void End();

    void FillRect(ScreenRect rect, UiColor color);
    void FillRectGradient(ScreenRect rect, UiColor top, UiColor bottom);
    void FillRoundedRect(ScreenRect rect, float radiusPixels, UiColor color);
    void DrawRoundedRectOutline(ScreenRect rect, float radiusPixels, float thicknessPixels, UiColor color);

    /// <summary>A soft shadow around a (rounded) rectangle, fading out over spreadPixels.</summary>
    void DrawShadow(ScreenRect rect, float radiusPixels, float spreadPixels, UiColor color);

    void DrawLine(Vector2 from, Vector2 to, float thicknessPixels, UiColor color);
    void DrawPolyline(ReadOnlySpan<Vector2> points, float thicknessPixels, UiColor color);
    void DrawCircleOutline(Vector2 center, float radiusPixels, float thicknessPixels, UiColor color);
    void FillCircle(Vector2 center, float radiusPixels, UiColor color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, UiColor color);

    /// <summary>One line of text; topLeft is the top of the line box.</summary>
    void DrawText(string text, Vector2 topLeft, float pixelSize, UiFont font, bool bold, UiColor color);

    void PushClip(ScreenRect rect);
    void PopClip();
}
