using System.Numerics;
using BenchmarkDotNet.Attributes;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;

namespace PairAtlas.Bench;

/// <summary>
/// The orbit camera's share of a frame: a world holding only the camera rig, its zoom and keyboard
/// components and a focus pivot, ticked at 60 frames per second while a one-finger drag or a two-finger
/// pan is under way, and while nothing moves.
/// </summary>
[MemoryDiagnoser]
public class CameraBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private World _world = null!;
    private PointerTouchEmulation _touches = null!;
    private readonly bool[] _held = new bool[InputState.ButtonCount];
    private Vector2 _pointer;
    private float _direction = 1f;

    [GlobalSetup]
    public void Build()
    {
        _world = new World { ScreenSize = new Vector2(1280, 800) };
        var pivot = _world.CreateObject("Pivot").Transform;
        var rig = _world.CreateObject("CameraRig");
        var cameraObject = _world.CreateObject(Camera.MainCameraName, rig);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -600);
        cameraObject.AddComponent<Camera>();
        var orbit = cameraObject.AddComponent<AccuCamera>();
        orbit.TargetLookAt = pivot;
        orbit.distance = -600;
        var zoom = cameraObject.AddComponent<pinch>();
        zoom.maxIn = 15;
        zoom.maxOut = 75;
        var keys = cameraObject.AddComponent<KeyboardView>();
        keys.OrbitCamera = orbit;
        keys.Zoom = zoom;
        _touches = new PointerTouchEmulation();
        _pointer = new Vector2(640, 400);
        _world.Tick(FrameSeconds);
    }

    [Benchmark(Baseline = true, Description = "frame, no input")]
    public void Idle() => Frame(button: -1, step: 0f);

    [Benchmark(Description = "frame, left drag (orbit)")]
    public void Orbit() => Frame(button: 0, step: 12f);

    [Benchmark(Description = "frame, right drag (pan)")]
    public void Pan() => Frame(button: 1, step: 12f);

    private void Frame(int button, float step)
    {
        // Back and forth across the window, so a long run never leaves it.
        if (_pointer.X > 1100 || _pointer.X < 180) _direction = -_direction;
        _pointer.X += step * _direction;
        Array.Clear(_held);
        if (button >= 0) _held[button] = true;
        _touches.Apply(_world.Input, _pointer, _held, FrameSeconds);
        _world.Tick(FrameSeconds);
    }
}
