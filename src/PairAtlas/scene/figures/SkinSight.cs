using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>Whether a point just above the skin can be seen from an eye: the straight line between them stays out of the body.</summary>
public static class SkinSight
{
    /// <summary>The line starts this far out along the skin normal, clear of the skin the point stands on.</summary>
    private const float StartHeight = 1.5f;
    private const float LeastStep = 0.5f;
    private const int MostSteps = 200;

    public static bool Clear(ISignedDistance skin, Vector3 point, Vector3 normal, Vector3 eye)
    {
        var from = point + Vector3.Normalize(normal) * StartHeight;
        var towards = eye - from;
        var length = towards.Length();
        if (length < 1e-3f) return true;
        towards /= length;
        var t = 0f;
        for (var step = 0; step < MostSteps && t < length; step++)
        {
            var d = skin.Distance(from + towards * t);
            if (d < 0f) return false;
            t += MathF.Max(d, LeastStep);
        }
        return true;
    }
}
