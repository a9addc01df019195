using System.Numerics;
using PairAtlas.Platform;
using Raylib_cs;

namespace PairAtlas.Desktop;

/// <summary>
/// Draws a frame's 3D content as the platform collected it: a background gradient from the camera,
/// then each item of the draw list in its order.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly GpuMeshCache _meshes;

    public SceneRenderer(DebugLog log) => _meshes = new GpuMeshCache(log);

    public void Draw(DrawList list, int width, int height)
    {
        if (list.Camera is not { } camera)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        Raylib.ClearBackground(ToColor(camera.BackgroundBottom));
        Raylib.DrawRectangleGradientV(0, 0, width, height, ToColor(camera.BackgroundTop), ToColor(camera.BackgroundBottom));

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.ForRaylib(GlMatrices.Projection(camera)));
        Rlgl.SetMatrixModelView(GlMatrices.ForRaylib(GlMatrices.View(camera)));
        _shader.SetFrame(list.LightDirection, list.LightColor, camera.Transform.Position);
        foreach (var item in list.Items)
            DrawMesh(item.Mesh, item.Material, item.World);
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
