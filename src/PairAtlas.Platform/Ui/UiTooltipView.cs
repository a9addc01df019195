using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Draws the tooltip of the control under the pointer: a bubble (a child object with an image and a text
/// label) placed below the control, or above it near the bottom of the window. The view's own object
/// stays active; the bubble shows only in frames in which a tooltip asked for it.
/// </summary>
public sealed class UiTooltipView : Behaviour
{
    public SceneObject? Bubble { get; set; }
    public TextLabel? Label { get; set; }

    /// <summary>Reference pixels between the text and the bubble's edge, and between the bubble and its control.</summary>
    public float Padding { get; set; } = 8f;

    private UiTooltip? _shown;

    public string? ShownText => Bubble is { ActiveSelf: true } ? Label?.Text : null;

    internal void Show(UiTooltip tooltip) => _shown = tooltip;

    protected internal override void OnLateUpdate()
    {
        var tooltip = _shown;
        _shown = null;
        if (Bubble is null || Label is null) return;
        if (tooltip is null || tooltip.GetComponent<UiRect>() is not { } control)
        {
            if (Bubble.ActiveSelf) Bubble.SetActive(false);
            return;
        }
        Place(control, tooltip.Text);
        if (!Bubble.ActiveSelf) Bubble.SetActive(true);
    }

    private void Place(UiRect control, string text)
    {
        Label!.Text = text;
        var scale = Owner.GetComponentInParent<UiCanvas>()?.Scale ?? 1f;
        var measurer = UiRegistry.For(World).Measurer;
        var size = new Vector2(
            measurer.MeasureWidth(text, Label.PixelSize(scale), Label.Font, Label.Bold) / scale + 2 * Padding,
            measurer.LineHeight(Label.PixelSize(scale), Label.Font, Label.Bold) / scale + Padding);
        var bounds = control.Bounds;
        var screen = World.ScreenSize / scale;
        var below = bounds.Bottom / scale + Padding;
        var y = below + size.Y > screen.Y ? bounds.Top / scale - Padding - size.Y : below;
        var x = Math.Clamp(bounds.Center.X / scale - size.X / 2, Padding, Math.Max(Padding, screen.X - size.X - Padding));
        var rect = Bubble!.GetComponent<UiRect>() ?? Bubble.AddComponent<UiRect>();
        rect.Place(Vector2.Zero, new Vector2(x, y), size);
    }
}
