using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene;
using PairAtlas.Shell;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Hosting;

public sealed class MainSceneWaitTests : AppStateTest
{
    [Fact]
    public void MainSceneIsNotReadyUntilTheServiceIs()
    {
        var log = new DebugLog();
        // Same mesh cache as the shared main scene, so the figures load instead of being built again.
        MainScene.Assets.Stage.Get(log);
        var service = new TaskCompletionSource();
        var assets = new SceneAssets
        {
            Settings = MainScene.Assets.Settings,
            DataFolder = MainScene.Assets.DataFolder,
            BodyMeshes = MainScene.Assets.BodyMeshes,
            ServiceReady = service.Task,
        };
        var world = new World();
        AppScenes.Register(world, assets);

        var load = world.Scenes.LoadInBackground(Loadlevel.MainSceneName);
        assets.Stage.Get(log);
        for (var frame = 0; frame < 3; frame++) world.Tick(1f / 60f);
        Assert.False(load.IsDone, "the main scene was ready before the service");

        service.SetResult();
        world.Tick(1f / 60f);
        Assert.True(load.IsDone, "the main scene did not become ready with the service");
    }
}
