using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// The pivot rotation of each pivot direction, and which direction looks at a marker from outside the body.
/// The camera rests in front of a pivot, on the pivot's −z side, so a direction's camera side is −z turned
/// by its rotation.
/// </summary>
public static class PivotDirectionTable
{
    /// <summary>The pivot's world rotation for a direction; false for a number outside the table, which leaves the pivot as it is.</summary>
    public static bool TryGetRotation(PivotDirection direction, out Quaternion rotation)
    {
        Vector3? euler = direction switch
        {
            PivotDirection.front => Vector3.Zero,
            PivotDirection.back => new Vector3(0f, 180f, 0f),
            PivotDirection.left => new Vector3(0f, 90f, 0f),
            PivotDirection.right => new Vector3(0f, 270f, 0f),
            PivotDirection.top => new Vector3(60f, 0f, 0f),
            PivotDirection.bottom => new Vector3(-60f, 180f, 0f),
            _ => null,
        };
        rotation = euler is { } angles ? EulerMath.FromEuler(angles) : Quaternion.Identity;
        return euler is not null;
    }

    /// <summary>Unit vector from the pivot towards the camera focused on it.</summary>
    public static Vector3 CameraSide(PivotDirection direction) =>
        TryGetRotation(direction, out var rotation) ? Vector3.Transform(-Vector3.UnitZ, rotation) : -Vector3.UnitZ;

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
