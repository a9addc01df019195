using System.Numerics;
using System.Runtime.InteropServices;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Logging;
using Raylib_cs;

namespace PairAtlas.Desktop;

/// <summary>
/// Draws a frame's 3D content as the platform collected it: a background gradient from the camera, the
/// opaque items with every mesh and material pair in one instanced draw (the markers), then the
/// transparent ones one by one in their order.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // Batches kept between frames; past this many (meshes come and go) they are dropped and made again.
    private const int MaxKeptBatches = 64;

    private readonly LitShader _shader = new(instanced: false);
    private readonly LitShader _instancedShader = new(instanced: true);
    private readonly GpuMeshCache _meshes;
    private readonly List<InstanceBatch> _batches = new();
    private Matrix4x4 _viewToClip;

    public SceneRenderer(DebugLog log) => _meshes = new GpuMeshCache(log);

    /// <summary>Off draws every item on its own, as a measure of what batching saves.</summary>
    public bool Instancing { get; set; } = true;

    public void Draw(DrawList list, int width, int height)
    {
        if (list.Camera is not { } camera)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        DrawContent(list, GlMatrices.View(camera), GlMatrices.Projection(camera), camera.FieldOfView, camera.Transform.Position, (camera.BackgroundTop, camera.BackgroundBottom), width, height);
        _meshes.EndFrame();
    }

    /// <summary>A view shot's content, into whatever target is bound (a render texture of the shot's size).</summary>
    public void Draw(DrawList list, ViewShot shot)
    {
        var view = GlMatrices.View(shot.WorldToView);
        var projection = GlMatrices.Projection(shot.FieldOfView, shot.NearClip, shot.FarClip, shot.Aspect);
        DrawContent(list, view, projection, shot.FieldOfView, shot.Position, (shot.BackgroundTop, shot.BackgroundBottom), shot.Width, shot.Height);
    }

    private void DrawContent(DrawList list, Matrix4x4 view, Matrix4x4 projection, float fieldOfView, Vector3 eye, (Vector4 Top, Vector4 Bottom) background, int width, int height)
    {
        Raylib.ClearBackground(ToColor(background.Bottom));
        Raylib.DrawRectangleGradientV(0, 0, width, height, ToColor(background.Top), ToColor(background.Bottom));

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.ForRaylib(projection));
        Rlgl.SetMatrixModelView(GlMatrices.ForRaylib(view));
        _viewToClip = view * projection;
        _shader.SetFrame(list.LightDirection, list.LightColor, eye);
        _instancedShader.SetFrame(list.LightDirection, list.LightColor, eye);
        DrawOpaque(list);
        for (var i = list.OpaqueCount; i < list.Items.Count; i++)
        {
            var item = list.Items[i];
            DrawMesh(item.Mesh, item.Material, item.World);
        }
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
        _instancedShader.Dispose();
    }

    /// <summary>Opaque items need no order under the depth test, so copies of a mesh are drawn together.</summary>
    private void DrawOpaque(DrawList list)
    {
        if (_batches.Count > MaxKeptBatches) _batches.Clear();
        foreach (var batch in _batches) batch.Placements.Clear();
        for (var i = 0; i < list.OpaqueCount; i++)
        {
            var item = list.Items[i];
            if (Instancing && IsEvenlyScaled(item.World))
            {
                var batch = BatchFor(item.Mesh, item.Material);
                if (batch.Placements.Count == 0) batch.FirstItem = i;
                batch.Placements.Add(GlMatrices.ForRaylib(item.World));
            }
            else DrawMesh(item.Mesh, item.Material, item.World);
        }
        // Co-located markers (a scan point and the pair marker of the same code) meet at equal depth,
        // where the first drawn stays in front: batches keep the draw list's order.
        _batches.Sort(ByFirstItem.Instance);
        foreach (var batch in _batches)
        {
            if (batch.Placements.Count == 0) continue;
            if (batch.Placements.Count == 1) DrawMesh(batch.Mesh, batch.Material, Matrix4x4.Transpose(batch.Placements[0]));
            else DrawInstanced(batch);
        }
    }

    private InstanceBatch BatchFor(Platform.Rendering.Mesh mesh, Platform.Rendering.Material material)
    {
        foreach (var batch in _batches)
            if (ReferenceEquals(batch.Mesh, mesh) && ReferenceEquals(batch.Material, material)) return batch;
        var made = new InstanceBatch(mesh, material);
        _batches.Add(made);
        return made;
    }

    private unsafe void DrawInstanced(InstanceBatch batch)
    {
        _instancedShader.SetSurface(batch.Material);
        var placements = CollectionsMarshal.AsSpan(batch.Placements);
        var attribute = _instancedShader.Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        fixed (Matrix4x4* first = placements)
            foreach (var part in _meshes.Get(batch.Mesh).Parts)
            {
                Raylib.DrawMeshInstanced(part, _instancedShader.Material, first, placements.Length);
                ClearInstanceAttribute(part, attribute);
            }
    }

    // raylib leaves the placement attribute switched on in the mesh's vertex array; a later single draw
    // of the same mesh would read its vertex colour from there (a focused marker drawn red).
    private static void ClearInstanceAttribute(Raylib_cs.Mesh part, int attribute)
    {
        if (attribute < 0 || !Rlgl.EnableVertexArray(part.VaoId)) return;
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.DisableVertexAttribute((uint)attribute + column);
            Rlgl.SetVertexAttributeDivisor((uint)attribute + column, 0);
        }
        Rlgl.DisableVertexArray();
    }

    private void DrawMesh(Platform.Rendering.Mesh mesh, Platform.Rendering.Material material, Matrix4x4 placement)
    {
        _shader.SetSurface(material);
        var transform = GlMatrices.ForRaylib(placement);
        var uploaded = _meshes.Get(mesh);
        var parts = uploaded.Parts;
        // Only a mesh cut by place has parts worth leaving out.
        var toClip = parts.Length > 1 ? placement * _viewToClip : default;
        for (var i = 0; i < parts.Length; i++)
            if (parts.Length == 1 || uploaded.Bounds[i].SeenThrough(toClip))
                Raylib.DrawMesh(parts[i], _shader.Material, transform);
    }

    /// <summary>The instanced shader turns normals with the placement itself, which holds for even scaling only.</summary>
    private static bool IsEvenlyScaled(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        var largest = MathF.Max(x, MathF.Max(y, z));
        return largest > 0 && MathF.Min(x, MathF.Min(y, z)) >= largest * 0.999f;
    }

    internal static Color ToColor(Vector4 srgb) => new(
        (byte)Math.Clamp(MathF.Round(srgb.X * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(srgb.Y * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(srgb.Z * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(srgb.W * 255f), 0, 255));
}
