using System.Numerics;
using BenchmarkDotNet.Attributes;
using PairAtlas.Platform;
using PairAtlas.Scene;
using PairAtlas.Scene.Stage;
using PairAtlas.Settings;

namespace PairAtlas.Bench;

/// <summary>
/// The body stage's share of opening the main scene on a later start, when the meshes are in the cache:
/// building the stage from loaded figures (objects, materials, every marker put onto the skin), and the
/// same with loading the figures and the hints first.
/// </summary>
[MemoryDiagnoser]
public class StartupBenchmarks
{
    private string _dataFolder = "";
    private AppSettings _settings = null!;
    private SceneAssets _loaded = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "pairatlas-bench-" + Guid.NewGuid().ToString("N"));
        _settings = AppSettings.Load([], AppContext.BaseDirectory, "PAIRATLAS_BENCH_");
        // Generates both meshes once and stores them in the cache that every run then reads.
        _loaded = NewAssets();
        _loaded.Stage.Get(new DebugLog());
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataFolder, recursive: true);

    [Benchmark(Description = "stage build, figures loaded")]
    public BodyStageRefs Build() => BodyStage.Build(NewWorld(), _loaded);

    [Benchmark(Description = "stage build with figures from the cache and hints from disk")]
    public BodyStageRefs LoadAndBuild() => BodyStage.Build(NewWorld(), NewAssets());

    private SceneAssets NewAssets() => new() { Settings = _settings, DataFolder = _dataFolder };

    private static World NewWorld() => new() { ScreenSize = new Vector2(1280, 800) };
}
