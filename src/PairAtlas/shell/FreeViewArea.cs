using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// The part of the window where the body is seen: the window less the panels that stand over the view (the top
/// bar, the dock, the dictionary, a point's card) while they are shown, measured from their laid-out rectangles, so
/// the window size and the interface scale are those of the moment. The orbit camera centres its target here.
/// </summary>
public sealed class FreeViewArea
{
    private readonly List<(SceneObject Panel, Func<bool> Shown)> _covers = new();

    public static FreeViewArea Of(World world) => world.Get<FreeViewArea>();

    /// <summary>A panel over the view; it counts while it is active and, when given, while shown says so.</summary>
    public void Cover(SceneObject panel, Func<bool>? shown = null) => _covers.Add((panel, shown ?? (() => true)));

    /// <summary>The free rectangle in window pixels (y down): each shown panel takes away the side of it that leaves the most.</summary>
    public ScreenRect Current(Vector2 windowSize)
    {
        var free = new ScreenRect(0, 0, windowSize.X, windowSize.Y);
        // Indexed, with no captures: this runs every frame and should not allocate.
        for (var i = 0; i < _covers.Count; i++)
        {
            var (panel, shown) = _covers[i];
            if (!panel.IsDestroyed && panel.ActiveInHierarchy && shown()) free = Without(free, Extent(panel));
        }
        return free;
    }

    /// <summary>The largest of the four bands of the free rectangle beside the cover: left, right, above or below it.</summary>
    public static ScreenRect Without(ScreenRect free, ScreenRect cover)
    {
        var over = free.Intersect(cover);
        if (over.IsEmpty) return free;
        var best = ScreenRect.FromEdges(free.Left, free.Top, over.Left, free.Bottom);
        best = Larger(best, ScreenRect.FromEdges(over.Right, free.Top, free.Right, free.Bottom));
        best = Larger(best, ScreenRect.FromEdges(free.Left, free.Top, free.Right, over.Top));
        return Larger(best, ScreenRect.FromEdges(free.Left, over.Bottom, free.Right, free.Bottom));
    }

    private static ScreenRect Larger(ScreenRect a, ScreenRect b) => b.Width * b.Height > a.Width * a.Height ? b : a;

    // A container may be laid out empty around its cards (the point's drop-down is), so its shown children count too.
    private static ScreenRect Extent(SceneObject panel)
    {
        var extent = Bounds(panel);
        var children = panel.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var bounds = Bounds(children[i].Owner);
            if (bounds.IsEmpty) continue;
            extent = extent.IsEmpty ? bounds
                : ScreenRect.FromEdges(MathF.Min(extent.Left, bounds.Left), MathF.Min(extent.Top, bounds.Top),
                    MathF.Max(extent.Right, bounds.Right), MathF.Max(extent.Bottom, bounds.Bottom));
        }
        return extent;
    }

    private static ScreenRect Bounds(SceneObject part) =>
        !part.IsDestroyed && part.ActiveInHierarchy && part.GetComponent<UiRect>() is { } rect ? rect.VisibleBounds : ScreenRect.Empty;
}
