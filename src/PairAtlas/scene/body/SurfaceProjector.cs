using System.Numerics;

namespace PairAtlas.Scene.Body;

/// <summary>
/// Puts hint points onto a figure's skin: a ray from outside along the hint's side, marched through the
/// distance field until it crosses the skin and refined by bisection; if it misses, the nearest skin point.
/// </summary>
internal static class SurfaceProjector
{
    private const float Tolerance = 0.01f;
    private const float MinimumStep = 0.05f;
    private const float StepFactor = 0.9f;
    private const int MaximumSteps = 2000;
    private const int BisectionSteps = 40;
    private const int DescentSteps = 100;

    /// <summary>The hint point in world units: fractions of the figure's height, y from the soles.</summary>
    public static Vector3 HintPosition(MarkerHint hint, float height) =>
        new(hint.X * height, BodyShape.SoleY + hint.Y * height, hint.Z * height);

    public static SurfacePoint Place(ISignedDistance sdf, float height, MarkerHint hint)
    {
        var target = HintPosition(hint, height);
        var direction = Inward(hint.Side);
        // Start well outside the figure on the hint's side, on the line through the hint point.
        var reach = 2f * height;
        var start = target - direction * (reach + Vector3.Dot(target, direction));
        if (TryRay(sdf, start, direction, 2f * reach, out var hit))
            return new SurfacePoint(hit, SurfaceMesher.OutwardNormal(sdf, hit), true);
        var nearest = Nearest(sdf, target);
        return new SurfacePoint(nearest, SurfaceMesher.OutwardNormal(sdf, nearest), false);
    }

    /// <summary>The direction a ray from the given side travels: towards the figure.</summary>
    public static Vector3 Inward(HintSide side) => side switch
    {
        HintSide.Front => Vector3.UnitZ,
        HintSide.Back => -Vector3.UnitZ,
        HintSide.Left => -Vector3.UnitX,
        HintSide.Right => Vector3.UnitX,
        HintSide.Top => -Vector3.UnitY,
        _ => Vector3.UnitY,
    };

    public static bool TryRay(ISignedDistance sdf, Vector3 origin, Vector3 direction, float length, out Vector3 hit)
    {
        var t = 0f;
        var d = sdf.Distance(origin);
        if (d <= 0f)
        {
            hit = default;
            return false;
        }
        for (var step = 0; step < MaximumSteps && t < length; step++)
        {
            var next = t + MathF.Max(d * StepFactor, MinimumStep);
            var dn = sdf.Distance(origin + direction * next);
            if (dn <= 0f)
            {
                hit = Bisect(sdf, origin, direction, t, next);
                return true;
            }
            t = next;
            d = dn;
            if (d < Tolerance)
            {
                hit = origin + direction * t;
                return true;
            }
        }
        hit = default;
        return false;
    }

    /// <summary>The skin point closest to p, by stepping along the distance gradient.</summary>
    public static Vector3 Nearest(ISignedDistance sdf, Vector3 p)
    {
        for (var i = 0; i < DescentSteps; i++)
        {
            var d = sdf.Distance(p);
            if (MathF.Abs(d) < Tolerance) break;
            p -= SurfaceMesher.OutwardNormal(sdf, p) * d;
        }
        return p;
    }

    private static Vector3 Bisect(ISignedDistance sdf, Vector3 origin, Vector3 direction, float outside, float inside)
    {
        for (var i = 0; i < BisectionSteps && inside - outside > 1e-4f; i++)
        {
            var middle = (outside + inside) * 0.5f;
            if (sdf.Distance(origin + direction * middle) > 0f) outside = middle;
            else inside = middle;
        }
        return origin + direction * ((outside + inside) * 0.5f);
    }
}
