/*
 * Checks how MeshChunker.Split cuts a mesh into pieces under a vertex limit, reversing each
 * triangle's winding and leaving out broken ones. Strip and Sheet generate meshes of known shape;
 * the tests split them, undo the reversal and compare the triangles by position, because chunks
 * number their vertices anew. No window is needed.
 */
using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Desktop.Tests;

public sealed class MeshChunkerTests
{
    /// <summary>
    /// Two vertices per column, so n triangles need n + 2 vertices. Odd triangles swap their first
    /// two indices to keep the same winding: triangle 0 is 0, 1, 2 and triangle 1 is 2, 1, 3.
    /// </summary>
    private static Mesh Strip(int triangles)
    {
        var vertices = new Vector3[triangles + 2];
        for (var i = 0; i < vertices.Length; i++) vertices[i] = new Vector3(i / 2, i % 2, 0);
        var indices = new List<int>();
        for (var t = 0; t < triangles; t++) indices.AddRange(t % 2 == 0 ? [t, t + 1, t + 2] : [t + 1, t, t + 2]);
        return new Mesh("strip", vertices, vertices.Select(_ => -Vector3.UnitZ).ToArray(), indices.ToArray());
    }

    [Fact]
    public void EveryTriangleIsReversedOnce()
    {
        var mesh = new Mesh("tri", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2]);
        var (chunks, skipped) = MeshChunker.Split(mesh);
        var chunk = Assert.Single(chunks);
        Assert.Equal(0, skipped);
        var order = chunk.Indices.Select(i => chunk.Vertices[i]).ToArray();
        // The first corner stays and the other two trade places, which turns the triangle over.
        Assert.Equal([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], order);
    }

    /// <summary>
    /// The expected count is a lower bound: 1000 triangles use 1002 vertices, which need at least
    /// four chunks of 300.
    /// </summary>
    [Theory]
    [InlineData(10, 1000, 1)]
    [InlineData(1000, 300, 4)]
    [InlineData(5000, 65536, 1)]
    public void LargeMeshes_AreCutIntoChunksThatKeepEveryTriangle(int triangles, int maxVertices, int expectedChunks)
    {
        var mesh = Strip(triangles);
        var (chunks, _) = MeshChunker.Split(mesh, maxVertices);

        Assert.True(chunks.Count >= expectedChunks);
        Assert.All(chunks, c => Assert.True(c.Vertices.Length <= maxVertices));
        // Reading the corners as 0, 2, 1 undoes the reversal. The lists are compared unsorted, so
        // these chunks must also keep the mesh's triangle order.
        var rebuilt = chunks.SelectMany(c => Enumerable.Range(0, c.Indices.Length / 3)
            .Select(t => (c.Vertices[c.Indices[3 * t]], c.Vertices[c.Indices[3 * t + 2]], c.Vertices[c.Indices[3 * t + 1]]))).ToList();
        var original = Enumerable.Range(0, triangles)
            .Select(t => (mesh.Vertices[mesh.Indices[3 * t]], mesh.Vertices[mesh.Indices[3 * t + 1]], mesh.Vertices[mesh.Indices[3 * t + 2]])).ToList();
        Assert.Equal(original, rebuilt);
    }

    [Fact]
    public void TrianglesWithIndicesOutOfRange_AreCountedAndLeftOut()
    {
        // The second triangle points at vertex 7 of a mesh with three, and the third at -1; the
        // first one is valid and must survive.
        var mesh = new Mesh("bad", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2, 0, 1, 7, -1, 0, 1]);
        var (chunks, skipped) = MeshChunker.Split(mesh);
        Assert.Equal(2, skipped);
        Assert.Equal(3, Assert.Single(chunks).Indices.Length);
    }

    [Fact]
    public void VertexColoursTravelWithTheirVerticesAndMeshesWithoutThemGetNone()
    {
        var plain = Strip(1000);
        // Each colour is computed from its vertex's position, so the right colour can be worked
        // out again for any chunk vertex without knowing its old index. X reaches 500 here, which
        // keeps X / 600 below 1.
        var colours = plain.Vertices.Select(v => new Vector4(v.X / 600f, v.Y, 0.5f, 1f)).ToArray();
        var tinted = new Mesh("tinted", plain.Vertices, plain.Normals, plain.Indices) { Colors = colours };

        var (chunks, _) = MeshChunker.Split(tinted, 300);

        Assert.True(chunks.Count > 1);
        foreach (var chunk in chunks)
        {
            Assert.NotNull(chunk.Colors);
            for (var v = 0; v < chunk.Vertices.Length; v++)
                Assert.Equal(new Vector4(chunk.Vertices[v].X / 600f, chunk.Vertices[v].Y, 0.5f, 1f), chunk.Colors[v]);
        }
        Assert.All(MeshChunker.Split(plain, 300).Chunks, c => Assert.Null(c.Colors));
    }

    /// <summary>
    /// A flat grid of unit squares, two triangles each, numbered row by row. 150 squares across
    /// give 151 x 151 = 22801 vertices and 45000 triangles.
    /// </summary>
    private static Mesh Sheet(int quadsAcross)
    {
        var side = quadsAcross + 1;
        var vertices = new Vector3[side * side];
        for (var i = 0; i < vertices.Length; i++) vertices[i] = new Vector3(i % side, i / side, 0);
        var indices = new List<int>();
        for (var y = 0; y < quadsAcross; y++)
            for (var x = 0; x < quadsAcross; x++)
            {
                var corner = y * side + x;
                indices.AddRange([corner, corner + side, corner + 1, corner + 1, corner + side, corner + side + 1]);
            }
        return new Mesh("sheet", vertices, vertices.Select(_ => -Vector3.UnitZ).ToArray(), indices.ToArray());
    }

    [Fact]
    public void AMeshOfManyTriangles_IsCutByPlace_IntoCompactChunksThatKeepEveryTriangle()
    {
        var mesh = Sheet(150);
        // Below this threshold the cut by place would not be exercised.
        Assert.True(mesh.Indices.Length / 3 > MeshChunker.SpatialSplitTriangles);

        var (chunks, skipped) = MeshChunker.Split(mesh);

        Assert.Equal(0, skipped);
        Assert.True(chunks.Count > 8, $"only {chunks.Count} chunks");
        // Vectors have no natural order, so triangles become strings that can be sorted. Sorting
        // is needed because cutting by place may change the triangle order.
        static string Key(Vector3 a, Vector3 b, Vector3 c) => $"{a}{b}{c}";
        var rebuilt = chunks.SelectMany(c => Enumerable.Range(0, c.Indices.Length / 3)
            .Select(t => Key(c.Vertices[c.Indices[3 * t]], c.Vertices[c.Indices[3 * t + 2]], c.Vertices[c.Indices[3 * t + 1]]))).Order();
        var original = Enumerable.Range(0, mesh.Indices.Length / 3)
            .Select(t => Key(mesh.Vertices[mesh.Indices[3 * t]], mesh.Vertices[mesh.Indices[3 * t + 1]], mesh.Vertices[mesh.Indices[3 * t + 2]])).Order();
        Assert.Equal(original, rebuilt);
        foreach (var chunk in chunks)
        {
            // Clamping leaves a point unchanged exactly when it already lies within the bounds.
            Assert.All(chunk.Vertices, v => Assert.True(v == Vector3.Clamp(v, chunk.BoundsMin, chunk.BoundsMax)));
            // The limit is a quarter of the sheet's area, 5625 square units.
            var extent = chunk.BoundsMax - chunk.BoundsMin;
            // A chunk cut in mesh order would run the sheet's whole width.
            Assert.True(extent.X * extent.Y < 150 * 150 / 4f, $"a chunk spans {extent}");
        }
    }
}
