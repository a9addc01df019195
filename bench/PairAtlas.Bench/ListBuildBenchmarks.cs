using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace PairAtlas.Bench;

/// <summary>
/// Building the dictionary's lists from a matrix with the real interface templates of the main scene, up
/// to the frame that starts the new entries, at two sizes: the time should grow in step with the count.
/// No window needed.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
[MemoryDiagnoser]
public class ListBuildBenchmarks
{
    private RealCatalogueScene _scene = null!;
    private string _matrix = "";

    /// <summary>Scan points, one pair each: as many search entries.</summary>
    [Params(1_000, 5_000)]
    public int Entries { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new RealCatalogueScene();
        _matrix = CatalogueBenchmarks.Matrix(Entries, pairsPerPoint: 1);
    }

    [IterationSetup]
    public void ClearLists() => _scene.ClearLists();

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Description = "build the lists, real templates")]
    public void Build()
    {
        _scene.Loader.Deserialize(_matrix);
        _scene.World.Tick(RealCatalogueScene.FrameSeconds);
    }
}
