using System.Numerics;
using PairAtlas.Platform;
using Raylib_cs;
using Camera = PairAtlas.Platform.Camera;

namespace PairAtlas.Desktop;

/// <summary>
/// Draws the world's 3D content from the main camera: a background gradient, then every enabled
/// mesh renderer of an active object at its world placement, opaque ones first and transparent
/// ones back to front.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // Light from the upper front left when the scene has none.
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.45f, -0.55f, 0.7f));

    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes;
    private readonly List<(MeshRenderer Renderer, Matrix4x4 World, float Depth)> _transparent = new();

    public SceneRenderer(DebugLog log) => _meshes = new GpuMeshCache(log);

    public int UploadedMeshCount => _meshes.Count;

    public void Draw(World world, int width, int height)
    {
        var camera = Camera.Main(world);
        if (camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        Raylib.ClearBackground(ToColor(camera.BackgroundBottom));
        Raylib.DrawRectangleGradientV(0, 0, width, height, ToColor(camera.BackgroundTop), ToColor(camera.BackgroundBottom));

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.ForRaylib(GlMatrices.Projection(camera)));
        Rlgl.SetMatrixModelView(GlMatrices.ForRaylib(GlMatrices.View(camera)));
        var light = world.FindObjectsOfType<DirectionalLight>().FirstOrDefault(l => l.IsActiveAndEnabled);
        _shader.SetFrame(
            light?.Direction ?? DefaultLightDirection,
            (light?.Color ?? Vector3.One) * (light?.Intensity ?? 1f),
            camera.Transform.Position);

        var toCamera = camera.WorldToCamera;
        _transparent.Clear();
        foreach (var renderer in world.FindObjectsOfType<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is null || renderer.Material is null) continue;
            var placement = renderer.Transform.LocalToWorld;
            if (renderer.Material.IsTransparent)
                _transparent.Add((renderer, placement, Vector3.Transform(placement.Translation, toCamera).Z));
            else
                DrawMesh(renderer.Mesh, renderer.Material, placement);
        }
        _transparent.Sort((a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var (renderer, placement, _) in _transparent)
            DrawMesh(renderer.Mesh!, renderer.Material!, placement);
        Raylib.EndMode3D();
        _meshes.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }

    private void DrawMesh(Platform.Mesh mesh, Platform.Material material, Matrix4x4 placement)
    {
        _shader.SetSurface(material);
        var transform = GlMatrices.ForRaylib(placement);
        foreach (var part in _meshes.Get(mesh).Parts)
            Raylib.DrawMesh(part, _shader.Material, transform);
    }

    internal static Color ToColor(Vector4 srgb) => new(
        (byte)Math.Clamp(MathF.Round(srgb.X * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(srgb.Y * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(srgb.Z * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(srgb.W * 255f), 0, 255));
}
