using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Draws the ring around the control that has the keyboard focus, over everything else so that nothing covers it:
/// a gap, the ring and a halo outside it, all following the control's corners and the canvas scale. It fades with
/// the groups the control is in and stays within the area its lists and masks show, widened by its own width.
/// </summary>
internal static class FocusRing
{
    public static void Draw(IUiRenderer renderer, UiRegistry registry, ScreenRect screen, IReadOnlyList<SceneObject> scope)
    {
        if (registry.KeyboardFocus is not { IsDestroyed: false } focus || !Shows(registry, focus)) return;
        if (!FocusOrder.IsReachable(registry, focus, scope, screen.Size)) return;
        if (!focus.Owner.ActiveInHierarchy || focus.Owner.Rect is not { } rect) return;
        var alpha = Alpha(focus.Owner);
        if (alpha <= FocusOrder.HiddenAlpha) return;
        var scale = focus.Owner.GetComponentInParent<UiCanvas>()?.Scale ?? 1f;
        var gap = UiTheme.FocusRingGap * scale;
        var ring = Math.Max(2f, UiTheme.FocusRingWidth * scale);
        var halo = Math.Max(1f, UiTheme.FocusHaloWidth * scale);
        var radius = (focus.TargetImage?.CornerRadius ?? 0) * scale;
        var clip = rect.Clip.Expand(gap + ring + halo).Intersect(screen);
        if (clip.IsEmpty) return;

        renderer.PushClip(clip);
        // An outline lies inside the rectangle it is given: the halo's band first, then the ring's within it.
        var (ringEdge, haloEdge) = (gap + ring, gap + ring + halo);
        renderer.DrawRoundedRectOutline(rect.Bounds.Expand(haloEdge), radius + haloEdge, halo, UiTheme.FocusHalo.MultiplyAlpha(alpha));
        renderer.DrawRoundedRectOutline(rect.Bounds.Expand(ringEdge), radius + ringEdge, ring, UiTheme.FocusRing.MultiplyAlpha(alpha));
        renderer.PopClip();
    }

    /// <summary>A ring shows for focus the keyboard gave, and for a field being edited however it got the keyboard.</summary>
    public static bool Shows(UiRegistry registry, UiSelectable focus) =>
        focus.IsInteractable && (registry.FocusVisible || focus is UiInputField { IsFocused: true });

    private static float Alpha(SceneObject obj)
    {
        var alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group) alpha *= group.Alpha;
        }
        return alpha;
    }
}
