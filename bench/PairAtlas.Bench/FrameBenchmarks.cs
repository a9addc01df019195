using System.Numerics;
using BenchmarkDotNet.Attributes;
using PairAtlas.Desktop;
using PairAtlas.Desktop.Tests;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Bench;

/// <summary>
/// Frame time of the backend test scene (not the app: MainSceneFrameBenchmarks measures the real main
/// scene). TickAndDraw is a whole window frame (engine tick, 3D and
/// interface drawing, present) without frame pacing, so it needs a display: run the benchmarks under
/// xvfb-run, where OpenGL is Mesa's software renderer. Tick and PickUnderPointer need no window.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private BackendTestScene _scene = null!;
    private DesktopWindow? _window;
    private Camera _camera = null!;

    [GlobalSetup(Target = nameof(TickAndDraw))]
    public void OpenWindow()
    {
        BuildScene();
        try
        {
            _window = DesktopWindow.Open(new DesktopOptions { Title = "PairAtlas benchmark", TargetFps = 0, VSync = false, IdleWhenUnchanged = false }, _scene.World.Log);
        }
        catch (DesktopUnavailableException e)
        {
            throw new InvalidOperationException($"TickAndDraw needs a window ({e.Message}); run under xvfb-run. Tick and PickUnderPointer still run.", e);
        }
        for (var i = 0; i < 10; i++) _window.RunFrame(_scene.World);
    }

    [GlobalSetup(Targets = [nameof(Tick), nameof(PickUnderPointer)])]
    public void BuildScene()
    {
        _scene = BackendTestScene.Build(new World { ScreenSize = new Vector2(1280, 800) });
        _camera = _scene.Camera;
        _scene.World.Tick(FrameSeconds);
    }

    [GlobalCleanup(Target = nameof(TickAndDraw))]
    public void CloseWindow() => _window?.Dispose();

    [Benchmark(Description = "test scene window frame: tick + draw + present")]
    public void TickAndDraw() => _window!.RunFrame(_scene.World);

    [Benchmark(Description = "test scene engine tick only")]
    public void Tick() => _scene.World.Tick(FrameSeconds);

    [Benchmark(Description = "pointer ray cast into the test scene")]
    public RaycastHit? PickUnderPointer() => Physics.Raycast(_scene.World, _camera.ScreenPointToRay(new Vector2(500, 400)));
}
