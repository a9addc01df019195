using System.Numerics;
using PairAtlas.Platform;

namespace PairAtlas.Desktop.Tests;

public sealed class MeshChunkerTests
{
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
        Assert.Equal([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], order);
    }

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
        var rebuilt = chunks.SelectMany(c => Enumerable.Range(0, c.Indices.Length / 3)
            .Select(t => (c.Vertices[c.Indices[3 * t]], c.Vertices[c.Indices[3 * t + 2]], c.Vertices[c.Indices[3 * t + 1]]))).ToList();
        var original = Enumerable.Range(0, triangles)
            .Select(t => (mesh.Vertices[mesh.Indices[3 * t]], mesh.Vertices[mesh.Indices[3 * t + 1]], mesh.Vertices[mesh.Indices[3 * t + 2]])).ToList();
        Assert.Equal(original, rebuilt);
    }

    [Fact]
    public void TrianglesWithIndicesOutOfRange_AreCountedAndLeftOut()
    {
        var mesh = new Mesh("bad", [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ], [0, 1, 2, 0, 1, 7, -1, 0, 1]);
        var (chunks, skipped) = MeshChunker.Split(mesh);
        Assert.Equal(2, skipped);
        Assert.Equal(3, Assert.Single(chunks).Indices.Length);
    }

    [Fact]
    public void VertexColoursTravelWithTheirVerticesAndMeshesWithoutThemGetNone()
    {
        var plain = Strip(1000);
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
}
