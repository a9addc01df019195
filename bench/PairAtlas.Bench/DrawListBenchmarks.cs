using System.Numerics;
using BenchmarkDotNet.Attributes;
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene;
using PairAtlas.Settings;

namespace PairAtlas.Bench;

/// <summary>
/// Per-frame 3D work on the real main scene, with and without ten extra inactive objects (each with a
/// renderer and a collider) for every object the scene has: choosing what to draw and a pointer ray
/// cast should cost the same in both, since they read only what is live. The whole-scene walk is the
/// comparison: it grows with everything that exists. No window needed.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmarks
{
    private const float FrameSeconds = 1f / 60f;

    private readonly DrawListCollector _collector = new();
    private string _dataFolder = "";
    private World _world = null!;
    private Camera _camera = null!;

    /// <summary>Extra inactive objects per object of the scene.</summary>
    [Params(0, 10)]
    public int InactivePerObject { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataFolder = Path.Combine(Path.GetTempPath(), "pairatlas-bench-" + Guid.NewGuid().ToString("N"));
        var assets = new SceneAssets { Settings = AppSettings.Load([], AppContext.BaseDirectory, "PAIRATLAS_BENCH_"), DataFolder = _dataFolder };
        _world = AppWorld.Create(new PlatformServices(), ContentServiceAddress.Known(""));
        _world.ScreenSize = new Vector2(1280, 800);
        AppScenes.Register(_world, assets);
        _world.Scenes.Load(PairAtlas.Shell.Loadlevel.MainSceneName);
        for (var i = 0; i < 10; i++) _world.Tick(FrameSeconds);
        AddInactiveObjects(_world.AllObjects().Count() * InactivePerObject);
        _world.Tick(FrameSeconds);
        _camera = Camera.Main(_world) ?? throw new InvalidOperationException("The main scene has no camera.");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dataFolder, recursive: true);

    [Benchmark(Description = "draw list collection")]
    public int CollectDrawList() => _collector.Collect(_world).Items.Count;

    [Benchmark(Description = "pointer ray cast at the window centre")]
    public RaycastHit? PickAtCentre() => Physics.Raycast(_world, _camera.ScreenPointToRay(_world.ScreenSize / 2));

    [Benchmark(Description = "whole-scene walk for renderers (comparison)")]
    public int WalkSceneForRenderers() => _world.FindObjectsOfType<MeshRenderer>().Count(r => r.IsActiveAndEnabled);

    // Spread over the roots' children, each inactive itself, so a walk from the roots meets every one.
    private void AddInactiveObjects(int count)
    {
        var mesh = PrimitiveMeshes.Sphere(0.1f, 8, 4);
        var material = new Material("Stored", Vector4.One);
        var parents = _world.Roots.ToArray();
        for (var i = 0; i < count; i++)
        {
            var obj = _world.CreateObject($"Stored {i}", parents[i % parents.Length]);
            obj.SetActive(false);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
            obj.AddComponent<BoxCollider>();
        }
    }
}
