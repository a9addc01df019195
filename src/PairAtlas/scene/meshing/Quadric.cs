/*
 * Accumulates weighted plane distances so that MeshSimplifier can price a vertex position without
 * keeping the planes. FromPlane makes one plane's quadric, Add merges them, and Error and
 * TryMinimum evaluate the sum.
 */
using System.Numerics;

namespace PairAtlas.Scene.Meshing;

/// <summary>Sum of squared distances to a set of planes, as a symmetric 4×4 matrix (upper triangle).</summary>
internal struct Quadric
{
    private double _a2, _ab, _ac, _ad, _b2, _bc, _bd, _c2, _cd, _d2;

    /// <summary>
    /// The normal must have unit length for errors to be squared distances. With normal (0,0,1),
    /// point z = 2 and weight 3, Error at z = 5 gives 75 - 60 + 12 = 27, which is 3 × 3².
    /// </summary>
    public static Quadric FromPlane(Vector3 normal, Vector3 point, double weight)
    {
        double a = normal.X, b = normal.Y, c = normal.Z;
        var d = -(a * point.X + b * point.Y + c * point.Z);
        return new Quadric
        {
            _a2 = weight * a * a, _ab = weight * a * b, _ac = weight * a * c, _ad = weight * a * d,
            _b2 = weight * b * b, _bc = weight * b * c, _bd = weight * b * d,
            _c2 = weight * c * c, _cd = weight * c * d, _d2 = weight * d * d,
        };
    }

    public void Add(in Quadric q)
    {
        _a2 += q._a2; _ab += q._ab; _ac += q._ac; _ad += q._ad;
        _b2 += q._b2; _bc += q._bc; _bd += q._bd;
        _c2 += q._c2; _cd += q._cd; _d2 += q._d2;
    }

    public readonly double Error(Vector3 p)
    {
        double x = p.X, y = p.Y, z = p.Z;
        var e = _a2 * x * x + 2 * _ab * x * y + 2 * _ac * x * z + 2 * _ad * x
              + _b2 * y * y + 2 * _bc * y * z + 2 * _bd * y
              + _c2 * z * z + 2 * _cd * z + _d2;
        // Rounding can push a near-zero sum slightly negative, so it is clamped.
        return Math.Max(e, 0.0);
    }

    /// <summary>The point of least error, when the planes pin one down well enough.</summary>
    public readonly bool TryMinimum(out Vector3 point)
    {
        var det = _a2 * (_b2 * _c2 - _bc * _bc) - _ab * (_ab * _c2 - _bc * _ac) + _ac * (_ab * _bc - _b2 * _ac);
        var scale = _a2 + _b2 + _c2;
        // The determinant grows with the cube of the weights, so comparing it with scale cubed
        // makes the test independent of triangle size. Coplanar planes, or an empty quadric, fail
        // here.
        if (Math.Abs(det) <= 1e-9 * scale * scale * scale)
        {
            point = default;
            return false;
        }
        // Solves for zero gradient by Cramer's rule.
        double bx = -_ad, by = -_bd, bz = -_cd;
        var x = (bx * (_b2 * _c2 - _bc * _bc) - _ab * (by * _c2 - _bc * bz) + _ac * (by * _bc - _b2 * bz)) / det;
        var y = (_a2 * (by * _c2 - _bc * bz) - bx * (_ab * _c2 - _bc * _ac) + _ac * (_ab * bz - by * _ac)) / det;
        var z = (_a2 * (_b2 * bz - by * _bc) - _ab * (_ab * bz - by * _ac) + bx * (_ab * _bc - _b2 * _ac)) / det;
        point = new Vector3((float)x, (float)y, (float)z);
        return true;
    }
}
