using System.Numerics;
using PairAtlas.Body;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Which pivot direction looks at a marker from outside the body.
/// The camera rests in front of a pivot, on the pivot's −z side, so a direction's camera side is −z turned
/// by its rotation.
/// </summary>
public static class PivotDirectionTable
{
    /// <summary>Unit vector from the pivot towards the camera focused on it.</summary>
    public static Vector3 CameraSide(PivotDirection direction) =>
        PivotRotations.TryGetRotation(direction, out var rotation) ? Vector3.Transform(-Vector3.UnitZ, rotation) : -Vector3.UnitZ;

    /// <summary>The direction whose camera side is closest to the outward surface normal.</summary>
    public static PivotDirection Facing(Vector3 normal)
    {
        var best = PivotDirection.front;
        var bestDot = float.NegativeInfinity;
        foreach (var direction in Enum.GetValues<PivotDirection>())
        {
            var dot = Vector3.Dot(CameraSide(direction), normal);
            if (dot <= bestDot) continue;
            bestDot = dot;
            best = direction;
        }
        return best;
    }
}
