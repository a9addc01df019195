/*
 * Projects the pointer into the scene through the main camera when button 0 goes down and when it
 * goes up, then compares the x of the two points once both are known. Without a main camera the
 * frame is skipped.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Shell;

/// <summary>Debugging aid: logs "LTR" or "RTL" for a press-and-release that travels more than 5 units sideways.</summary>
public sealed class Drag : Behaviour
{
    public const float MinimumTravel = 5f;

    public Vector3 DownPoint;
    public Vector3 UpPoint;

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (Camera.Main(World) is not { } camera) return;
        if (input.GetButtonDown(0)) DownPoint = PointUnderPointer(camera, input);
        if (input.GetButtonUp(0)) UpPoint = PointUnderPointer(camera, input);
        // A zero vector stands for a point not yet taken.
        if (DownPoint == Vector3.Zero || UpPoint == Vector3.Zero || DownPoint == UpPoint) return;
        // Pressing at x = 2 and releasing at x = 9 gives 7 and logs LTR; a travel of exactly 5
        // logs nothing.
        var travel = UpPoint.X - DownPoint.X;
        if (travel > MinimumTravel) World.Log.Info("LTR");
        else if (travel < -MinimumTravel) World.Log.Info("RTL");
        // Clearing both points keeps the same drag from being logged again on the next frame.
        DownPoint = Vector3.Zero;
        UpPoint = Vector3.Zero;
    }

    private static Vector3 PointUnderPointer(Camera camera, InputState input) =>
        camera.ScreenToWorldPoint(new Vector3(input.PointerPosition.X, input.PointerPosition.Y, drag2.Depth));
}
