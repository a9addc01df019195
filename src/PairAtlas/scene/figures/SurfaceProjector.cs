using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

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
    private const int SearchRounds = 3;
    private const int DirectionsPerRound = 256;
    private const float NearestReach = 1000f;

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

    private static bool TryRay(ISignedDistance sdf, Vector3 origin, Vector3 direction, float length, out Vector3 hit)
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

    /// <summary>
    /// The skin point closest to p. Rays go out from p in evenly spread directions and the search narrows
    /// around the shortest one; a plain walk down the gradient would stall where two limbs are equally near.
    /// </summary>
    public static Vector3 Nearest(ISignedDistance sdf, Vector3 p)
    {
        var d0 = sdf.Distance(p);
        if (MathF.Abs(d0) < Tolerance) return p;
        var best = Vector3.Zero;
        var bestDistance = float.MaxValue;
        var centre = Vector3.UnitY;
        var cone = MathF.PI;
        for (var round = 0; round < SearchRounds; round++)
        {
            foreach (var direction in Directions(centre, cone))
            {
                if (!TryCrossing(sdf, p, direction, MathF.Min(bestDistance, NearestReach), out var hit)) continue;
                var distance = Vector3.Distance(p, hit);
                if (distance >= bestDistance) continue;
                bestDistance = distance;
                best = hit;
            }
            if (bestDistance == float.MaxValue) return Descend(sdf, p);
            centre = Vector3.Normalize(best - p);
            cone = round == 0 ? 0.25f : cone * 0.25f;
        }
        return Descend(sdf, best);
    }

    /// <summary>Walks from p along the ray until the sign of the distance changes.</summary>
    private static bool TryCrossing(ISignedDistance sdf, Vector3 p, Vector3 direction, float length, out Vector3 hit)
    {
        var t = 0f;
        var d = sdf.Distance(p);
        var outside = d > 0f;
        for (var step = 0; step < MaximumSteps && t < length; step++)
        {
            var next = t + MathF.Max(MathF.Abs(d) * StepFactor, MinimumStep);
            var dn = sdf.Distance(p + direction * next);
            if (dn > 0f != outside)
            {
                hit = outside ? Bisect(sdf, p, direction, t, next) : Bisect(sdf, p, direction, next, t);
                return true;
            }
            t = next;
            d = dn;
        }
        hit = default;
        return false;
    }

    /// <summary>Directions spread evenly (a Fibonacci spiral) over a cone of the given half angle around centre.</summary>
    private static IEnumerable<Vector3> Directions(Vector3 centre, float halfAngle)
    {
        var helper = MathF.Abs(centre.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(centre, helper));
        var v = Vector3.Cross(centre, u);
        var minCos = MathF.Cos(halfAngle);
        const float golden = 2.39996323f;
        for (var i = 0; i < DirectionsPerRound; i++)
        {
            var cos = 1f - (1f - minCos) * (i + 0.5f) / DirectionsPerRound;
            var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
            var angle = golden * i;
            yield return centre * cos + u * (sin * MathF.Cos(angle)) + v * (sin * MathF.Sin(angle));
        }
    }

    /// <summary>Settles a point onto the skin by stepping along the distance gradient.</summary>
    private static Vector3 Descend(ISignedDistance sdf, Vector3 p)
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
        for (var i = 0; i < BisectionSteps && MathF.Abs(inside - outside) > 1e-4f; i++)
        {
            var middle = (outside + inside) * 0.5f;
            if (sdf.Distance(origin + direction * middle) > 0f) outside = middle;
            else inside = middle;
        }
        return origin + direction * ((outside + inside) * 0.5f);
    }
}
