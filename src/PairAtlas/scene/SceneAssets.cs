using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Stage;
using PairAtlas.Settings;

namespace PairAtlas.Scene;

/// <summary>What the scene builders need from outside the scene: settings, folders, fonts and models.</summary>
public sealed class SceneAssets
{
    public const string MarkerHintsFileName = "marker-positions.json";
    public const string BodyMeshFolderName = "body-meshes";

    private StageContent? _stage;

    public required AppSettings Settings { get; init; }

    /// <summary>The user's data folder; caches (such as built body meshes) go below it.</summary>
    public required string DataFolder { get; init; }

    public UiFont Font { get; init; } = UiFont.Default;

    /// <summary>How finely the body figures are meshed; tests use a coarser grid.</summary>
    public BodyMeshSettings BodyMeshes { get; init; } = BodyMeshSettings.Full;

    /// <summary>The marker position hints, shipped next to the executable.</summary>
    public string MarkerHintsPath { get; init; } = Path.Combine(AppContext.BaseDirectory, MarkerHintsFileName);

    /// <summary>The body figures and marker hints, loaded once and shared by every build of the main scene, from any thread.</summary>
    public StageContent Stage => LazyInitializer.EnsureInitialized(ref _stage, () => new StageContent(BodyMeshes, Path.Combine(DataFolder, BodyMeshFolderName), MarkerHintsPath));
}
