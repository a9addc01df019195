using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>What a component needs to draw itself: where, how faded, at which scale, with what.</summary>
internal readonly record struct UiDrawContext(IUiRenderer Renderer, World World, ScreenRect Bounds, ScreenRect Clip, float Alpha, float Scale)
{
    public UiColor Fade(UiColor color) => color.MultiplyAlpha(Alpha);
}
