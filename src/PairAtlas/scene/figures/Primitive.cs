/*
 * Packs three kinds of shape into one set of fields and derives distance, bounding sphere and
 * serialized form from them. The static factories pick the kind and fill the fields to suit it,
 * and Bound and Distance branch on that kind. PartGroup combines the distances and grows its own
 * sphere from Bound.
 */
using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>One building block of the figure: an ellipsoid in its own frame, a capsule or a rounded cone.</summary>
internal readonly struct Primitive
{
    private readonly PrimitiveKind _kind;
    private readonly Vector3 _a;
    private readonly Vector3 _b;
    /// <summary>
    /// The meaning depends on the kind: an ellipsoid has one radius per axis, a capsule repeats its
    /// radius three times, and a rounded cone keeps the radius at _a in X and at _b in Y.
    /// </summary>
    private readonly Vector3 _radii;
    /// <summary>
    /// Only an ellipsoid's distance reads the axes. The other kinds store the unit axes, which
    /// WriteTo still writes.
    /// </summary>
    private readonly Vector3 _axisX;
    private readonly Vector3 _axisY;
    private readonly Vector3 _axisZ;

    private Primitive(PrimitiveKind kind, Vector3 a, Vector3 b, Vector3 radii, Vector3 axisX, Vector3 axisY, Vector3 axisZ)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _radii = radii;
        _axisX = axisX;
        _axisY = axisY;
        _axisZ = axisZ;
    }

    public static Primitive Ellipsoid(Vector3 centre, Vector3 radii) =>
        new(PrimitiveKind.Ellipsoid, centre, centre, radii, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>An ellipsoid whose radii run along the given orthonormal axes.</summary>
    public static Primitive Ellipsoid(Vector3 centre, Vector3 radii, Vector3 axisX, Vector3 axisY, Vector3 axisZ) =>
        new(PrimitiveKind.Ellipsoid, centre, centre, radii, axisX, axisY, axisZ);

    /// <summary>
    /// A capsule of zero length is a sphere, so no separate kind is needed; Bound then gives
    /// exactly this centre and radius.
    /// </summary>
    public static Primitive Sphere(Vector3 centre, float radius) => Capsule(centre, centre, radius);

    public static Primitive Capsule(Vector3 a, Vector3 b, float radius) =>
        new(PrimitiveKind.Capsule, a, b, new Vector3(radius), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>
    /// Nearly equal radii, or one end ball lying inside the other, give a capsule with the larger
    /// radius. Ends 3 apart with radii 10 and 5 qualify, since 3 &lt;= 5. A stored rounded cone
    /// therefore has ends further apart than its radii differ, and never coincident ones.
    /// </summary>
    public static Primitive RoundCone(Vector3 a, Vector3 b, float ra, float rb) =>
        Math.Abs(ra - rb) < 1e-4f || Vector3.Distance(a, b) <= Math.Abs(ra - rb)
            ? Capsule(a, b, MathF.Max(ra, rb))
            : new(PrimitiveKind.RoundCone, a, b, new Vector3(ra, rb, 0f), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);

    /// <summary>Centre and radius of a sphere that holds the whole primitive.</summary>
    public (Vector3 Centre, float Radius) Bound => _kind switch
    {
        PrimitiveKind.Ellipsoid => (_a, MathF.Max(_radii.X, MathF.Max(_radii.Y, _radii.Z))),
        _ => ((_a + _b) * 0.5f, Vector3.Distance(_a, _b) * 0.5f + MathF.Max(_radii.X, _radii.Y)),
    };

    /// <summary>Every number that shapes the primitive, for the figure's fingerprint.</summary>
    public void WriteTo(BinaryWriter writer)
    {
        // The kind goes in as its enum number and the vectors in a fixed order, so changing either
        // changes the fingerprint of an unchanged figure.
        writer.Write((int)_kind);
        foreach (var v in new[] { _a, _b, _radii, _axisX, _axisY, _axisZ })
        {
            writer.Write(v.X);
            writer.Write(v.Y);
            writer.Write(v.Z);
        }
    }

    public float Distance(Vector3 p)
    {
        switch (_kind)
        {
            case PrimitiveKind.Ellipsoid:
                // The dot products express the offset from the centre in the ellipsoid's own
                // frame, which holds only for orthonormal axes. With _axisX pointing up, a point 5
                // above the centre becomes (5, 0, 0) and is measured against _radii.X.
                var q = p - _a;
                return Sdf.Ellipsoid(new Vector3(Vector3.Dot(q, _axisX), Vector3.Dot(q, _axisY), Vector3.Dot(q, _axisZ)), _radii);
            case PrimitiveKind.Capsule:
                return Sdf.Capsule(p, _a, _b, _radii.X);
            default:
                return Sdf.RoundCone(p, _a, _b, _radii.X, _radii.Y);
        }
    }
}
