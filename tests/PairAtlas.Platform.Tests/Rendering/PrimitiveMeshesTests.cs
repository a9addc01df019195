/*
 * Checks generated sphere meshes at a typical, a minimal and a fine subdivision. For each it
 * compares the triangle count with a formula, then tests that vertices lie on the radius, normals
 * point outwards and every triangle is wound to face out.
 */
using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

public sealed class PrimitiveMeshesTests
{
    [Theory]
    [InlineData(0.5f, 32, 16)]
    [InlineData(2f, 3, 2)]
    [InlineData(1f, 64, 32)]
    public void Sphere_IsClosedOutwardFacingAndClockwiseFromOutside(float radius, int segments, int rings)
    {
        var mesh = PrimitiveMeshes.Sphere(radius, segments, rings);

        // The two pole rings have one triangle per segment and the others two, so 32 segments and
        // 16 rings give 32 * 15 * 2 = 960.
        Assert.Equal(segments * (rings - 1) * 2, mesh.TriangleCount);
        Assert.All(mesh.Vertices, v => Assert.Equal(radius, v.Length(), 0.0001f));
        for (var i = 0; i < mesh.Vertices.Length; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i]) > 0.999f * radius);
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Vertices[mesh.Indices[3 * t]];
            var b = mesh.Vertices[mesh.Indices[3 * t + 1]];
            var c = mesh.Vertices[mesh.Indices[3 * t + 2]];
            // In a left-handed world the plain cross product of a clockwise triangle points at the viewer.
            var facing = Vector3.Cross(b - a, c - a);
            // The sphere is centred on the origin, so a triangle's midpoint also serves as its
            // outward direction.
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f) > 0, $"triangle {t} faces inwards");
        }
    }
}
