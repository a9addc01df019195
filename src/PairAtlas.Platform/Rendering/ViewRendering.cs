using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>The view renderer of a world: the backend's when it gave one, else the software one.</summary>
public sealed class ViewRendering
{
    private IViewRenderer? _renderer;

    public static IViewRenderer For(World world) => world.Get<ViewRendering>()._renderer ??= new SoftwareViewRenderer();

    public static void Use(World world, IViewRenderer renderer) => world.Get<ViewRendering>()._renderer = renderer;
}
