using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Catalogue;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene;
using PairAtlas.Settings;

namespace PairAtlas.Bench;

/// <summary>The real main scene without a window or a content service: its loader and list templates as the app wires them.</summary>
internal sealed class RealCatalogueScene : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string _dataFolder = Path.Combine(Path.GetTempPath(), "pairatlas-bench-" + Guid.NewGuid().ToString("N"));

    public RealCatalogueScene()
    {
        var assets = new SceneAssets { Settings = AppSettings.Load([], AppContext.BaseDirectory, "PAIRATLAS_BENCH_"), DataFolder = _dataFolder };
        World = AppWorld.Create(new PlatformServices(), ContentServiceAddress.Known(""));
        World.ScreenSize = new Vector2(1280, 800);
        AppScenes.Register(World, assets);
        World.Scenes.Load(Shell.Loadlevel.MainSceneName);
        for (var i = 0; i < 10; i++) World.Tick(FrameSeconds);
        Loader = World.FindObjectOfType<LoadScanPoints>() ?? throw new InvalidOperationException("The main scene has no catalogue loader.");
    }

    public World World { get; }

    public LoadScanPoints Loader { get; }

    /// <summary>Takes the built lists down as a reload does, and lets the frame destroy them.</summary>
    public void ClearLists()
    {
        Loader.ClearLists();
        World.Tick(FrameSeconds);
    }

    public void Dispose() => Directory.Delete(_dataFolder, recursive: true);
}
