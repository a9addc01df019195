/*
 * Checks the meshes that SurfaceMesher makes from signed distance solids. Spheres and a ring have
 * known topology and distances, so the results can be judged by MeshTopology and by simple
 * geometry. Other tests cover a solid larger than its box, repeatable output, normals and refused
 * cell sizes.
 */
using System.Numerics;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Tests.Meshing;

public class SurfaceMesherTests
{
    [Theory]
    [InlineData(1.0f)]
    [InlineData(2.5f)]
    [InlineData(4.1f)]
    public void SphereBecomesOneClosedSurfaceWoundOutwardOnTheSkin(float cellSize)
    {
        // Off the origin, so the sphere does not sit symmetrically on the grid. It reaches down to
        // y = -22.2, still inside the box that ends at -25.
        var sphere = new SphereSolid(new Vector3(1.3f, -2.2f, 0.7f), 20f);
        var (vertices, indices) = SurfaceMesher.Polygonise(sphere, new Vector3(-25f), new Vector3(25f), cellSize);

        MeshTopology.AssertClosedManifold(vertices, indices);
        Assert.Equal(2, MeshTopology.EulerCharacteristic(vertices, indices));
        // The tolerance grows with the cells: 0.1 for size 1 and 0.41 for size 4.1.
        foreach (var v in vertices) Assert.InRange(sphere.Distance(v), -0.1f * cellSize, 0.1f * cellSize);
        for (var t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = vertices[indices[t]], b = vertices[indices[t + 1]], c = vertices[indices[t + 2]];
            var winding = Vector3.Cross(b - a, c - a);
            // The centre is subtracted because this sphere is not at the origin.
            Assert.True(Vector3.Dot(winding, (a + b + c) / 3f - sphere.Centre) > 0f, $"Triangle {t / 3} faces inwards.");
        }
    }

    [Fact]
    public void RingKeepsItsHole()
    {
        var (vertices, indices) = SurfaceMesher.Polygonise(new TorusSolid(15f, 5f), new Vector3(-21f, -6f, -21f), new Vector3(21f, 6f, 21f), 1.5f);

        MeshTopology.AssertClosedManifold(vertices, indices);
        Assert.Equal(0, MeshTopology.EulerCharacteristic(vertices, indices));
    }

    [Fact]
    public void SolidCutByTheBoxIsClosedAlongTheCut()
    {
        var sphere = new SphereSolid(Vector3.Zero, 20f);

        // Even the box corners lie only about 17.3 from the centre, inside the radius of 20, so
        // the whole surface comes from the cut.
        var (vertices, indices) = SurfaceMesher.Polygonise(sphere, new Vector3(-10f), new Vector3(10f), 2f);

        MeshTopology.AssertClosedManifold(vertices, indices);
    }

    [Fact]
    public void SameSolidGivesTheSameArraysEveryTime()
    {
        var body = new BodySdf(BodyShape.Female);
        var first = SurfaceMesher.Polygonise(body, new Vector3(-60f, 140f, -40f), new Vector3(60f, 220f, 40f), 2f);
        var second = SurfaceMesher.Polygonise(body, new Vector3(-60f, 140f, -40f), new Vector3(60f, 220f, 40f), 2f);

        // Compared element by element without tolerance, so the order of vertices and triangles
        // must repeat too.
        Assert.Equal(first.Positions, second.Positions);
        Assert.Equal(first.Indices, second.Indices);
    }

    [Fact]
    public void NormalsAreUnitGradients()
    {
        var sphere = new SphereSolid(new Vector3(3f, 0f, 0f), 10f);
        // All three lie on the sphere; the last is offset by 6 and 8, which gives 10.
        var points = new[] { new Vector3(13f, 0f, 0f), new Vector3(3f, -10f, 0f), new Vector3(3f, 6f, 8f) };

        var normals = SurfaceMesher.Normals(sphere, points);

        for (var i = 0; i < points.Length; i++)
        {
            var expected = Vector3.Normalize(points[i] - sphere.Centre);
            Assert.True(Vector3.Distance(expected, normals[i]) < 1e-3f, $"Normal {i} is {normals[i]}, expected {expected}.");
        }
    }

    /// <summary>
    /// NaN needs its own row because a test such as cellSize &lt;= 0 is false for it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void CellSizeMustBePositive(float cellSize)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            SurfaceMesher.Polygonise(new SphereSolid(Vector3.Zero, 1f), new Vector3(-2f), new Vector3(2f), cellSize));
    }
}
