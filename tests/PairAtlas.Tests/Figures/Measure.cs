using System.Numerics;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

/// <summary>Measurements taken straight from a figure's distance field.</summary>
internal static class Measure
{
    /// <summary>World y at a fraction of the figure's height above the soles.</summary>
    public static float Y(BodySdf sdf, float fraction) => BodyShape.SoleY + fraction * sdf.Shape.Height;

    /// <summary>
    /// Half the width of the part of the body that joins the midline at this height: walking out along
    /// +x from the middle, at any depth, where the skin is last left. Arms that hang free are not counted.
    /// </summary>
    public static float HalfWidthAtMidline(BodySdf sdf, float y)
    {
        var widest = 0f;
        for (var z = -60f; z <= 40f; z += 1f)
        {
            if (sdf.Distance(new Vector3(0f, y, z)) >= 0f) continue;
            var x = 0f;
            while (x < 200f && sdf.Distance(new Vector3(x, y, z)) < 0f) x += 0.25f;
            widest = MathF.Max(widest, x);
        }
        return widest;
    }

    /// <summary>How many times a straight path between two points crosses the skin.</summary>
    public static int Crossings(BodySdf sdf, Vector3 from, Vector3 to, float step = 0.1f)
    {
        var count = 0;
        var length = Vector3.Distance(from, to);
        var inside = sdf.Distance(from) < 0f;
        for (var t = step; t <= length; t += step)
        {
            var now = sdf.Distance(Vector3.Lerp(from, to, t / length)) < 0f;
            if (now != inside) count++;
            inside = now;
        }
        return count;
    }
}
