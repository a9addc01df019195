using PairAtlas.Platform.Engine;
using PairAtlas.Scene;
using PairAtlas.Settings;
using PairAtlas.Tests.Figures;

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

    public static void Build(World world) => Scene1.Build(world, Assets);
}
