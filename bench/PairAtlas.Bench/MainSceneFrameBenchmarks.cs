using BenchmarkDotNet.Attributes;
using PairAtlas.Desktop;
using PairAtlas.Hosting;
using PairAtlas.Platform;
using PairAtlas.Shell;

namespace PairAtlas.Bench;

/// <summary>
/// Whole window frames (input, tick, 3D, interface, present; no frame pacing) of the real main scene with
/// the demo catalogue bound, still and while the orbit camera turns around the body (as an arrow key
/// held down turns it), beside an empty
/// window as the floor. Needs a display: run under xvfb-run, where OpenGL is Mesa's software renderer.
/// Drawing "full" is the earlier way (every item on its own, the full body mesh at any size, the hidden
/// figure's markers drawn), measured in the same run as the lighter drawing with and without 4× MSAA.
/// </summary>
[Config(typeof(WindowFrameConfig))]
[MemoryDiagnoser]
public class MainSceneFrameBenchmarks
{
    /// <summary>A full turn in about six seconds at 60 frames per second.</summary>
    private const float OrbitDegreesPerFrame = 1f;

    private MainSceneRun? _run;
    private World _empty = null!;
    private DesktopWindow? _emptyWindow;
    private AccuCamera _orbit = null!;

    [Params("full, MSAA", "lighter, MSAA", "lighter, no MSAA")]
    public string Drawing { get; set; } = "";

    private bool Multisampling => !Drawing.EndsWith("no MSAA", StringComparison.Ordinal);

    private bool Lighter => Drawing.StartsWith("lighter", StringComparison.Ordinal);

    [GlobalSetup(Target = nameof(EmptyWindow))]
    public void OpenEmptyWindow()
    {
        _empty = AppWorld.Create(new PlatformServices());
        _emptyWindow = DesktopWindow.Open(new DesktopOptions { Title = "PairAtlas benchmark", TargetFps = 0, VSync = false, Multisampling = Multisampling, IdleWhenUnchanged = false }, _empty.Log);
    }

    [GlobalSetup(Targets = [nameof(MainSceneStill), nameof(MainSceneOrbiting)])]
    public void OpenMainScene() => OpenMainScene(idleWhenUnchanged: false);

    [GlobalSetup(Target = nameof(MainSceneStillIdle))]
    public void OpenIdleMainScene() => OpenMainScene(idleWhenUnchanged: true);

    private void OpenMainScene(bool idleWhenUnchanged)
    {
        _run = MainSceneRun.Start("PairAtlas benchmark", Multisampling, idleWhenUnchanged);
        _orbit = _run.World.FindObjectOfType<AccuCamera>()
            ?? throw new InvalidOperationException("The main scene has no orbit camera.");
        if (!Lighter) DrawEverythingInFull();
    }

    [GlobalCleanup]
    public void Close()
    {
        _emptyWindow?.Dispose();
        _run?.Dispose();
    }

    [Benchmark(Baseline = true, Description = "empty window")]
    public void EmptyWindow() => _emptyWindow!.RunFrame(_empty);

    [Benchmark(Description = "main scene, still")]
    public void MainSceneStill() => _run!.Window.RunFrame(_run.World);

    /// <summary>What a frame costs when nothing changed and it is not drawn: the tick and the redraw check.</summary>
    [Benchmark(Description = "main scene, still, not redrawn")]
    public void MainSceneStillIdle() => _run!.Window.RunFrame(_run.World);

    [Benchmark(Description = "main scene, camera orbiting")]
    public void MainSceneOrbiting()
    {
        _orbit.TargetRot.Y += OrbitDegreesPerFrame;
        _run!.Window.RunFrame(_run.World);
    }

    private void DrawEverythingInFull()
    {
        _run!.Window.Instancing = false;
        foreach (var renderer in _run.World.FindObjectsOfType<MeshRenderer>())
        {
            renderer.LowDetailMesh = null;
            renderer.ShownWith = null;
        }
    }
}
