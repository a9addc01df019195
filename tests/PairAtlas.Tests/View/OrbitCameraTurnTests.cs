/*
 * Checks how left-button drags become pitch and yaw in AccuCamera.TargetRot, and how the focus
 * target then eases toward that rotation. TargetRot is the wanted angle and changes during the
 * drag; rig.Pivot carries the turn and needs idle frames to catch up. The cases cover the speed
 * threshold, the choice of axis, the pitch limit and the states in which a drag must be ignored.
 */
using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.View;

/// <summary>One-finger (left button) drags turning the focus target.</summary>
public class OrbitCameraTurnTests
{
    private const float Frame60 = 1f / 60f;


    /// <summary>
    /// The threshold is exclusive: 5 px does nothing, 5.1 px turns. Once above it the whole
    /// movement counts, not just the excess, so ten frames of 5.1 px give 10 * 5.1 * 0.2 = 10.2
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.1f, true)]
    public void DragPerSixtiethOfASecond_TurnsOnlyAboveFivePixels(float pixelsPerFrame, bool turns)
    {
        var rig = new OrbitRig();

        rig.Mouse.Drag(MouseScript.Left, new Vector2(pixelsPerFrame, 0), 10, Frame60);

        Assert.Equal(turns, rig.Camera.TargetRot.Y > 0);
        if (turns) Assert.Equal(10 * pixelsPerFrame * 0.2f, rig.Camera.TargetRot.Y, 3);
    }

    /// <summary>
    /// The threshold is a speed, 5 px per sixtieth of a second or 300 px/s. At 144 frames per
    /// second, 400 px/s is under 3 px a frame and still turns: half a second gives 200 px * 0.2 =
    /// 40 degrees. At 200 px/s nothing turns at either rate.
    /// </summary>
    [Theory]
    [InlineData(30, 600f, 60f)]
    [InlineData(60, 600f, 60f)]
    [InlineData(144, 600f, 60f)]
    [InlineData(144, 400f, 40f)]
    [InlineData(60, 200f, 0f)]
    [InlineData(144, 200f, 0f)]
    public void SameDragAtAnyFrameRate_TurnsTheSameAngle(int framesPerSecond, float pixelsPerSecond, float expectedYaw)
    {
        var rig = new OrbitRig();
        var seconds = 1f / framesPerSecond;

        rig.Mouse.Drag(MouseScript.Left, new Vector2(pixelsPerSecond * seconds, 0), framesPerSecond / 2, seconds);

        Assert.Equal(expectedYaw, rig.Camera.TargetRot.Y, 1);
        rig.Mouse.Idle(3f, seconds);
        // Shifting by 180 around the wrap gives a signed angle, so a pivot resting at 359.99
        // compares as -0.01 with an expected 0.
        Assert.Equal(expectedYaw, EulerMath.Wrap360(rig.Pivot.EulerAngles.Y + 180f) - 180f, 1);
    }

    /// <summary>
    /// A drag turns about one axis, and a tie goes to yaw: 5 * 8 * 0.2 = 8 degrees, with pitch left
    /// at exactly zero.
    /// </summary>
    [Fact]
    public void DiagonalDragWithEqualMovement_Yaws()
    {
        var rig = new OrbitRig();

        rig.Mouse.Drag(MouseScript.Left, new Vector2(8, 8), 5, Frame60);

        Assert.Equal(0f, rig.Camera.TargetRot.X);
        Assert.Equal(5 * 8 * 0.2f, rig.Camera.TargetRot.Y, 3);
    }

    /// <summary>
    /// Unlimited, 120 frames of 20 px would ask for 480 degrees. Dragging up lowers the pitch,
    /// hence the opposite signs.
    /// </summary>
    [Theory]
    [InlineData(20f, -60f)]
    [InlineData(-20f, 60f)]
    public void LongUpOrDownDrag_HoldsPitchAtSixty(float upPixelsPerFrame, float expectedPitch)
    {
        var rig = new OrbitRig();

        rig.Mouse.Drag(MouseScript.Left, new Vector2(0, upPixelsPerFrame), 120, Frame60);

        Assert.Equal(expectedPitch, rig.Camera.TargetRot.X, 3);
        rig.Mouse.Idle(3f, Frame60);
        var pitch = EulerMath.Wrap360(rig.Pivot.EulerAngles.X + 180f) - 180f;
        Assert.Equal(expectedPitch, pitch, 0);
    }

    /// <summary>
    /// A press without movement already loads the target's pitch into TargetRot, so a drag carries
    /// on from the present view. 300 degrees is read as -60, and 70 is cut to 60.
    /// </summary>
    [Theory]
    [InlineData(300f, -60f)]
    [InlineData(70f, 60f)]
    [InlineData(30f, 30f)]
    public void PressOnATurnedTarget_StartsFromItsPitch_HeldToSixty(float targetPitch, float expected)
    {
        var rig = new OrbitRig();
        rig.Pivot.EulerAngles = new Vector3(targetPitch, 0, 0);

        rig.Mouse.Frame(Frame60, button: MouseScript.Left);

        Assert.Equal(expected, rig.Camera.TargetRot.X, 2);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void DragWhileAPanelIsOpen_ChangesNothing_ButATurnInProgressFinishes(bool dictionary, bool panel)
    {
        var rig = new OrbitRig();
        // The press gets a frame of its own before the pointer moves, and the button then stays
        // down until the end, so the panel opens in the middle of a drag.
        rig.Mouse.Frame(Frame60, button: MouseScript.Left);
        for (var i = 0; i < 10; i++) rig.Mouse.Frame(Frame60, rig.Mouse.Pointer + new Vector2(20, 0), MouseScript.Left);
        var wanted = rig.Camera.TargetRot;
        var yawWhenOpened = rig.Pivot.EulerAngles.Y;

        UniversalClass.Of(rig.World).IsDictionaryEnabled = dictionary;
        UniversalClass.Of(rig.World).UIPanelEnabled = panel;
        // Vertical movement would change the pitch if it were still read. The same 60 frames also
        // give the pivot a second to finish the yaw asked for earlier.
        for (var i = 0; i < 60; i++) rig.Mouse.Frame(Frame60, rig.Mouse.Pointer + new Vector2(0, 20), MouseScript.Left);

        Assert.Equal(wanted, rig.Camera.TargetRot);
        Assert.True(rig.Pivot.EulerAngles.Y > yawWhenOpened + 5f, "the turn under way stopped");
        Assert.Equal(wanted.Y, rig.Pivot.EulerAngles.Y, 0);
    }

    [Fact]
    public void DragThatStartsOverTheInterface_LeavesTheViewStill()
    {
        var rig = new OrbitRig();
        rig.World.InterfaceHitTest = new EverywhereInterface();

        rig.Mouse.Drag(MouseScript.Left, new Vector2(20, 0), 20, Frame60);

        Assert.Equal(Vector3.Zero, rig.Camera.TargetRot);
    }

    [Fact]
    public void ThreeFingerDrag_NeitherTurnsNorPans()
    {
        var rig = new OrbitRig();

        rig.Mouse.Drag(MouseScript.Middle, new Vector2(20, 10), 20, Frame60);

        Assert.Equal(Vector3.Zero, rig.Camera.TargetRot);
        Assert.Equal(Vector3.Zero, rig.Camera.PanPosition);
    }

    [Fact]
    public void DragsWhilePaused_DoNotTurn()
    {
        var rig = new OrbitRig();
        // Without the pause this drag would turn the target by 20 * 20 * 0.2 = 80 degrees.
        rig.World.Time.TimeScale = 0f;

        rig.Mouse.Drag(MouseScript.Left, new Vector2(20, 0), 20, Frame60);

        Assert.Equal(Vector3.Zero, rig.Camera.TargetRot);
    }

    /// <summary>
    /// Reports the interface at every position, so where the press lands does not matter.
    /// </summary>
    private sealed class EverywhereInterface : IInterfaceHitTest
    {
        public bool IsOverInterface(Vector2 screenPosition) => true;
    }
}
