using BenchmarkDotNet.Attributes;
using PairAtlas.Core;
using PairAtlas.Desktop;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Bench;

/// <summary>
/// Whole window frames (input, tick, 3D, interface, present; no frame pacing) of the real main scene with
/// the demo catalogue bound, in the views a user spends time in, beside an empty window as the floor.
/// Orbiting turns the camera around the body as a held arrow key does; the scan guide moves it by itself.
/// Needs a display: run under xvfb-run, where OpenGL is Mesa's software renderer. "earlier" draws as the
/// app used to (every item on its own, the full body mesh at any size, the hidden figure's markers, the
/// interface drawn again every frame), measured in the same run as the current drawing.
/// </summary>
[Config(typeof(WindowFrameConfig))]
[MemoryDiagnoser]
public class MainSceneFrameBenchmarks
{
    private const string EmptyWindow = "empty window";

    /// <summary>A full turn in about six seconds at 60 frames per second.</summary>
    private const float OrbitDegreesPerFrame = 1f;

    private const double OpenSeconds = 3;

    private MainSceneRun? _run;
    private World _world = null!;
    private DesktopWindow _window = null!;
    private AccuCamera? _orbit;

    [Params("earlier", "current")]
    public string Drawing { get; set; } = "";

    [Params(EmptyWindow, "body, still", "body, orbiting", "points shown, orbiting", "dictionary open, orbiting", "scan guide")]
    public string View { get; set; } = "";

    private bool Orbits => View.EndsWith("orbiting", StringComparison.Ordinal);

    [GlobalSetup]
    public void Open()
    {
        if (View == EmptyWindow)
        {
            _world = AppWorld.Create(new PlatformServices(), ContentServiceAddress.Known(""));
            _window = DesktopWindow.Open(new DesktopOptions { Title = "PairAtlas benchmark", TargetFps = 0, VSync = false, Multisampling = false, IdleWhenUnchanged = false }, _world.Log);
            return;
        }
        _run = MainSceneRun.Start("PairAtlas benchmark", multisampling: false);
        (_world, _window) = (_run.World, _run.Window);
        _orbit = _world.FindObjectOfType<AccuCamera>() ?? throw new InvalidOperationException("The main scene has no orbit camera.");
        if (ViewButton is { } name) Press(name);
        if (Drawing == "earlier") DrawAsEarlier();
    }

    [GlobalCleanup]
    public void Close()
    {
        if (_run is not null) _run.Dispose();
        else _window.Dispose();
    }

    [Benchmark(Description = "frame")]
    public void Frame()
    {
        if (Orbits) _orbit!.TargetRot.Y += OrbitDegreesPerFrame;
        _window.RunFrame(_world);
    }

    private string? ViewButton => View switch
    {
        "points shown, orbiting" => "PointsButton",
        "dictionary open, orbiting" => "DictionaryBtn",
        "scan guide" => "ScanGuideButton",
        _ => null,
    };

    private void Press(string buttonName)
    {
        var button = _world.Find(buttonName)?.GetComponent<UiButton>()
            ?? throw new InvalidOperationException($"The main scene has no button {buttonName}.");
        button.Click();
        _run!.RunFor(OpenSeconds);
    }

    private void DrawAsEarlier()
    {
        _window.Instancing = false;
        _window.KeepsInterface = false;
        foreach (var renderer in _world.FindObjectsOfType<MeshRenderer>())
        {
            renderer.LowDetailMesh = null;
            renderer.ShownWith = null;
        }
    }
}
