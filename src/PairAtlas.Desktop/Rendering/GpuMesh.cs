/*
 * Turns an engine mesh into raylib meshes on the GPU, one per chunk from MeshChunker, with each
 * chunk's box at the same index. GpuMeshCache owns the results: it calls Upload when it has no
 * current copy and Dispose when one is outdated or long unused.
 */
using Raylib_cs;

namespace PairAtlas.Desktop;

/// <summary>The uploaded chunks of one mesh at one version.</summary>
internal sealed class GpuMesh(Raylib_cs.Mesh[] parts, MeshBounds[] bounds, int version) : IDisposable
{
    public Raylib_cs.Mesh[] Parts { get; } = parts;

    /// <summary>The box around each part, in mesh space.</summary>
    public MeshBounds[] Bounds { get; } = bounds;
    public int Version { get; } = version;
    /// <summary>
    /// Stamped by GpuMeshCache.Get; its sweep frees the mesh once this lies more than 600 frames
    /// back.
    /// </summary>
    public long LastUsedFrame { get; set; }

    public unsafe static GpuMesh Upload(Platform.Rendering.Mesh mesh, Platform.Services.Logging.DebugLog log)
    {
        var (chunks, skipped) = MeshChunker.Split(mesh);
        if (skipped > 0) log.Warning($"Mesh '{mesh.Name}': {skipped} triangles point outside its vertices and are not drawn.");
        var parts = new Raylib_cs.Mesh[chunks.Count];
        var bounds = new MeshBounds[chunks.Count];
        for (var i = 0; i < chunks.Count; i++)
        {
            var chunk = chunks[i];
            // These counts size the Alloc calls below: 36 indices give 12 triangles.
            var part = new Raylib_cs.Mesh(chunk.Vertices.Length, chunk.Indices.Length / 3);
            part.AllocVertices();
            part.AllocNormals();
            part.AllocIndices();
            var vertices = part.VerticesAs<System.Numerics.Vector3>();
            var normals = part.NormalsAs<System.Numerics.Vector3>();
            chunk.Vertices.CopyTo(vertices);
            chunk.Normals.CopyTo(normals);
            // Indices are 16-bit, so one part can address at most 65,536 vertices; larger meshes
            // need several.
            chunk.Indices.CopyTo(part.IndicesAs<ushort>());
            if (chunk.Colors is { } colors)
            {
                part.AllocColors();
                var bytes = part.ColorsAs<Color>();
                for (var v = 0; v < colors.Length; v++) bytes[v] = SceneRenderer.ToColor(colors[v]);
            }
            Raylib.UploadMesh(ref part, false);
            // Stored only after the upload, because the mesh is a struct and UploadMesh writes the
            // buffer ids into it that Dispose needs.
            parts[i] = part;
            bounds[i] = new MeshBounds(chunk.BoundsMin, chunk.BoundsMax);
        }
        return new GpuMesh(parts, bounds, mesh.Version);
    }

    public void Dispose()
    {
        foreach (var part in Parts) Raylib.UnloadMesh(part);
    }
}
