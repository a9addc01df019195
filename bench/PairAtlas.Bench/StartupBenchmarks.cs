using System.Numerics;
using BenchmarkDotNet.Attributes;
using PairAtlas.Core;
using PairAtlas.Desktop;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene;
using PairAtlas.Scene.Stage;
using PairAtlas.Settings;

namespace PairAtlas.Bench;

/// <summary>
/// Opening the main scene on a later start, when the meshes are in the cache, inside this process (the
/// whole start as a process of its own is <see cref="StartupProcessBenchmarks"/>): the body stage's share
/// (objects, materials, every marker put onto the skin), the same with loading the figures and hints
/// first, and the whole main scene up to its first drawn frame in a window (needs a display: run under
/// xvfb-run; the stage build is the baseline the others are read against).
/// </summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    private string _dataFolder = "";
    private AppSettings _settings = null!;
    private SceneAssets _loaded = null!;
    private DesktopWindow? _window;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "pairatlas-bench-" + Guid.NewGuid().ToString("N"));
        _settings = AppSettings.Load([], AppContext.BaseDirectory, "PAIRATLAS_BENCH_");
        // Generates both meshes once and stores them in the cache that every run then reads.
        _loaded = NewAssets();
        _loaded.Stage.Get(new DebugLog());
    }

    [GlobalSetup(Target = nameof(MainSceneToFirstFrame))]
    public void OpenWindow()
    {
        Setup();
        _window = DesktopWindow.Open(new DesktopOptions { Title = "PairAtlas start-up benchmark", TargetFps = 0, VSync = false }, new DebugLog());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _window?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [Benchmark(Description = "main scene built and its first frame drawn, figures loaded")]
    public World MainSceneToFirstFrame()
    {
        var world = AppWorld.Create(new PlatformServices(), ContentServiceAddress.Known(""));
        AppScenes.Register(world, _loaded);
        world.Scenes.Load(PairAtlas.Shell.Loadlevel.MainSceneName);
        _window!.RunFrame(world);
        return world;
    }

    [Benchmark(Baseline = true, Description = "stage build, figures loaded")]
    public BodyStageRefs Build() => BodyStage.Build(NewWorld(), _loaded);

    [Benchmark(Description = "stage build with figures from the cache and hints from disk")]
    public BodyStageRefs LoadAndBuild() => BodyStage.Build(NewWorld(), NewAssets());

    private SceneAssets NewAssets() => new() { Settings = _settings, DataFolder = _dataFolder };

    private static World NewWorld() => new() { ScreenSize = new Vector2(1280, 800) };
}
