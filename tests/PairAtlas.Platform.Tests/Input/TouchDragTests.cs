/*
 * Checks dragging an object with touches. TouchDrag.Delta reduces the touches in an InputState to
 * one screen movement, and TouchDrag.Move shifts a target so that it follows such a movement as
 * seen by a camera. The Move tests project the target back to the screen to compare pixels and
 * depth.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Input;

public sealed class TouchDragTests
{
    [Fact]
    public void Delta_AveragesTheFingersThatMoved()
    {
        var input = new InputState();
        input.SetTouches(
        [
            new Touch(0, TouchPhase.Moved, Vector2.Zero, new Vector2(10, 4), 0.02f),
            new Touch(1, TouchPhase.Moved, Vector2.Zero, new Vector2(14, 0), 0.02f),
            new Touch(2, TouchPhase.Stationary, Vector2.Zero, Vector2.Zero, 0.02f),
        ]);
        // The resting finger is left out of the average: (10 + 14) / 2 = 12 and (4 + 0) / 2 = 2.
        // Dividing by all three would give 8 across.
        Assert.Equal(new Vector2(12, 2), TouchDrag.Delta(input));

        input.SetTouches([new Touch(0, TouchPhase.Stationary, Vector2.Zero, Vector2.Zero, 0.02f)]);
        Assert.Equal(Vector2.Zero, TouchDrag.Delta(input));
    }

    [Theory]
    [InlineData(0f, 0f, 8f, 30f, -20f)]
    [InlineData(20f, 35f, 25f, -3f, 7f)]
    public void Move_KeepsTheObjectUnderTheFingersAtItsDepth(float yaw, float pitch, float depth, float dx, float dy)
    {
        var world = new World { ScreenSize = new Vector2(1280, 800) };
        var cameraObject = world.CreateObject(Camera.MainCameraName);
        cameraObject.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        var camera = cameraObject.AddComponent<Camera>();
        var target = world.CreateObject("Target").Transform;
        // Starts the target exactly at pixel (500, 300), so the expected pixel afterwards is that
        // plus the drag.
        target.Position = camera.ScreenToWorldPoint(new Vector3(500, 300, depth));

        TouchDrag.Move(target, camera, new Vector2(dx, dy));

        var screen = camera.WorldToScreenPoint(target.Position);
        Assert.Equal(500 + dx, screen.X, 0.01f);
        Assert.Equal(300 + dy, screen.Y, 0.01f);
        Assert.Equal(depth, screen.Z, 0.001f);
    }

    [Fact]
    public void Move_LeavesAnObjectBehindTheCameraAlone()
    {
        var world = new World();
        var camera = world.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
        var target = world.CreateObject("Behind").Transform;
        // The unturned camera at the origin looks along +z, so this point is behind it. The
        // position is then compared exactly, as it must not be touched.
        target.Position = new Vector3(0, 0, -5);

        TouchDrag.Move(target, camera, new Vector2(50, 50));

        Assert.Equal(new Vector3(0, 0, -5), target.Position);
    }
}
