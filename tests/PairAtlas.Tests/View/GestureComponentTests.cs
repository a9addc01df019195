/*
 * Runs small view components one at a time in bare worlds, without the app's scene. A test
 * attaches the component, feeds it pointer input or plain ticks at 60 frames per second, and reads
 * the result from transforms, screen positions or the world's log. CameraWorld supplies the camera
 * for components that work with the pointer; the followers and the riser need only ticks. Since
 * the frame time is fixed, a tick count stands for a known duration: 300 ticks are five seconds.
 */
using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;

namespace PairAtlas.Tests.View;

/// <summary>The small gesture, follow and debugging components.</summary>
public class GestureComponentTests
{
    private const float Frame60 = 1f / 60f;


    /// <summary>
    /// The camera stands at z = −100 looking along +z, so the world origin is seen at (640, 400),
    /// the middle of the 1280 × 800 screen. Objects created without a position are therefore in
    /// view.
    /// </summary>
    private static (World World, Camera Camera) CameraWorld()
    {
        var world = new World { ScreenSize = new Vector2(1280, 800) };
        var camera = world.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -100);
        return (world, camera);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThreeFingerDrag_MovesTheObjectWithTheFingers_UnlessTheDictionaryIsOpen(bool dictionaryOpen, bool moves)
    {
        var (world, camera) = CameraWorld();
        var body = world.CreateObject("BodyModels");
        body.AddComponent<SimpleMove>();
        var mouse = new MouseScript(world);
        // One frame without buttons lets the component start before the position is measured and
        // the drag begins.
        mouse.Frame(Frame60);
        var before = camera.WorldToScreenPoint(body.Transform.Position);
        UniversalClass.Of(world).IsDictionaryEnabled = dictionaryOpen;

        mouse.Drag(MouseScript.Middle, new Vector2(10, -4), 10, Frame60);

        var after = camera.WorldToScreenPoint(body.Transform.Position);
        // Ten steps of (10, −4) make (100, −40) pixels. The object has to travel exactly as far on
        // the screen as the pointer, which depends on its depth; the last check shows that the
        // depth stays the same.
        var expected = moves ? new Vector2(100, -40) : Vector2.Zero;
        Assert.Equal(expected.X, after.X - before.X, 2);
        Assert.Equal(expected.Y, after.Y - before.Y, 2);
        Assert.Equal(before.Z, after.Z, 3);
    }

    /// <summary>
    /// Two Counters on one target show that the call reaches both, not just the first one found.
    /// The second click names an operation neither has: the counts have to stay at 1, and the log
    /// has to name both the operation and the target.
    /// </summary>
    [Fact]
    public void ColliderButton_CallsTheNamedOperationOnEveryComponentOfTheTarget()
    {
        var (world, _) = CameraWorld();
        world.AddSystem(new PickingSystem());
        var target = world.CreateObject("Target");
        var first = target.AddComponent<Counter>();
        var second = target.AddComponent<Counter>();
        var button = world.CreateObject("Button3D");
        button.AddComponent<BoxCollider>().Size = new Vector3(40, 40, 1);
        var collider = button.AddComponent<ColliderButton>();
        collider.Target = target;
        collider.Message = nameof(Counter.Bump);
        var mouse = new MouseScript(world);

        // The button lies at the world origin, so the screen's middle hits its 40 × 40 collider. A
        // frame with the button down and one without make a click.
        mouse.Frame(Frame60, new Vector2(640, 400), MouseScript.Left);
        mouse.Frame(Frame60);
        collider.Message = "NoSuchOperation";
        mouse.Frame(Frame60, new Vector2(640, 400), MouseScript.Left);
        mouse.Frame(Frame60);

        Assert.Equal(1, first.Count);
        Assert.Equal(1, second.Count);
        Assert.Contains(world.Log.Lines, l => l.Contains("NoSuchOperation") && l.Contains("Target"));
    }

    [Fact]
    public void Colliders_HidesTheThreeButtonObjectsWhenStarted()
    {
        var world = new World();
        var objects = new[] { "NavigationC", "ScanguideC", "loginC" }.Select(n => world.CreateObject(n)).ToArray();
        var hider = world.CreateObject("Colliders").AddComponent<colliders>();
        (hider.NavigationC, hider.ScanguideC, hider.loginC) = (objects[0], objects[1], objects[2]);

        // The objects are hidden when the component starts, and that takes a tick after the fields
        // are assigned.
        world.Tick(Frame60);

        Assert.All(objects, o => Assert.False(o.ActiveSelf));
    }

