/*
 * Checks the ray tree of a mesh against a plain search that tests each triangle in turn.
 * BruteForce gives the reference distance, and the test fires 400 pseudo-random rays at a
 * distorted sphere and compares hit or miss, distance, and the effect of a length limit. The
 * random seed is fixed, so every run uses the same rays.
 */
using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

public sealed class MeshRayTreeTests
{
    /// <summary>The first triangle along the ray by testing every one, both faces.</summary>
    private static float? BruteForce(Mesh mesh, Vector3 origin, Vector3 direction)
    {
        float? nearest = null;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Vertices[mesh.Indices[3 * t]];
            var b = mesh.Vertices[mesh.Indices[3 * t + 1]];
            var c = mesh.Vertices[mesh.Indices[3 * t + 2]];
            // The normal's sign follows the winding, but the division and the inside tests below
            // use the same normal, so either face can be hit.
            var normal = Vector3.Cross(b - a, c - a);
            var denominator = Vector3.Dot(normal, direction);
            // A ray nearly parallel to the plane would divide by almost zero, so it counts as no
            // hit.
            if (MathF.Abs(denominator) < 1e-9f) continue;
            var distance = Vector3.Dot(normal, a - origin) / denominator;
            if (distance <= 0f) continue;
            var p = origin + direction * distance;
            var inside = Vector3.Dot(Vector3.Cross(b - a, p - a), normal) >= 0 && Vector3.Dot(Vector3.Cross(c - b, p - b), normal) >= 0 &&
                         Vector3.Dot(Vector3.Cross(a - c, p - c), normal) >= 0;
            if (inside && (nearest is null || distance < nearest)) nearest = distance;
        }
        return nearest;
    }

    [Fact]
    public void RaysThroughAndPastABumpySphere_FindTheSameFirstTriangleAsTestingEveryOne()
    {
        var sphere = PrimitiveMeshes.Sphere(10f, 24, 12);
        // Radii vary between 8.5 and 11.5, which makes the surface uneven and lets a ray cross it
        // several times.
        var bumpy = sphere.Vertices.Select((v, i) => v * (1f + 0.15f * MathF.Sin(i * 1.7f))).ToArray();
        var mesh = new Mesh("Bumpy", bumpy, sphere.Normals, sphere.Indices);
        var random = new Random(7);
        var (hits, misses) = (0, 0);
        for (var i = 0; i < 400; i++)
        {
            var origin = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 60f;
            var aim = new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 24f;
            var direction = Vector3.Normalize(aim - origin);
            var expected = BruteForce(mesh, origin, direction);
            var found = mesh.RayTree.Raycast(origin, direction, float.PositiveInfinity);
            Assert.Equal(expected is null, found is null);
            if (expected is { } e) Assert.Equal(e, found!.Value, 0.01f);
            if (expected is null) misses++; else hits++;
            // Repeats the ray with a limit of 20: a first triangle at 25 must now give null, one
            // at 15 must still be found.
            Assert.Equal(expected is { } near && near < 20f, mesh.RayTree.Raycast(origin, direction, 20f) is not null);
        }
        // Guards the test itself: without plenty of both outcomes the comparisons above would
        // prove little.
        Assert.True(hits > 100 && misses > 50, $"{hits} hits and {misses} misses");
    }
}
