using System.Numerics;

namespace PairAtlas.Tests.Figures;

/// <summary>The view of a camera that looks along +z, as the scene's cameras do at rest.</summary>
internal readonly record struct Frustum(Vector3 Camera, float VerticalFieldOfView, float Aspect)
{
    public bool Contains(Vector3 p)
    {
        var d = p - Camera;
        if (d.Z <= 0f) return false;
        var tan = MathF.Tan(VerticalFieldOfView * MathF.PI / 360f);
        return MathF.Abs(d.Y) <= d.Z * tan && MathF.Abs(d.X) <= d.Z * tan * Aspect;
    }

    public bool ContainsBox(Vector3 min, Vector3 max)
    {
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
            if (!Contains(corner)) return false;
        }
        return true;
    }
}
