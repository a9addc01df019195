using System.Numerics;

namespace PairAtlas.Platform.Ui;

/// <summary>Draws line icons, designed on a 24 × 24 grid, with renderer primitives.</summary>
public static class UiIconPainter
{
    private const float Grid = 24f;

    /// <summary>Draws into the largest square centred in the box; thickness 0 picks one from the size.</summary>
    public static void Draw(IUiRenderer renderer, UiIcon icon, ScreenRect box, UiColor color, float thicknessPixels = 0)
    {
        var side = Math.Min(box.Width, box.Height);
        if (icon == UiIcon.None || side <= 0) return;
        icon.Stroke(new UiIconPen(renderer, box.Center - new Vector2(side / 2), side / Grid, thicknessPixels > 0 ? thicknessPixels : Math.Max(1.5f, side / 12f), color));
    }
}
