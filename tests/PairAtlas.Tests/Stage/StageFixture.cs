using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Stage;
using PairAtlas.Settings;
using PairAtlas.Tests.Figures;

namespace PairAtlas.Tests.Stage;

/// <summary>
/// Scene assets with coarse figures, the shipped marker hints and a mesh cache in a temporary data folder.
/// The figures load once; each test builds the stage into a world of its own.
/// </summary>
public sealed class StageFixture : IDisposable
{
    private readonly TempFolder _dataFolder = new();

    public StageFixture()
    {
        Assets = NewAssets();
        Assets.Stage.Get(new DebugLog());
    }

    public SceneAssets Assets { get; }

    public string DataFolder => _dataFolder.Path;

    /// <summary>Assets sharing the fixture's mesh cache, with another hint file if given.</summary>
    public SceneAssets NewAssets(string? markerHintsPath = null) => new()
    {
        Settings = AppSettings.Load([], AppContext.BaseDirectory, "PAIRATLAS_STAGETESTS_"),
        DataFolder = _dataFolder.Path,
        BodyMeshes = CoarseBodies.Settings,
        MarkerHintsPath = markerHintsPath ?? Path.Combine(AppContext.BaseDirectory, SceneAssets.MarkerHintsFileName),
    };

    /// <summary>The stage alone in an app world of its own.</summary>
    public (World World, BodyStageRefs Stage) Build()
    {
        BodyStageRefs? stage = null;
        var app = new HeadlessApp(new AppLaunch { Scene = w => stage = BodyStage.Build(w, Assets), StoreInMemory = true });
        return (app.World, stage!);
    }

    public void Dispose() => _dataFolder.Dispose();
}
