using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>Simple meshes built in code, wound clockwise seen from outside like every mesh here.</summary>
public static class PrimitiveMeshes
{
    /// <summary>A UV sphere centred on the origin with smooth normals.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = 32, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        for (var ring = 0; ring <= rings; ring++)
        {
            var polar = MathF.PI * ring / rings;
            for (var segment = 0; segment <= segments; segment++)
            {
                var azimuth = 2f * MathF.PI * segment / segments;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                normals.Add(normal);
                vertices.Add(normal * radius);
            }
        }
        var indices = new List<int>();
        var stride = segments + 1;
        for (var ring = 0; ring < rings; ring++)
            for (var segment = 0; segment < segments; segment++)
            {
                var a = ring * stride + segment;
                var b = a + 1;
                var c = a + stride;
                var d = c + 1;
                // Quads between two rings; the poles get one triangle each.
                if (ring > 0) indices.AddRange([a, b, c]);
                if (ring < rings - 1) indices.AddRange([b, d, c]);
            }
        return new Mesh($"Sphere r={radius}", vertices.ToArray(), normals.ToArray(), indices.ToArray());
    }
}
