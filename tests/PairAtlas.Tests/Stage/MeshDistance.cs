using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Tests.Stage;

/// <summary>How far a point is from the surface a mesh draws: the nearest of its triangles.</summary>
public static class MeshDistance
{
    public static float To(Mesh mesh, Vector3 p, float reach = 20f)
    {
        var best = float.MaxValue;
        var v = mesh.Vertices;
        var ix = mesh.Indices;
        for (var i = 0; i + 2 < ix.Length; i += 3)
        {
            var a = v[ix[i]];
            if (Vector3.DistanceSquared(a, p) > reach * reach) continue;
            best = MathF.Min(best, Vector3.DistanceSquared(p, Closest(p, a, v[ix[i + 1]], v[ix[i + 2]])));
        }
        return MathF.Sqrt(best);
    }

    /// <summary>The point of triangle abc closest to p, by the region of the triangle's plane p falls in.</summary>
    private static Vector3 Closest(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var (ab, ac, ap) = (b - a, c - a, p - a);
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0) return a + d1 / (d1 - d3) * ab;
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0) return a + d2 / (d2 - d6) * ac;
        var va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0) return b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b);
        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
