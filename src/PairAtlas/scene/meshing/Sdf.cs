using System.Numerics;

namespace PairAtlas.Scene.Meshing;

/// <summary>Distance primitives and blends for signed-distance solids (negative inside).</summary>
public static class Sdf
{
    /// <summary>Polynomial smooth minimum: equals min(a, b) once the two differ by k or more.</summary>
    public static float SmoothMin(float a, float b, float k)
    {
        if (k <= 0f) return MathF.Min(a, b);
        var h = MathF.Max(k - MathF.Abs(a - b), 0f) / k;
        return MathF.Min(a, b) - h * h * k * 0.25f;
    }

    /// <summary>Smooth intersection; with a negated b it carves b out of a.</summary>
    public static float SmoothMax(float a, float b, float k) => -SmoothMin(-a, -b, k);

    /// <summary>Ellipsoid around the origin; a close estimate of the distance whose zero set is exact.</summary>
    public static float Ellipsoid(Vector3 q, Vector3 radii)
    {
        var k0 = (q / radii).Length();
        var k1 = (q / (radii * radii)).Length();
        if (k1 < 1e-6f) return -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
        return k0 * (k0 - 1f) / k1;
    }

    public static float Capsule(Vector3 p, Vector3 a, Vector3 b, float radius)
    {
        var pa = p - a;
        var ba = b - a;
        var length2 = Vector3.Dot(ba, ba);
        var h = length2 > 0f ? Math.Clamp(Vector3.Dot(pa, ba) / length2, 0f, 1f) : 0f;
        return (pa - ba * h).Length() - radius;
    }

    /// <summary>Cone between a sphere of radius ra at a and one of radius rb at b, tangent to both.</summary>
    public static float RoundCone(Vector3 p, Vector3 a, Vector3 b, float ra, float rb)
    {
        var ba = b - a;
        var l2 = Vector3.Dot(ba, ba);
        var rr = ra - rb;
        var a2 = l2 - rr * rr;
        var il2 = 1f / l2;
        var pa = p - a;
        var y = Vector3.Dot(pa, ba);
        var z = y - l2;
        var xv = pa * l2 - ba * y;
        var x2 = Vector3.Dot(xv, xv);
        var y2 = y * y * l2;
        var z2 = z * z * l2;
        var k = MathF.Sign(rr) * rr * rr * x2;
        if (MathF.Sign(z) * a2 * z2 > k) return MathF.Sqrt(x2 + z2) * il2 - rb;
        if (MathF.Sign(y) * a2 * y2 < k) return MathF.Sqrt(x2 + y2) * il2 - ra;
        return (MathF.Sqrt(x2 * a2 * il2) + y * rr) * il2 - ra;
    }
}
