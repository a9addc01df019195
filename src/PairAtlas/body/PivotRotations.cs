using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Body;

/// <summary>The pivot's world rotation for each pivot direction; a marker turns its pivot by it before each focus.</summary>
public static class PivotRotations
{
    /// <summary>False for a number outside the table, which leaves the pivot as it is.</summary>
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

    public static void Apply(SceneObject pivot, PivotDirection direction)
    {
        if (TryGetRotation(direction, out var rotation)) pivot.Transform.Rotation = rotation;
    }

    /// <summary>A marker's pivot: a child at its origin, unturned in the world, named a space and the marker's name.</summary>
    public static SceneObject CreatePivot(SceneObject marker, float scale)
    {
        var pivot = marker.World.CreateObject(" " + marker.Name, marker);
        pivot.Transform.LocalPosition = Vector3.Zero;
        pivot.Transform.Rotation = Quaternion.Identity;
        pivot.Transform.LocalScale = Vector3.One * scale;
        return pivot;
    }
}
