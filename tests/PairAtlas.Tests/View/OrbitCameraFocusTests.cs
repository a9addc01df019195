/*
 * Runs AccuCamera through simulated frames and checks where its rig and camera come to rest after
 * a focus, a pan, a reset or a release from the target. Each test builds its own OrbitRig, sets
 * the camera's public fields, then feeds mouse frames through rig.Mouse, where the right button
 * plays the two-finger pan and the left button the turn. The camera eases toward its goals over
 * time, so most checks come after an Idle long enough to settle. Depth is the camera's local Z
 * under the rig, while positions compared with a pivot are world positions.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.View;

/// <summary>Focus changes, the depth pull, the two-finger pan, the reset and leaving the target.</summary>
public class OrbitCameraFocusTests
{
    private const float Frame60 = 1f / 60f;


    /// <summary>
    /// Puts the pivot under a group of its own, so that a test can hide the pivot by switching off
    /// its parent. Position and angles are set after the parenting and are meant as world values.
    /// </summary>
    private static Transform PointPivot(OrbitRig rig, Vector3 position, Vector3 euler)
    {
        var group = rig.World.CreateObject("Points");
        var pivot = rig.World.CreateObject("pivObj", group).Transform;
        pivot.Position = position;
        pivot.EulerAngles = euler;
        return pivot;
    }

    /// <summary>
    /// The frame rate must not change the resting place. At 2 frames per second the four seconds
    /// are only eight steps of half a second, which would expose a pull or a follow that overshoots
    /// on long steps.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(2)]
    public void PointFocusFromFarAway_RestsNinetyUnitsInFrontOfThePivot_OnThePivotsSide(int framesPerSecond)
    {
        var rig = new OrbitRig();
        var pivot = PointPivot(rig, new Vector3(40, 120, 15), new Vector3(0, 180, 0));
        rig.Camera.limit = 150f;
        // This 90 must not survive: focusing a point sets distance to 60 itself, as the first
        // check below shows. With the limit of 150, the near end of the depth band is 60 - 150 =
        // -90, where a camera coming from -600 stops.
        rig.Camera.distance = 90f;

        rig.Camera.GetFocusTargetPoint(pivot);
        rig.Mouse.Idle(4f, 1f / framesPerSecond);

        Assert.Equal(60f, rig.Camera.distance);
        Assert.Equal(-90f, rig.Depth, 2);
        // The offset is turned by the pivot's rotation, so the pivot's facing decides the side.
        // Here a yaw of 180 degrees turns (0, 0, -90) into (0, 0, 90), and the camera is expected
        // near (40, 120, 105).
        var expected = pivot.Position + Vector3.Transform(new Vector3(0, 0, -90), pivot.Rotation);
        Assert.True(Vector3.Distance(expected, rig.Camera.Transform.Position) < 0.5f, $"camera at {rig.Camera.Transform.Position}, expected {expected}");
    }

    [Fact]
    public void OneSlowFrame_NeverCarriesTheCameraPastTheBandsEdge()
    {
        var rig = new OrbitRig();
        var pivot = PointPivot(rig, new Vector3(0, 50, 0), Vector3.Zero);
        rig.Camera.limit = 150f;
        rig.Camera.GetFocusTargetPoint(pivot);

        // A single half-second frame has to cover the whole way from -600 to -90 and stop exactly
        // there, although a step of that length could carry it further.
        rig.Mouse.Frame(0.5f);

        Assert.Equal(-90f, rig.Depth, 3);
        var rigGap = Vector3.Distance(rig.Rig.Position, pivot.Position);
        // The rig starts 50 units from the pivot and closes the gap exponentially at the smooth
        // rate of 5. After half a second 50 * e^-2.5, about 4.1 units, may remain. The lower bound
        // of 0.1 proves that the rig eases and does not jump.
        Assert.InRange(rigGap, 0.1f, 50f * MathF.Exp(-5f * 0.5f) + 0.01f);
    }

    [Fact]
    public void HidingTheFocusedPivotsGroup_LeavesTheCameraRendering()
    {
        var rig = new OrbitRig();
        var pivot = PointPivot(rig, new Vector3(0, 50, 0), Vector3.Zero);
        rig.Camera.GetFocusTargetPoint(pivot);
        rig.Mouse.Idle(1f, Frame60);

        // Switching off the group also takes the pivot out of the active scene. A camera that
        // depended on that group being active would stop rendering here.
        pivot.Parent!.Owner.SetActive(false);
        rig.Mouse.Frame(Frame60);

        Assert.True(rig.Camera.IsActiveAndEnabled);
        Assert.Same(rig.Camera.GetComponent<Camera>(), Camera.Main(rig.World));
        Assert.True(Vector3.Distance(rig.Rig.Position, pivot.Position) < 1f);
    }

    /// <summary>
    /// No gap in depth is as small as a negative limit, so there is no band to rest in and the pull
    /// goes on until the depth equals distance. The sideways offset of (30, -20) goes too, because
    /// PanPosition is still zero and the camera eases toward it.
    /// </summary>
    [Fact]
    public void NegativeLimit_PullsTheCameraOntoItsDepth_AndCancelsThePan()
    {
        var rig = new OrbitRig();
        rig.Camera.Transform.LocalPosition = new Vector3(30, -20, -600);
        rig.Camera.limit = -100f;
        rig.Camera.distance = -250f;

        rig.Mouse.Idle(5f, Frame60);

        Assert.True(Vector3.Distance(new Vector3(0, 0, -250), rig.Camera.Transform.LocalPosition) < 0.1f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void TwoFingerDrag_PansOnceBeyondFivePixelsFromThePress_AndTheViewFollowsThePointer(int framesPerSecond)
    {
        var rig = new OrbitRig();
        rig.Camera.panSpeed = 0.007f;
        var seconds = 1f / framesPerSecond;
        // Scales the step with the frame time so that both rates draw the same path in half a
        // second: 30 steps of 20 px, or 15 steps of 40 px.
        var stepPixels = 1200f * seconds;

        rig.Mouse.Frame(seconds, button: MouseScript.Right);
        // The offset (4, -3) is exactly 5 px long, so this also pins the threshold as exclusive.
        // The next frame returns to the press point, which makes the later sums start from there.
        rig.Mouse.Frame(seconds, rig.Mouse.Pointer + new Vector2(4, -3), MouseScript.Right);
        Assert.Equal(Vector3.Zero, rig.Camera.PanPosition);
        rig.Mouse.Frame(seconds, rig.Mouse.Pointer - new Vector2(4, -3), MouseScript.Right);
        for (var i = 0; i < framesPerSecond / 2; i++)
            rig.Mouse.Frame(seconds, rig.Mouse.Pointer + new Vector2(stepPixels, stepPixels / 2), MouseScript.Right);
        rig.Mouse.Frame(seconds);

        // 600 px right and 300 px up; the wiggle within five pixels of the press did not count.
        const float panned = 600f;
        // The pan runs against the pointer, so the scene appears to follow it: 600 * 0.007 / 60
        // gives -0.07 on X, and half of that on Y. The same totals at both rates show that the pan
        // depends on pixels and not on the number of frames.
        Assert.Equal(-panned * 0.007f / 60f, rig.Camera.PanPosition.X, 5);
        Assert.Equal(-panned / 2 * 0.007f / 60f, rig.Camera.PanPosition.Y, 5);
        Assert.Equal(Vector3.Zero, rig.Camera.TargetRot);
        Assert.Equal(Quaternion.Identity, rig.Pivot.Rotation);
        // PanPosition is only the goal; the camera's local position needs time to reach it.
        rig.Mouse.Idle(3f, seconds);
        Assert.Equal(rig.Camera.PanPosition.X, rig.Camera.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void AFocusAfterAPanInTheCloseUp_ShowsTheNewPointInTheMiddle()
    {
        var rig = new OrbitRig();
        var first = PointPivot(rig, new Vector3(0, 50, 0), Vector3.Zero);
        var second = PointPivot(rig, new Vector3(20, 30, 0), Vector3.Zero);
        rig.Camera.panSpeed = 3f;
        rig.Camera.limit = 150f;
        rig.Camera.GetFocusTargetPoint(first);
        rig.Mouse.Idle(3f, Frame60);
        rig.Mouse.Drag(MouseScript.Right, new Vector2(20, 10), 20, Frame60);
        rig.Mouse.Idle(2f, Frame60);
        // Guards the rest of the test: had the pan done nothing, the new point would be centred
        // anyway and the last check would prove nothing.
        Assert.True(MathF.Abs(rig.Camera.Transform.LocalPosition.X) > 1f, "the pan did not move the camera");

        rig.Camera.GetFocusTargetPoint(second);
        rig.Mouse.Idle(3f, Frame60);

        // Inside its depth band the camera is not pulled; only the pan's way back to none takes the old offset away.
        Assert.Equal(-90f, rig.Depth, 1);
        var view = rig.Camera.GetComponent<Camera>()!;
        var seen = view.WorldToScreenPoint(second.Position);
        // Compares in pixels, with (640, 400) as the middle of the view. A leftover pan offset
        // would show up here even though the depth is right.
        Assert.True(Vector2.Distance(new Vector2(640, 400), new Vector2(seen.X, seen.Y)) < 1f, $"the new point is seen at {seen}");
    }

    [Fact]
    public void Reset_TakesBackTurnAndPan_HidesRedPoints_ShowsEnabledPoints_AndKeepsOneFreePivot()
    {
        var rig = new OrbitRig();
        var world = rig.World;
        var point = world.CreateObject("Point");
        var red = world.CreateObject("Red point");
        point.SetActive(false);
        var part = world.CreateObject("Part").AddComponent<BoxCollider>();
        part.Enabled = false;
        // The red point is in both lists on purpose. With points enabled the reset shows Points,
        // yet red must end up hidden, so hiding RedPoints has to win over showing Points.
        rig.Camera.Points = [point, red];
        rig.Camera.RedPoints = [red];
        rig.Camera.ActivePart = part.Owner;
        rig.Camera.isPointsEnabled = true;
        rig.Camera.TargetRot = new Vector3(10, 20, 0);
        rig.Camera.PanPosition = new Vector3(3, 4, 0);

        rig.Camera.ResetCamera();
        // The second call checks that a repeated reset does not leave another CameraFreePivot in
        // the world.
        rig.Camera.ResetCamera();
        rig.Mouse.Frame(Frame60);

        Assert.Equal(Vector3.Zero, rig.Camera.TargetRot);
        Assert.Equal(Vector3.Zero, rig.Camera.PanPosition);
        Assert.True(point.ActiveSelf);
        Assert.False(red.ActiveSelf);
        Assert.True(part.Enabled);
        Assert.Single(world.AllObjects(), o => o.Name == "CameraFreePivot");
        Assert.Same(rig.Pivot, rig.Camera.TargetLookAt);
    }

    [Fact]
    public void GetCameraOut_KeepsTheView_AndLaterDragsOrbitWhereTheRigStood()
    {
        var rig = new OrbitRig();
        rig.Mouse.Drag(MouseScript.Left, new Vector2(20, 0), 10, Frame60);
        // Much shorter than the seconds other tests allow for settling, so the turn may still be
        // under way when the target is left. The view must hold still from then on all the same.
        rig.Mouse.Idle(0.3f, Frame60);
        var rigPosition = rig.Rig.Position;
        var cameraPosition = rig.Camera.Transform.Position;

        rig.Camera.GetCameraOut();
        rig.Mouse.Idle(1f, Frame60);

        Assert.Same(rig.Camera.tempPivot!.Transform, rig.Camera.TargetLookAt);
        Assert.True(Vector3.Distance(cameraPosition, rig.Camera.Transform.Position) < 1f, "the view moved");
        rig.Mouse.Drag(MouseScript.Left, new Vector2(20, 0), 10, Frame60);
        rig.Mouse.Idle(2f, Frame60);
        Assert.True(Vector3.Distance(rigPosition, rig.Rig.Position) < 1e-3f);
        // Same radius around the old rig position means that the camera orbits and does not slide.
        // The drag asks for 10 * 20 * 0.2 = 40 degrees, a chord of about 410 units at a radius of
        // 600, far above the 50 required next.
        Assert.Equal(Vector3.Distance(rigPosition, cameraPosition), Vector3.Distance(rigPosition, rig.Camera.Transform.Position), 1);
        Assert.True(Vector3.Distance(cameraPosition, rig.Camera.Transform.Position) > 50f, "the drag did not orbit");
    }

    /// <summary>
    /// A reset after GetCameraOut must keep the free pivot as target and reuse it. Going back to
    /// the earlier target, or making a second pivot, would fail here.
    /// </summary>
    [Fact]
    public void ResetAfterLeavingTheTarget_KeepsOrbitingInPlace()
    {
        var rig = new OrbitRig();
        rig.Camera.GetCameraOut();
        var cameraPosition = rig.Camera.Transform.Position;

        rig.Camera.ResetCamera();
        rig.Mouse.Idle(1f, Frame60);

        Assert.Same(rig.Camera.tempPivot!.Transform, rig.Camera.TargetLookAt);
        Assert.Single(rig.World.AllObjects(), o => o.Name == "CameraFreePivot");
        Assert.True(Vector3.Distance(cameraPosition, rig.Camera.Transform.Position) < 1f);
    }
}
