/*
 * Follows pointer input through a running world to the pointer handlers of the object under it.
 * Fixture sets up a PickingSystem, a main camera and two box targets, and each Mouse or Finger
 * call sets the input and then ticks one frame, so a press and its release take two calls.
 * Recorder components log the callbacks they get, in order, and the tests compare those logs. They
 * cover clicks, releases elsewhere, interface areas, touches, disabled parts and failing handlers.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

public sealed class PickingSystemTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Events { get; } = new();
        public bool Throw { get; set; }

        protected internal override void OnPointerDown()
        {
            // Logged before the throw, so a failing handler still leaves a trace of having been
            // called.
            Events.Add("down");
            if (Throw) throw new InvalidOperationException("handler failed");
        }

        protected internal override void OnPointerClick() => Events.Add("click");
    }

    /// <summary>
    /// Stands for an interface that covers the screen from the left edge up to, but not including,
    /// maxX.
    /// </summary>
    private sealed class InterfaceArea(float maxX) : IInterfaceHitTest
    {
        public bool IsOverInterface(Vector2 screenPosition) => screenPosition.X < maxX;
    }

    private sealed class Fixture
    {
        public World World { get; } = new() { ScreenSize = new Vector2(800, 600) };
        public Recorder Target { get; }
        public Recorder Other { get; }

        // The target fills the middle of the screen; the other object sits off to the right.
        public static readonly Vector2 OnTarget = new(400, 300);
        /// <summary>
        /// Pixel positions on the 800 by 600 screen. They match the world positions given to the
        /// two targets in the constructor and have to change with them.
        /// </summary>
        public static readonly Vector2 OnOther = new(700, 300);
        public static readonly Vector2 OnNothing = new(400, 560);

        public Fixture()
        {
            World.AddSystem(new PickingSystem());
            World.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
            Target = MakeTarget("Target", new Vector3(0, 0, 10));
            Other = MakeTarget("Other", new Vector3(6, 0, 10));
            World.Tick(0.016f);
        }

        private Recorder MakeTarget(string name, Vector3 position)
        {
            var obj = World.CreateObject(name);
            obj.Transform.Position = position;
            obj.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
            return obj.AddComponent<Recorder>();
        }

        /// <summary>
        /// The input must be set before the tick, since the tick is what handles it.
        /// </summary>
        public void Mouse(Vector2 at, bool held)
        {
            World.Input.SetPointer(at);
            World.Input.SetButton(0, held);
            World.Tick(0.016f);
        }

        /// <summary>
        /// Leaves the mouse button untouched, so a tap here is seen through touches alone.
        /// </summary>
        public void Finger(Vector2 at, TouchPhase phase)
        {
            World.Input.SetTouches([new Touch(0, phase, at, Vector2.Zero, 0.016f)]);
            World.Tick(0.016f);
        }
    }

    [Fact]
    public void PressAndReleaseOnTheCollider_DownThenClick()
    {
        var f = new Fixture();
        f.Mouse(Fixture.OnTarget, true);
        Assert.Equal(["down"], f.Target.Events);
        f.Mouse(Fixture.OnTarget, false);
        Assert.Equal(["down", "click"], f.Target.Events);
        Assert.Empty(f.Other.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReleaseOffTheCollider_IsNoClick(bool releaseOnOtherCollider)
    {
        var f = new Fixture();
        f.Mouse(Fixture.OnTarget, true);
        // Both cases release away from the pressed target. The object under the release must not
        // get a click either, as it never got the press.
        f.Mouse(releaseOnOtherCollider ? Fixture.OnOther : Fixture.OnNothing, false);
        Assert.Equal(["down"], f.Target.Events);
        Assert.Empty(f.Other.Events);
    }

    [Fact]
    public void PressOverTheInterface_ReachesNoCollider()
    {
        var f = new Fixture();
        // Covers OnTarget at x = 400 but leaves OnOther at x = 700 free.
        f.World.InterfaceHitTest = new InterfaceArea(maxX: 500);
        f.Mouse(Fixture.OnTarget, true);
        f.Mouse(Fixture.OnTarget, false);
        Assert.Empty(f.Target.Events);

        // Shows that only the covered area is blocked and that the earlier blocked press leaves
        // nothing behind to stop a new one.
        f.Mouse(Fixture.OnOther, true);
        Assert.Equal(["down"], f.Other.Events);
    }

    [Fact]
    public void DesktopPress_ReportedAsButtonAndFinger_CountsOnce()
    {
        var f = new Fixture();
        var emulation = new PointerTouchEmulation();
        void Frame(bool held)
        {
            // Feeds one desktop press into the world's input as both a button and a finger, which
            // could otherwise be counted twice.
            emulation.Apply(f.World.Input, Fixture.OnTarget, [held, false, false], 0.016f);
            f.World.Tick(0.016f);
        }
        Frame(true);
        // A second held frame must not raise another down.
        Frame(true);
        Frame(false);
        Assert.Equal(["down", "click"], f.Target.Events);
    }

    [Fact]
    public void FingerTapWithoutMouse_DownThenClick_AndCancelledTouchNoClick()
    {
        var f = new Fixture();
        f.Finger(Fixture.OnTarget, TouchPhase.Began);
        f.Finger(Fixture.OnTarget, TouchPhase.Ended);
        Assert.Equal(["down", "click"], f.Target.Events);

        f.Finger(Fixture.OnTarget, TouchPhase.Began);
        f.Finger(Fixture.OnTarget, TouchPhase.Canceled);
        // An end that follows a cancel must stay silent too. The log keeps growing through the
        // test, so the second touch adds just one down.
        f.Finger(Fixture.OnTarget, TouchPhase.Ended);
        Assert.Equal(["down", "click", "down"], f.Target.Events);
    }

    [Fact]
    public void ColliderDisabledWhileHeld_GetsNoClick()
    {
        var f = new Fixture();
        f.Mouse(Fixture.OnTarget, true);
        // The pointer doesn't move, so the missing click can only come from the collider being
        // disabled between press and release.
        f.Target.Owner.GetComponent<BoxCollider>()!.Enabled = false;
        f.Mouse(Fixture.OnTarget, false);
        Assert.Equal(["down"], f.Target.Events);
    }

    [Fact]
    public void DisabledBehaviours_AreSkipped_AndAThrowingOneDoesNotStopTheOthers()
    {
        var f = new Fixture();
        var disabled = f.Target.Owner.AddComponent<Recorder>();
        // Added after the fixture's own Recorder, which throws, and after the disabled one. It
        // still has to get its down.
        var second = f.Target.Owner.AddComponent<Recorder>();
        disabled.Enabled = false;
        f.Target.Throw = true;

        f.Mouse(Fixture.OnTarget, true);

        Assert.Empty(disabled.Events);
        Assert.Equal(["down"], second.Events);
        // The exception doesn't leave Tick; its message ends up in the world's log.
        Assert.Contains(f.World.Log.Lines, l => l.Contains("handler failed", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutACamera_NothingIsPicked()
    {
        var f = new Fixture();
        f.World.Destroy(f.World.Find(Camera.MainCameraName));
        // Destruction takes effect at the end of a frame, so one tick is needed before the camera
        // is really gone.
        f.World.Tick(0.016f);
        f.Mouse(Fixture.OnTarget, true);
        f.Mouse(Fixture.OnTarget, false);
        Assert.Empty(f.Target.Events);
    }
}
