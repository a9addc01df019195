using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Draws every canvas of a world, bottom canvas first; inside a canvas in hierarchy order, so later
/// siblings lie on top, and the focus ring over all of them. Inactive objects and disabled components are not drawn. The renderer also
/// measures text, so layout follows the fonts that are really drawn.
/// </summary>
public static class UiDrawer
{
    /// <summary>How strongly the content of a widget that cannot be used is faded.</summary>
    public const float DisabledContentAlpha = 0.55f;

    public static void Draw(World world, IUiRenderer renderer)
    {
        var registry = UiRegistry.For(world);
        registry.Measurer = renderer;
        registry.EnsureLayout();
        var screen = new ScreenRect(0, 0, world.ScreenSize.X, world.ScreenSize.Y);
        renderer.Begin(world.ScreenSize);
        try
        {
            var canvases = registry.OrderedCanvases;
            for (var i = 0; i < canvases.Count; i++)
                DrawObject(new Walk(renderer, world, registry, canvases[i].Scale), canvases[i].Owner, screen, screen, 1f);
            if (world.InterfaceHitTest is UiSystem system) FocusRing.Draw(renderer, registry, screen, system.ScopeRoots());
        }
        finally
        {
            renderer.End();
        }
    }

    private readonly record struct Walk(IUiRenderer Renderer, World World, UiRegistry Registry, float Scale);

    private static void DrawObject(in Walk walk, SceneObject obj, ScreenRect parentBounds, ScreenRect clip, float alpha)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return;
        alpha *= OwnAlpha(obj);
        if (alpha <= 0.002f) return;
        var bounds = obj.GetComponent<UiRect>()?.Bounds ?? parentBounds;
        var context = new UiDrawContext(walk.Renderer, walk.World, bounds, clip, alpha, walk.Scale);
        var visible = bounds.Overlaps(clip);
        if (visible) DrawComponents(walk, obj, context, over: false);

        var clips = UiLayout.ClipsChildren(obj);
        var childClip = clips ? clip.Intersect(bounds) : clip;
        if (!clips || !childClip.IsEmpty)
        {
            if (clips) walk.Renderer.PushClip(childClip);
            var children = obj.Transform.Children;
            var (from, to) = UiLayout.ChildrenToVisit(obj);
            for (var i = from; i < to; i++)
                DrawObject(walk, children[i].Owner, bounds, childClip, alpha);
            if (clips) walk.Renderer.PopClip();
        }

        if (visible) DrawComponents(walk, obj, context, over: true);
    }

    /// <summary>Canvas groups on the object multiply; a widget that cannot be used fades what it holds.</summary>
    private static float OwnAlpha(SceneObject obj)
    {
        var alpha = 1f;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { Enabled: true } group) alpha *= group.Alpha;
            else if (components[i] is UiSelectable { Enabled: true, IsInteractable: false }) alpha *= DisabledContentAlpha;
        }
        return alpha;
    }

    private static void DrawComponents(in Walk walk, SceneObject obj, in UiDrawContext context, bool over)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (IUiDrawable drawable and Behaviour { Enabled: true, IsDestroyed: false } behaviour)) continue;
            try
            {
                if (over) drawable.DrawOver(context);
                else drawable.Draw(context);
            }
            catch (Exception e)
            {
                walk.Registry.ReportDrawFailure(walk.World, behaviour, e);
            }
        }
    }
}
