using PairAtlas.Platform;
using PairAtlas.Scene;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Scene.Wiring;
using PairAtlas.Settings;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>
/// "Scene 1" as the app composes it: the body stage, the interface and the catalogue wiring, with coarse
/// body figures that are meshed once for every test of the run.
/// </summary>
internal static class MainScene
{
    private static readonly Lazy<SceneAssets> SharedAssets = new(() => new SceneAssets
    {
        Settings = AppSettings.Load([], AppContext.BaseDirectory, "PAIRATLAS_CATALOGUETESTS_"),
        DataFolder = Directory.CreateTempSubdirectory("pairatlas-catalogue-meshes-").FullName,
        BodyMeshes = CoarseBodies.Settings,
    });

    public static SceneAssets Assets => SharedAssets.Value;

    public static void Build(World world)
    {
        var stage = BodyStage.Build(world, Assets);
        var ui = InterfaceLayout.Build(world, Assets);
        CatalogueWiring.Wire(world, stage, ui, Assets);
    }
}
