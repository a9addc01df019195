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
        foreach (var (panel, shown) in _covers)
            if (!panel.IsDestroyed && panel.ActiveInHierarchy && shown()) free = Without(free, Extent(panel));
        return free;
    }

    /// <summary>The largest of the four bands of the free rectangle beside the cover: left, right, above or below it.</summary>
    public static ScreenRect Without(ScreenRect free, ScreenRect cover)
    {
        var over = free.Intersect(cover);
        if (over.IsEmpty) return free;
        ScreenRect[] bands =
        [
            ScreenRect.FromEdges(free.Left, free.Top, over.Left, free.Bottom),
            ScreenRect.FromEdges(over.Right, free.Top, free.Right, free.Bottom),
            ScreenRect.FromEdges(free.Left, free.Top, free.Right, over.Top),
            ScreenRect.FromEdges(free.Left, over.Bottom, free.Right, free.Bottom),
        ];
        return bands.MaxBy(b => b.Width * b.Height);
    }

    // A container may be laid out empty around its cards (the point's drop-down is), so its shown children count too.
    private static ScreenRect Extent(SceneObject panel)
    {
        var extent = ScreenRect.Empty;
        foreach (var part in panel.Transform.Children.Select(c => c.Owner).Prepend(panel))
        {
            if (part.IsDestroyed || !part.ActiveInHierarchy || part.GetComponent<UiRect>() is not { } rect) continue;
            var bounds = rect.VisibleBounds;
            if (bounds.IsEmpty) continue;
            extent = extent.IsEmpty ? bounds
                : ScreenRect.FromEdges(MathF.Min(extent.Left, bounds.Left), MathF.Min(extent.Top, bounds.Top),
                    MathF.Max(extent.Right, bounds.Right), MathF.Max(extent.Bottom, bounds.Bottom));
        }
        return extent;
    }
}
