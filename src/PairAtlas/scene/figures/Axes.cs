using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>An orthonormal frame for oriented ellipsoids: Y along a limb, Z as close to a hint as it can be.</summary>
internal readonly record struct Axes(Vector3 X, Vector3 Y, Vector3 Z)
{
    public static Axes Along(Vector3 y, Vector3 zHint)
    {
        var ny = Vector3.Normalize(y);
        var nz = Vector3.Normalize(zHint - Vector3.Dot(zHint, ny) * ny);
        return new Axes(Vector3.Cross(ny, nz), ny, nz);
    }

    /// <summary>A point given in this frame's coordinates around an origin.</summary>
    public Vector3 At(Vector3 origin, float x, float y, float z) => origin + X * x + Y * y + Z * z;

    public Primitive Ellipsoid(Vector3 centre, Vector3 radii) => Primitive.Ellipsoid(centre, radii, X, Y, Z);
}
