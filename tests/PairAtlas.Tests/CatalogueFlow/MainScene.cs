using PairAtlas.Platform.Engine;
using PairAtlas.Scene;
using PairAtlas.Settings;
using PairAtlas.Tests.Figures;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The app's "Scene 1", with coarse body figures that are meshed once for every test of the run.</summary>
internal static class MainScene
{
    private static readonly Lazy<SceneAssets> SharedAssets = new(() => new SceneAssets
    {
        Settings = AppSettings.Load([], AppContext.BaseDirectory, "PAIRATLAS_CATALOGUETESTS_"),
        DataFolder = Directory.CreateTempSubdirectory("pairatlas-catalogue-meshes-").FullName,
        BodyMeshes = CoarseBodies.Settings,
    });

    public static SceneAssets Assets => SharedAssets.Value;

    /// <summary>
    /// The shared assets with other settings. Their figures come from the shared mesh cache, which is filled
    /// first, so that two tests never generate and write the same cache files at once.
    /// </summary>
    public static SceneAssets With(AppSettings settings)
    {
        Assets.Stage.Get(new DebugLog());
        return new SceneAssets { Settings = settings, DataFolder = Assets.DataFolder, BodyMeshes = Assets.BodyMeshes };
    }

    public static void Build(World world) => Scene1.Build(world, Assets);
}
