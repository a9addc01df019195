using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// A smooth line over the skin from one skin point to another, a little above it: the shortest way over
/// the skin graph (round a limb, never through it), evened out like a drawn string that is eased and laid
/// back on the skin again and again. Easing takes out the graph's zig-zag; laying back keeps the line out
/// of the body and close over it, so it crosses a crease or a gap in a gentle span instead of a kink.
/// </summary>
public static class SkinRoute
{
    /// <summary>Room between points of the line, within a least and a most number of points.</summary>
    public const float Spacing = 2f;
    public const int FewestPoints = 12;
    public const int MostPoints = 240;

    /// <summary>Passes that ease the line and lay it back on the skin; in the last ones it is only kept out of the skin, so it spans creases.</summary>
    private const int Passes = 40;
    private const int TautPasses = 16;
    private const int ResampleEvery = 8;
    private const float Easing = 0.5f;

    /// <summary>How strongly a point that stands off is drawn back down each pass, and from how far off it is let be (a span over a gap).</summary>
    private const float Settling = 0.35f;
    private const float SettleReach = 6f;

    /// <summary>Share of the height the line may come down to at its ends, and over how many units it rises to the full height.</summary>
    private const float EndFloor = 0.35f;
    private const float EndRamp = 8f;

    private const int LiftSteps = 4;
    private const float LiftTolerance = 0.05f;

    /// <summary>The line from a to b (both on the skin) at the given height over it, ends included.</summary>
    public static Vector3[] Between(ISignedDistance skin, SkinGraph graph, Vector3 a, Vector3 b, float height)
    {
        var (start, end) = (Lift(skin, a, height), Lift(skin, b, height));
        var chain = graph.Path(graph.Nearest(a, SurfaceMesher.OutwardNormal(skin, a)), graph.Nearest(b, SurfaceMesher.OutwardNormal(skin, b)));
        chain[0] = start;
        chain[^1] = end;
        var count = Math.Clamp((int)MathF.Ceiling(Length(chain) / Spacing) + 1, FewestPoints, MostPoints);
        var line = Resample(chain, count);
        for (var pass = 1; pass <= Passes; pass++)
        {
            Ease(line);
            var taut = pass > Passes - TautPasses;
            var step = Length(line) / (line.Length - 1);
            for (var i = 1; i < line.Length - 1; i++)
                line[i] = taut ? KeepOut(skin, line[i], Floor(height, step * Math.Min(i, line.Length - 1 - i))) : Settle(skin, line[i], height);
            if (pass % ResampleEvery == 0) line = Resample(line, count);
        }
        return line;
    }

    private static void Ease(Vector3[] line)
    {
        var previous = line[0];
        for (var i = 1; i < line.Length - 1; i++)
        {
            var current = line[i];
            line[i] = current + Easing * ((previous + line[i + 1]) * 0.5f - current);
            previous = current;
        }
    }

    /// <summary>Out of the skin to the height where the point dips under it, part way down where it stands off within reach.</summary>
    private static Vector3 Settle(ISignedDistance skin, Vector3 p, float height)
    {
        var off = skin.Distance(p) - height;
        if (off < 0f) return Lift(skin, p, height);
        if (off > SettleReach) return p;
        return p - SurfaceMesher.OutwardNormal(skin, p) * (off * Settling);
    }

    /// <summary>
    /// Near its ends the line may come closer to the skin than elsewhere: a marker in a hollow (the navel)
    /// starts its line low, and the line leaves the hollow in a gentle slope instead of a sharp climb.
    /// </summary>
    private static float Floor(float height, float fromEnd) =>
        height * Math.Min(1f, EndFloor + (1f - EndFloor) * fromEnd / EndRamp);

    private static Vector3 KeepOut(ISignedDistance skin, Vector3 p, float height) =>
        skin.Distance(p) < height ? Lift(skin, p, height) : p;

    /// <summary>The point moved along the distance gradient until it stands the height above the skin.</summary>
    public static Vector3 Lift(ISignedDistance skin, Vector3 p, float height)
    {
        for (var step = 0; step < LiftSteps; step++)
        {
            var off = skin.Distance(p) - height;
            if (MathF.Abs(off) <= LiftTolerance) break;
            p -= SurfaceMesher.OutwardNormal(skin, p) * off;
        }
        return p;
    }

    private static float Length(IReadOnlyList<Vector3> line)
    {
        var length = 0f;
        for (var i = 1; i < line.Count; i++) length += Vector3.Distance(line[i - 1], line[i]);
        return length;
    }

    /// <summary>The same line through count points evenly spaced along it.</summary>
    private static Vector3[] Resample(IReadOnlyList<Vector3> line, int count)
    {
        var total = Length(line);
        var result = new Vector3[count];
        result[0] = line[0];
        result[^1] = line[^1];
        var segment = 1;
        var walked = 0f;
        for (var i = 1; i < count - 1; i++)
        {
            var at = total * i / (count - 1);
            while (segment < line.Count - 1 && walked + Vector3.Distance(line[segment - 1], line[segment]) < at)
            {
                walked += Vector3.Distance(line[segment - 1], line[segment]);
                segment++;
            }
            var length = Vector3.Distance(line[segment - 1], line[segment]);
            result[i] = Vector3.Lerp(line[segment - 1], line[segment], length > 0f ? Math.Clamp((at - walked) / length, 0f, 1f) : 0f);
        }
        return result;
    }
}
