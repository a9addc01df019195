/*
 * Walks the canvases and their object trees from front to back and returns the first object that
 * takes the pointer. Hit mirrors the drawer's recursion, passing down the same bounds and clip, so
 * what is tested matches what is laid out and cut off.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>Finds the topmost object under a point that catches the pointer, in reverse drawing order.</summary>
internal static class UiHitTester
{
    public static SceneObject? TopmostAt(UiRegistry registry, Vector2 interfacePosition, Vector2 screenSize)
    {
        // Bounds are read below, so pending layout has to be settled first.
        registry.EnsureLayout();
        var screen = new ScreenRect(0, 0, screenSize.X, screenSize.Y);
        var canvases = registry.OrderedCanvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (Hit(canvases[i].Owner, screen, screen, interfacePosition) is { } hit)
                return hit;
        return null;
    }

    private static SceneObject? Hit(SceneObject obj, ScreenRect parentBounds, ScreenRect clip, Vector2 point)
    {
        // A group that does not block the pointer rules out its whole subtree, not only its own
        // object.
        if (!obj.ActiveInHierarchy || obj.IsDestroyed || LetsPointerThrough(obj)) return null;
        var bounds = obj.GetComponent<UiRect>()?.Bounds ?? parentBounds;
        var clips = UiLayout.ClipsChildren(obj);
        var childClip = clips ? clip.Intersect(bounds) : clip;
        // Without clipping, children may stick out of their parent and still be hit, so the
        // parent's bounds are not tested here.
        if (!clips || childClip.Contains(point))
        {
            var children = obj.Transform.Children;
            var (from, to) = UiLayout.ChildrenToVisit(obj);
            for (var i = to - 1; i >= from; i--)
                if (Hit(children[i].Owner, bounds, childClip, point) is { } hit)
                    return hit;
        }
        // Reached only when no child was hit, since children are drawn over their parent.
        return clip.Contains(point) && bounds.Contains(point) && CatchesPointer(obj) ? obj : null;
    }

    private static bool LetsPointerThrough(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true, BlocksPointer: false }) return true;
        return false;
    }

    private static bool CatchesPointer(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerCatcher { CatchesPointer: true } and Behaviour { Enabled: true, IsDestroyed: false })
                return true;
        return false;
    }
}
