using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// A coloured rectangle (rounded, with a gradient, outline or soft shadow if asked), a line icon drawn
/// in code, or a picture drawn in code. The widget that targets this image tints it by its state.
/// </summary>
public sealed class UiImage : Behaviour, IUiDrawable, IPointerCatcher
{
    private UiSelectable? _tintSource;

    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>Reference pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>When set, the image is this icon in Color, without a background.</summary>
    public UiIcon Icon { get; set; } = UiIcon.None;

    /// <summary>Line width of the icon in reference pixels; 0 picks one from the icon size.</summary>
    public float IconThickness { get; set; }

    /// <summary>When set (and no icon), the picture is drawn into the rectangle, tinted by Color.</summary>
    public UiPicture? Picture { get; set; }

    /// <summary>When set, the fill runs from Color at the top to this colour at the bottom.</summary>
    public UiColor? GradientBottom { get; set; }

    public bool Shadow { get; set; }
    public UiColor ShadowColor { get; set; } = UiTheme.Shadow;

    /// <summary>Reference pixels.</summary>
    public float ShadowSpread { get; set; } = UiTheme.ShadowSpread;
    public Vector2 ShadowOffset { get; set; } = new(0, 3);

    public UiColor? OutlineColor { get; set; }

    /// <summary>Reference pixels.</summary>
    public float OutlineThickness { get; set; } = 1;

    /// <summary>Whether the image catches the pointer (and so hides it from what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    public bool CatchesPointer => RaycastTarget;

    internal void SetTintSource(UiSelectable? selectable) => _tintSource = selectable;

    /// <summary>The state tint of the widget that targets this image; white when none does.</summary>
    public UiColor StateTint
    {
        get
        {
            var source = _tintSource is { IsDestroyed: false } explicitSource && explicitSource.TargetImage == this
                ? explicitSource
                : Owner.GetComponent<UiSelectable>() is { } own && own.TargetImage == this ? own : null;
            return source is { Enabled: true } ? source.CurrentTint : UiColor.White;
        }
    }

    void IUiDrawable.Draw(in UiDrawContext context)
    {
        var renderer = context.Renderer;
        var bounds = context.Bounds;
        var color = context.Fade(Color * StateTint);
        var scale = context.Scale;
        var radius = Math.Min(CornerRadius * scale, Math.Min(bounds.Width, bounds.Height) / 2);
        if (Icon != UiIcon.None)
        {
            UiIconPainter.Draw(renderer, Icon, bounds, color, IconThickness * scale);
            return;
        }
        if (Shadow && ShadowColor.A > 0)
            renderer.DrawShadow(bounds.Offset(ShadowOffset.X * scale, ShadowOffset.Y * scale), radius, ShadowSpread * scale, context.Fade(ShadowColor));
        if (Picture is not null)
            Picture.Draw(renderer, bounds, color);
        else if (GradientBottom is { } bottom)
            renderer.FillRectGradient(bounds, color, context.Fade(bottom * StateTint));
        else if (color.A > 0)
        {
            if (radius > 0) renderer.FillRoundedRect(bounds, radius, color);
            else renderer.FillRect(bounds, color);
        }
        if (OutlineColor is { } outline && OutlineThickness > 0)
            renderer.DrawRoundedRectOutline(bounds, radius, Math.Max(1f, OutlineThickness * scale), context.Fade(outline));
    }
}
