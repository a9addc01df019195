using System.Numerics;
using PairAtlas.Platform;

namespace PairAtlas.Desktop;

/// <summary>
/// Prepares meshes for raylib. Its index buffers are 16-bit, so large meshes are cut into chunks.
/// The z mirror of the view keeps the winding seen on screen, so our clockwise triangles are
/// reversed here to become OpenGL's counter-clockwise front faces.
/// </summary>
internal static class MeshChunker
{
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>The chunks, and how many triangles were left out for indices outside the vertex array.</summary>
    public static (List<MeshChunk> Chunks, int SkippedTriangles) Split(Mesh mesh, int maxVertices = MaxVertices)
    {
        var skipped = 0;
        var chunks = new List<MeshChunk>();
        var normals = mesh.Normals.Length == mesh.Vertices.Length ? mesh.Normals : null;
        var vertices = new List<Vector3>();
        var chunkNormals = new List<Vector3>();
        var colors = mesh.Colors?.Length == mesh.Vertices.Length ? mesh.Colors : null;
        var chunkColors = new List<Vector4>();
        var indices = new List<ushort>();
        var remap = new Dictionary<int, ushort>();
        var triangles = mesh.Indices.Length / 3;
        for (var t = 0; t < triangles; t++)
        {
            var a = mesh.Indices[3 * t];
            var b = mesh.Indices[3 * t + 1];
            var c = mesh.Indices[3 * t + 2];
            if (!Valid(mesh, a) || !Valid(mesh, b) || !Valid(mesh, c))
            {
                skipped++;
                continue;
            }
            if (vertices.Count + 3 > maxVertices)
            {
                chunks.Add(Chunk(vertices, chunkNormals, indices, colors is null ? null : chunkColors));
                vertices.Clear();
                chunkNormals.Clear();
                chunkColors.Clear();
                indices.Clear();
                remap.Clear();
            }
            // Reversed order: a, c, b.
            foreach (var index in (ReadOnlySpan<int>)[a, c, b])
            {
                if (!remap.TryGetValue(index, out var local))
                {
                    local = (ushort)vertices.Count;
                    remap[index] = local;
                    vertices.Add(mesh.Vertices[index]);
                    chunkNormals.Add(normals?[index] ?? Vector3.UnitY);
                    if (colors is not null) chunkColors.Add(colors[index]);
                }
                indices.Add(local);
            }
        }
        if (indices.Count > 0) chunks.Add(Chunk(vertices, chunkNormals, indices, colors is null ? null : chunkColors));
        return (chunks, skipped);
    }

    private static MeshChunk Chunk(List<Vector3> vertices, List<Vector3> normals, List<ushort> indices, List<Vector4>? colors) =>
        new(vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors?.ToArray());

    private static bool Valid(Mesh mesh, int index) => index >= 0 && index < mesh.Vertices.Length;
}
