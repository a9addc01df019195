/*
 * Feeds touches and wheel steps straight into a bare World, without an app around it, and reads
 * the resulting field of view from the camera. Setup puts the zoom component beside the camera and
 * runs one tick before any input; after that each Tick stands for one sample of input. A smaller
 * field of view means zooming in.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;

namespace PairAtlas.Tests.View;

/// <summary>Field-of-view zoom by two-finger pinch and by the wheel.</summary>
public class PinchTests
{
    /// <summary>
    /// Seconds per tick, and also the time given with each touch, so a finger step of 10 px means
    /// 100 px/s.
    /// </summary>
    private const float Sample = 0.1f;

    private static (World World, Camera Camera, pinch Zoom) Setup(int maxIn = 30, int maxOut = 80, float fieldOfView = 60f)
    {
        var world = new World();
        var obj = world.CreateObject(Camera.MainCameraName);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        var zoom = obj.AddComponent<pinch>();
        zoom.maxIn = maxIn;
        zoom.maxOut = maxOut;
        world.Tick(Sample);
        return (world, camera, zoom);
    }

    /// <summary>Two fingers 200 px apart on x, each moving by its own step in one sample.</summary>
    private static void Fingers(World world, Vector2 firstStep, Vector2 secondStep, float wheel = 0f)
    {
        var first = new Vector2(500, 400);
        var second = new Vector2(700, 400);
        // Each position already includes its step, so the earlier spread is position minus step,
        // 200 px in all cases.
        world.Input.SetTouches([
            new Touch(0, TouchPhase.Moved, first + firstStep, firstStep, Sample),
            new Touch(1, TouchPhase.Moved, second + secondStep, secondStep, Sample),
        ]);
        if (wheel != 0) world.Input.AddWheel(wheel);
        world.Tick(Sample);
    }

    /// <summary>
    /// Starting from 60, each accepted sample changes the view by one step of 2, whatever the size
    /// of the change: a spread growing by 10 px and one growing by 1 px both give 58.
    /// </summary>
    [Theory]
    // Spread by 10 px at 100 px/s per finger: in by one step.
    [InlineData(-5f, 0f, 5f, 0f, 58f)]
    // The same spread with one finger at 5 px/s: nothing.
    [InlineData(-9.5f, 0f, 0.5f, 0f, 60f)]
    // Shrinking by exactly 1 px, both fingers fast: out.
    [InlineData(10.5f, 0f, 9.5f, 0f, 62f)]
    // Shrinking by 0.5 px or keeping the spread (a pan): no zoom.
    [InlineData(10.25f, 0f, 9.75f, 0f, 60f)]
    [InlineData(10f, 5f, 10f, 5f, 60f)]
    // Spreading by 1 px: in.
    [InlineData(9.5f, 0f, 10.5f, 0f, 58f)]
    public void Pinch_ZoomsOnlyOnARealChangeOfSpread(float firstX, float firstY, float secondX, float secondY, float expected)
    {
        var (world, camera, _) = Setup();

        Fingers(world, new Vector2(firstX, firstY), new Vector2(secondX, secondY));

        Assert.Equal(expected, camera.FieldOfView, 3);
    }

    /// <summary>
    /// Forty steps of 2 are more than enough to hit a bound: from 60, 30 is reached after 15 steps
    /// and 80 after 10. The rest check that the value stays there. Equal bounds pin the view at 60.
    /// </summary>
    [Theory]
    [InlineData(30, 80, 1f, 30f)]
    [InlineData(30, 80, -1f, 80f)]
    [InlineData(60, 60, 1f, 60f)]
    [InlineData(60, 60, -1f, 60f)]
    public void RepeatedWheelSteps_StayWithinTheBounds(int maxIn, int maxOut, float wheel, float end)
    {
        var (world, camera, zoom) = Setup(maxIn, maxOut);
        var seen = new List<float>();

        for (var i = 0; i < 40; i++)
        {
            world.Input.AddWheel(wheel);
            world.Tick(Sample);
            seen.Add(camera.FieldOfView);
        }

        Assert.All(seen, v => Assert.InRange(v, maxIn, maxOut));
        Assert.Equal(end, camera.FieldOfView);
        // A positive wheel narrows the view, so its first step is negative; with equal bounds
        // there is no room for a step.
        var firstStep = maxIn == maxOut ? 0 : wheel > 0 ? -zoom.speed : zoom.speed;
        Assert.Equal(60f + firstStep, seen[0]);
    }

    [Fact]
    public void NegativeWheelAndAClosingPinchInOneFrame_BothWiden()
    {
        var (world, camera, _) = Setup();

        Fingers(world, new Vector2(10.5f, 0), new Vector2(9.5f, 0), wheel: -1f);

        // Both inputs count in the same tick: 60 + 2 + 2.
        Assert.Equal(64f, camera.FieldOfView);
    }

    [Fact]
    public void WheelOverTheInterface_ScrollsItInsteadOfZooming()
    {
        var (world, camera, _) = Setup();
        world.InterfaceHitTest = new PanelEverywhere();

        // Away from the interface this same step would bring the view to 58.
        world.Input.AddWheel(1f);
        world.Tick(Sample);

        Assert.Equal(60f, camera.FieldOfView);
    }

    private sealed class PanelEverywhere : IInterfaceHitTest
    {
        public bool IsOverInterface(Vector2 screenPosition) => true;
    }
}
