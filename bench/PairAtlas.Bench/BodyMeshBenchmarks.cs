using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Bench;

/// <summary>
/// What a first start pays to generate a body mesh at the shipped resolution, against what later starts
/// pay to load it from the cache. Generation takes seconds, so it is measured in a few single runs.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
[MemoryDiagnoser]
public class BodyMeshBenchmarks
{
    private string _folder = "";
    private BodyMeshCache _cache = null!;
    private byte[] _fingerprint = [];

    [Params(Gender.Male, Gender.Female)]
    public Gender Gender { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "pairatlas-bench-" + Guid.NewGuid().ToString("N"));
        _cache = new BodyMeshCache(_folder, new DebugLog());
        _fingerprint = new BodySdf(BodyShape.For(Gender)).Fingerprint(BodyMeshSettings.Full);
        _cache.Save(Gender, _fingerprint, BodyMeshGenerator.Generate(new BodySdf(BodyShape.For(Gender)), BodyMeshSettings.Full));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public Mesh Generate() => BodyMeshGenerator.Generate(new BodySdf(BodyShape.For(Gender)), BodyMeshSettings.Full);

    [Benchmark]
    public Mesh? LoadFromCache() => _cache.TryLoad(Gender, _fingerprint);
}
