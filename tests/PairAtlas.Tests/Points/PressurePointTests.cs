/*
 * Checks how pressure points and the orbit camera act on each other: which points and targets are
 * visible, and where the camera aims. The nested Fixture builds a world with picking, a mouse, a
 * camera rig and points laid out along x. Tests reach a point either through a simulated click,
 * which goes through projection and picking, or by calling OnFocus directly. Creation leaves a
 * point hidden, so a test has to show it before pressing it, usually with OnShowPoints on the
 * camera.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;
using PairAtlas.Tests.View;

namespace PairAtlas.Tests.Points;

/// <summary>Pressure points against an orbit camera of their own, pressed through their press event.</summary>
public class PressurePointTests
{
    private sealed class Fixture
    {
        public readonly World World = new() { ScreenSize = new Vector2(1280, 800) };
        public readonly AccuCamera Camera;
        private readonly MouseScript _mouse;
        /// <summary>
        /// Advanced by 50 before use, so the first point stands at x = -50, the next at 0, then 50.
        /// With colliders 10 wide the boxes never overlap, and a click on one centre cannot hit a
        /// neighbour.
        /// </summary>
        private float _nextX = -100f;

        public Fixture()
        {
            World.AddSystem(new PickingSystem());
            _mouse = new MouseScript(World);
            var rig = World.CreateObject("CameraRig");
            var cameraObject = World.CreateObject(Platform.Rendering.Camera.MainCameraName, rig);
            cameraObject.Transform.LocalPosition = new Vector3(0, 0, -600);
            cameraObject.AddComponent<Platform.Rendering.Camera>();
            Camera = cameraObject.AddComponent<AccuCamera>();
            Camera.TargetLookAt = World.CreateObject("Start").Transform;
            Camera.distance = -600;
        }

        public PressurePoints Point(string name, char direction = 'f', bool red = false, bool listed = true)
        {
            PressurePoints point = null!;
            // The callback has run by the time Build returns, since point is read right after it.
            // PointManager, isRed and pivotDirection are set inside it because the creation test
            // expects a red point to be registered with no further call.
            World.Build(() =>
            {
                var obj = World.CreateObject(name);
                obj.Transform.Position = new Vector3(_nextX += 50f, 0, 0);
                obj.AddComponent<BoxCollider>().Size = Vector3.One * 10f;
                point = obj.AddComponent<PressurePoints>();
                point.PointManager = Camera;
                point.isRed = red;
                point.pivotDirection = direction;
                var target = World.CreateObject(name + " target");
                // Targets start inactive, so a later active target shows that its point was
                // pressed.
                target.SetActive(false);
                point.Targets.Add(target.Transform);
            });
            // An unlisted point still knows the camera through PointManager, but the camera's own
            // list does not reach it.
            if (listed) Camera.Points.Add(point.Owner);
            return point;
        }

        /// <summary>A click with the mouse where the main camera shows the point.</summary>
        public void Press(PressurePoints point)
        {
            // The world position is projected to screen pixels, so the click depends on the camera
            // placed at z = -600 and on the 1280 by 800 screen size.
            var screen = Platform.Rendering.Camera.Main(World)!.WorldToScreenPoint(point.Transform.Position);
            // One frame carries the left button and the next passes none, which completes the
            // click and leaves the mouse ready for another press.
            _mouse.Frame(1f / 60f, new Vector2(screen.X, screen.Y), MouseScript.Left);
            _mouse.Frame(1f / 60f);
        }
    }

    [Fact]
    public void Creation_MakesAScaledPivot_RegistersRedPoints_AndHidesThePoint()
    {
        var f = new Fixture();
        var plain = f.Point("Plain");
        var red = f.Point("Red", red: true);

        Assert.All(new[] { plain, red }, p =>
        {
            Assert.False(p.Owner.ActiveSelf);
            Assert.Equal("pivObj", p.Pivot!.Name);
            Assert.Same(p.Transform, p.Pivot.Transform.Parent);
            Assert.Equal(Vector3.One * 0.0553507f, p.Pivot.Transform.LocalScale);
        });
        Assert.Equal([red.Owner], f.Camera.RedPoints);
    }

    [Fact]
    public void PressingBAfterA_ShowsOnlyBAndItsTargets_AndFocusesB()
    {
        var f = new Fixture();
        var a = f.Point("A");
        var b = f.Point("B");
        f.Camera.OnShowPoints();

        // A goes first so that its point and target are already on when B is pressed; the
        // assertions then prove that B's press switched them off.
        f.Press(a);
        f.Press(b);

        Assert.False(a.Owner.ActiveSelf);
        Assert.False(a.Targets[0].Owner.ActiveSelf);
        Assert.True(b.Owner.ActiveSelf);
        Assert.True(b.Targets[0].Owner.ActiveSelf);
        Assert.Same(b.Pivot!.Transform, f.Camera.TargetLookAt);
        // The fixture set the distance to -600, so 60 can come only from the press.
        Assert.Equal(60f, f.Camera.distance);
        f.World.Tick(1f / 60f);
        Assert.True(f.Camera.IsActiveAndEnabled);
    }

    [Fact]
    public void PressingAPointNotListed_HidesEveryListedPoint_AndStaysShown()
    {
        var f = new Fixture();
        var a = f.Point("A");
        var b = f.Point("B");
        var loose = f.Point("Loose", listed: false);
        f.Camera.OnShowPoints();
        // OnShowPoints goes through the listed points, so the loose one has to be activated by
        // hand before it can be clicked.
        loose.Owner.SetActive(true);
        f.Press(a);

        f.Press(loose);

        Assert.False(a.Owner.ActiveSelf);
        Assert.False(a.Targets[0].Owner.ActiveSelf);
        Assert.False(b.Owner.ActiveSelf);
        Assert.True(loose.Owner.ActiveSelf);
        Assert.True(loose.Targets[0].Owner.ActiveSelf);
    }

    /// <summary>
    /// The codes map to world yaws: f to 0, b to 180, l to 90, r to 270 and c to 310.
    /// </summary>
    [Theory]
    [InlineData('f', 0f, 0f, 0f)]
    [InlineData('b', 0f, 180f, 0f)]
    [InlineData('l', 0f, 90f, 0f)]
    [InlineData('r', 0f, 270f, 0f)]
    [InlineData('c', 0f, 310f, 0f)]
    public void Focus_TurnsThePivotByItsCode_BeforeTheCameraAimsAtIt(char code, float x, float y, float z)
    {
        var f = new Fixture();
        var point = f.Point("P", code);
        point.Owner.SetActive(true);
        // The pivot is a child of the point, so turning the point by 33 tells world from local
        // rotation: for b the pivot must end at 180, whereas a local turn would give 213.
        point.Transform.EulerAngles = new Vector3(0, 33, 0);

        point.OnFocus();

        var expected = EulerMath.FromEuler(x, y, z);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared; near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, point.Pivot!.Transform.Rotation)) > 0.99999f);
        Assert.Equal(y, f.Camera.TargetRot.Y, 2);
    }

    [Fact]
    public void FocusWithAnUnknownCode_LeavesThePivotAsItIs_AndShowsNoOtherPoint()
    {
        var f = new Fixture();
        var other = f.Point("Other");
        var point = f.Point("P", 'x');
        point.Owner.SetActive(true);
        // A yaw of 20 matches none of the known codes, so finding it unchanged proves that no case
        // was applied, while the camera still takes the pivot as its target.
        point.Pivot!.Transform.EulerAngles = new Vector3(0, 20, 0);

        point.OnFocus();

        Assert.Equal(20f, point.Pivot.Transform.EulerAngles.Y, 2);
        Assert.Same(point.Pivot.Transform, f.Camera.TargetLookAt);
        Assert.False(other.Owner.ActiveSelf);
    }

    [Fact]
    public void PointCreatedAfterThePointsWereShown_StaysShown()
    {
        var f = new Fixture();
        f.Camera.OnShowPoints();

        // No point exists when OnShowPoints runs, so this one can be visible only because creation
        // takes the camera's current state into account.
        var late = f.Point("Late");

        Assert.True(late.Owner.ActiveSelf);
    }

    [Fact]
    public void HidingThePoints_HidesPointsAndTargets_AndAResetNoLongerShowsThem()
    {
        var f = new Fixture();
        var a = f.Point("A");
        f.Camera.OnShowPoints();
        f.Press(a);

        f.Camera.OnHidePoints();
        // The reset comes after the hide to check that it does not bring the points back.
        f.Camera.ResetCamera();

        Assert.False(a.Owner.ActiveSelf);
        Assert.False(a.Targets[0].Owner.ActiveSelf);
        Assert.False(f.Camera.isPointsEnabled);
    }
}
