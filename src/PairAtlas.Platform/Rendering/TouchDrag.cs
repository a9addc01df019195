using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Platform.Rendering;

/// <summary>Finger drags as screen movement, and moving an object so it follows them on screen.</summary>
public static class TouchDrag
{
    /// <summary>Average movement this frame of the fingers that moved, in pixels; zero when none moved.</summary>
    public static Vector2 Delta(InputState input)
    {
        var sum = Vector2.Zero;
        var moved = 0;
        foreach (var touch in input.Touches)
        {
            if (touch.Phase != TouchPhase.Moved) continue;
            sum += touch.DeltaPosition;
            moved++;
        }
        return moved == 0 ? Vector2.Zero : sum / moved;
    }

    /// <summary>Moves the object by a screen movement, keeping its depth in front of the camera.</summary>
    public static void Move(Transform target, Camera camera, Vector2 screenDelta)
    {
        var screen = camera.WorldToScreenPoint(target.Position);
        if (screen.Z <= 0) return;
        target.Position = camera.ScreenToWorldPoint(new Vector3(screen.X + screenDelta.X, screen.Y + screenDelta.Y, screen.Z));
    }
}
