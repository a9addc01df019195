using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Desktop;

/// <summary>
/// Prepares meshes for raylib. Its index buffers are 16-bit, so large meshes are cut into chunks.
/// A mesh of many triangles is cut by place as well, into cells of a grid over its bounds, so that a
/// close-up draws only the chunks in view (the software renderer shades every vertex sent on one thread).
/// The z mirror of the view keeps the winding seen on screen, so our clockwise triangles are
/// reversed here to become OpenGL's counter-clockwise front faces.
/// </summary>
internal static class MeshChunker
{
    public const int MaxVertices = ushort.MaxValue + 1;

    /// <summary>Meshes with more triangles than this are cut by place; lighter ones are drawn whole anyway.</summary>
    public const int SpatialSplitTriangles = 30_000;

    private const int TargetCells = 48;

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
        var (order, cells) = triangles > SpatialSplitTriangles ? ByCell(mesh, triangles) : (null, null);
        for (var n = 0; n < triangles; n++)
        {
            var t = order?[n] ?? n;
            var a = mesh.Indices[3 * t];
            var b = mesh.Indices[3 * t + 1];
            var c = mesh.Indices[3 * t + 2];
            if (!Valid(mesh, a) || !Valid(mesh, b) || !Valid(mesh, c))
            {
                skipped++;
                continue;
            }
            var newCell = cells is not null && n > 0 && cells[t] != cells[order![n - 1]];
            if (vertices.Count + 3 > maxVertices || (newCell && indices.Count > 0))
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

    private static MeshChunk Chunk(List<Vector3> vertices, List<Vector3> normals, List<ushort> indices, List<Vector4>? colors)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return new(vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors?.ToArray()) { BoundsMin = min, BoundsMax = max };
    }

    /// <summary>
    /// The triangles in order of the grid cell their centre falls in (in mesh order within a cell), and each
    /// triangle's cell. Triangles with an index outside the vertices keep cell 0; they are skipped later.
    /// </summary>
    private static (int[] Order, int[] Cells) ByCell(Mesh mesh, int triangles)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        var size = Vector3.Max(max - min, new Vector3(1e-6f));
        var edge = MathF.Cbrt(size.X * size.Y * size.Z / TargetCells);
        var across = new Vector3(Count(size.X, edge), Count(size.Y, edge), Count(size.Z, edge));
        var cells = new int[triangles];
        var perCell = new int[(int)(across.X * across.Y * across.Z) + 1];
        for (var t = 0; t < triangles; t++)
        {
            var a = mesh.Indices[3 * t];
            var b = mesh.Indices[3 * t + 1];
            var c = mesh.Indices[3 * t + 2];
            if (Valid(mesh, a) && Valid(mesh, b) && Valid(mesh, c))
            {
                var centre = (mesh.Vertices[a] + mesh.Vertices[b] + mesh.Vertices[c]) / 3;
                var at = (centre - min) / size * across;
                var x = Math.Clamp((int)at.X, 0, (int)across.X - 1);
                var y = Math.Clamp((int)at.Y, 0, (int)across.Y - 1);
                var z = Math.Clamp((int)at.Z, 0, (int)across.Z - 1);
                cells[t] = (z * (int)across.Y + y) * (int)across.X + x;
            }
            perCell[cells[t] + 1]++;
        }
        for (var i = 1; i < perCell.Length; i++) perCell[i] += perCell[i - 1];
        var order = new int[triangles];
        for (var t = 0; t < triangles; t++) order[perCell[cells[t]]++] = t;
        return (order, cells);
    }

    private static float Count(float length, float edge) => Math.Clamp(MathF.Round(length / edge), 1, 16);

    private static bool Valid(Mesh mesh, int index) => index >= 0 && index < mesh.Vertices.Length;
}
