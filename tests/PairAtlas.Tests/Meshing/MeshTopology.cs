using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Tests.Meshing;

/// <summary>Checks on the structure of triangle meshes.</summary>
internal static class MeshTopology
{
    /// <summary>
    /// Every edge is used by exactly two triangles, once in each direction (closed, manifold and
    /// consistently wound), no triangle repeats a vertex and every vertex is used.
    /// </summary>
    public static void AssertClosedManifold(Vector3[] vertices, int[] indices)
    {
        Assert.True(indices.Length > 0 && indices.Length % 3 == 0, "The mesh has no whole triangles.");
        var directed = new Dictionary<(int, int), int>();
        var used = new bool[vertices.Length];
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            Assert.True(a != b && b != c && c != a, $"Triangle {t / 3} repeats a vertex.");
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                directed.TryGetValue((from, to), out var count);
                directed[(from, to)] = count + 1;
                used[from] = true;
            }
        }
        foreach (var ((from, to), count) in directed)
        {
            Assert.True(count == 1, $"Edge {from}->{to} is used {count} times in the same direction.");
            Assert.True(directed.ContainsKey((to, from)), $"Edge {from}-{to} has a triangle on one side only.");
        }
        Assert.True(used.All(u => u), "Some vertices belong to no triangle.");
    }

    public static void AssertClosedManifold(Mesh mesh) => AssertClosedManifold(mesh.Vertices, mesh.Indices);

    /// <summary>V − E + F; 2 for a closed surface without holes.</summary>
    public static int EulerCharacteristic(Vector3[] vertices, int[] indices)
    {
        var edges = new HashSet<(int, int)>();
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            edges.Add((Math.Min(a, b), Math.Max(a, b)));
            edges.Add((Math.Min(b, c), Math.Max(b, c)));
            edges.Add((Math.Min(c, a), Math.Max(c, a)));
        }
        return vertices.Length - edges.Count + indices.Length / 3;
    }

    /// <summary>Share of triangles whose winding normal, cross(b − a, c − a), points against their vertex normals.</summary>
    public static double WindingDisagreement(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var bad = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            if (Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), n[a] + n[b] + n[c]) <= 0f) bad++;
        }
        return bad / (double)mesh.TriangleCount;
    }
}
