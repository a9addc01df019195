/*
 * Checks that MeshSimplifier reduces a mesh without tearing it, closing its holes or turning it
 * inside out. SurfaceMesher first makes a dense mesh of a known solid, and MeshTopology then
 * judges the reduced one. Further tests require identical output from repeated runs and from
 * different queue capacities.
 */
using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Tests.Meshing;

public class MeshSimplifierTests
{
    [Theory]
    [InlineData(4000)]
    [InlineData(600)]
    public void SimplifiedSphereStaysClosedManifoldNearTheSkinAndFacingOut(int target)
    {
        var sphere = new SphereSolid(Vector3.Zero, 20f);
        var (vertices, indices) = SurfaceMesher.Polygonise(sphere, new Vector3(-21f), new Vector3(21f), 1f);
        // Ensures that there is real work to do: more than four times the target.
        Assert.True(indices.Length / 3 > target * 4);

        var (simpleVertices, simpleIndices) = MeshSimplifier.Simplify(vertices, indices, target);

        // Removing an edge from a closed mesh takes two triangles with it, so the count can end
        // slightly below the target.
        Assert.InRange(simpleIndices.Length / 3, target - 2, target);
        MeshTopology.AssertClosedManifold(simpleVertices, simpleIndices);
        Assert.Equal(2, MeshTopology.EulerCharacteristic(simpleVertices, simpleIndices));
        foreach (var v in simpleVertices) Assert.InRange(sphere.Distance(v), -0.6f, 0.6f);
        for (var t = 0; t < simpleIndices.Length; t += 3)
        {
            Vector3 a = simpleVertices[simpleIndices[t]], b = simpleVertices[simpleIndices[t + 1]], c = simpleVertices[simpleIndices[t + 2]];
            // The sphere is centred on the origin, so a + b + c points outwards and a positive
            // product means an outward face.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0f, $"Triangle {t / 3} faces inwards.");
        }
    }

    [Fact]
    public void RingKeepsItsHoleWhenReduced()
    {
        var (vertices, indices) = SurfaceMesher.Polygonise(new TorusSolid(15f, 5f), new Vector3(-21f, -6f, -21f), new Vector3(21f, 6f, 21f), 1f);

        var (simpleVertices, simpleIndices) = MeshSimplifier.Simplify(vertices, indices, 1500);

        MeshTopology.AssertClosedManifold(simpleVertices, simpleIndices);
        // Zero means that the ring still has its hole; a filled one would give 2.
        Assert.Equal(0, MeshTopology.EulerCharacteristic(simpleVertices, simpleIndices));
    }

    [Fact]
    public void ReducesTheSameWayEveryTime()
    {
        var (vertices, indices) = SurfaceMesher.Polygonise(new TorusSolid(15f, 5f), new Vector3(-21f, -6f, -21f), new Vector3(21f, 6f, 21f), 1.2f);

        var first = MeshSimplifier.Simplify(vertices, indices, 2000);
        var second = MeshSimplifier.Simplify(vertices, indices, 2000);

        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Triangles, second.Triangles);
    }

    [Theory]
    [InlineData(1.05)]
    [InlineData(1.3)]
    public void DroppingStaleEdgesFromAFullQueueLeavesTheResultAsIs(double room)
    {
        var (vertices, indices) = SurfaceMesher.Polygonise(new TorusSolid(15f, 5f), new Vector3(-21f, -6f, -21f), new Vector3(21f, 6f, 21f), 1.2f);
        // Three edges per triangle, each shared by two: 100 triangles have 300 indices and 150
        // edges.
        var edges = indices.Length / 2;
        var neverFull = MeshSimplifier.Simplify(vertices, indices, 800, queueCapacity: 20 * edges);

        // Room for only 5 or 30 per cent more than the starting edges, against twenty times as
        // many in the reference run.
        var oftenFull = MeshSimplifier.Simplify(vertices, indices, 800, queueCapacity: (int)(room * edges));

        Assert.Equal(neverFull.Positions, oftenFull.Positions);
        Assert.Equal(neverFull.Triangles, oftenFull.Triangles);
    }
}
