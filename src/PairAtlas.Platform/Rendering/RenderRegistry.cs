using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// What a frame draws and picks from, per world: the live mesh renderers, box colliders, cameras and
/// lights. Kept beside the world like the interface's canvases, so a frame never walks the scene.
/// </summary>
internal sealed class RenderRegistry
{
    private RenderRegistry(World world)
    {
        Renderers = new LiveComponents<MeshRenderer>(world);
        Colliders = new LiveComponents<BoxCollider>(world);
        Cameras = new LiveComponents<Camera>(world);
        Lights = new LiveComponents<DirectionalLight>(world);
    }

    public static RenderRegistry For(World world) => world.Get(static w => new RenderRegistry(w));

    public LiveComponents<MeshRenderer> Renderers { get; }
    public LiveComponents<BoxCollider> Colliders { get; }
    public LiveComponents<Camera> Cameras { get; }
    public LiveComponents<DirectionalLight> Lights { get; }
}