    [Theory]
    [InlineData(true, -3f)]
    [InlineData(false, 3f)]
    public void SmoothFollow_SettlesAboveAndBehindOrInFront_LookingAtTheTarget(bool behind, float z)
    {
        var world = new World();
        var target = world.CreateObject("Target").Transform;
        target.Position = new Vector3(10, 0, 0);
        target.EulerAngles = new Vector3(0, 90, 0);
        var follower = world.CreateObject("Follower").AddComponent<SmoothFollow>();
        follower.target = target;
        follower.followBehind = behind;

        for (var i = 0; i < 300; i++) world.Tick(Frame60);

        // With the target at (10, 0, 0) turned 90 degrees about y, its forward axis is +x. The
        // wanted place is thus (7, 3, 0) behind it and (13, 3, 0) in front, which a follower using
        // world axes would miss.
        var wanted = target.TransformPoint(new Vector3(0, 3, z));
        Assert.True(Vector3.Distance(wanted, follower.Transform.Position) < 1e-3f);
        var towardsTarget = Vector3.Normalize(target.Position - follower.Transform.Position);
        Assert.True(Vector3.Dot(follower.Transform.Forward, towardsTarget) > 0.999f);
    }

    [Fact]
    public void SmoothFollow1_BecomesAChildOfItsTarget_AndSettlesFlatOnItsOrigin()
    {
        var world = new World();
        var target = world.CreateObject("Target").Transform;
        target.Position = new Vector3(5, 6, 7);
        var follower = world.CreateObject("Follower").AddComponent<SmoothFollow1>();
        follower.target = target;

        // Fifteen seconds leave the follower time to settle within a hundredth of a unit.
        for (var i = 0; i < 900; i++) world.Tick(Frame60);

        Assert.Same(target, follower.Transform.Parent);
        Assert.True(Vector3.Distance(target.Position, follower.Transform.Position) < 1e-2f);
        // A dot product near 1 means nearly equal rotations, here a pitch of 90 degrees relative
        // to the target.
        Assert.True(Quaternion.Dot(EulerMath.FromEuler(90, 0, 0), follower.Transform.LocalRotation) > 0.9999f);
    }

    [Fact]
    public void Drag2_KeepsItsObjectTenUnitsInFrontOfTheCameraUnderThePointer()
    {
        var (world, camera) = CameraWorld();
        var dragged = world.CreateObject("Dragged").AddComponent<drag2>();
        world.Input.SetPointer(new Vector2(900, 200));

        world.Tick(Frame60);

        // WorldToScreenPoint undoes the placement: X and Y have to return the pointer's pixels,
        // and Z is the depth in front of the camera. With the camera at z = −100, a depth of 10 is
        // world z = −90.
        var screen = camera.WorldToScreenPoint(dragged.Transform.Position);
        Assert.Equal(900f, screen.X, 2);
        Assert.Equal(200f, screen.Y, 2);
        Assert.Equal(10f, screen.Z, 3);
        Assert.Contains(world.Log.Lines, l => l.Contains("Pointer at"));
    }

    /// <summary>
    /// A travel of 600 pixels is logged with its direction, one of 60 is not. The pointer moves
    /// while the button is down and is released in a third frame at the same place.
    /// </summary>
    [Theory]
    [InlineData(400f, 1000f, "LTR")]
    [InlineData(1000f, 400f, "RTL")]
    [InlineData(640f, 700f, null)]
    public void Drag_LogsTheDirectionOfAPressAndReleaseThatTravelsFar(float fromX, float toX, string? expected)
    {
        var (world, _) = CameraWorld();
        world.CreateObject("Swipe").AddComponent<Drag>();
        var mouse = new MouseScript(world);

        mouse.Frame(Frame60, new Vector2(fromX, 400), MouseScript.Left);
        mouse.Frame(Frame60, new Vector2(toX, 400), MouseScript.Left);
        mouse.Frame(Frame60, new Vector2(toX, 400));

        var logged = world.Log.Lines.Where(l => l.EndsWith("LTR") || l.EndsWith("RTL")).ToList();
        if (expected is null) Assert.Empty(logged);
        else Assert.Single(logged, l => l.EndsWith(expected));
    }

    [Fact]
    public void Mouseclicktest_RisesAlongItsOwnUpAxisAtFourUnitsPerSecond()
    {
        var world = new World();
        var riser = world.CreateObject("Riser").AddComponent<mouseclicktest>();
        // A roll of 90 degrees turns the object's up axis from +y to −x, so 60 ticks at four units
        // per second end near (−4, 0, 0). Rising along the world's y would fail. The tolerance of
        // 0.1 leaves room for one tick's step of 0.067.
        riser.Transform.EulerAngles = new Vector3(0, 0, 90);

        for (var i = 0; i < 60; i++) world.Tick(Frame60);

        Assert.True(Vector3.Distance(new Vector3(-4f, 0, 0), riser.Transform.Position) < 0.1f);
    }

    private sealed class Counter : Behaviour
    {
        public int Count;

        public void Bump() => Count++;
    }
}
