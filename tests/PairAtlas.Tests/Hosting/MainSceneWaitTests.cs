/*
 * Holds back the content service's address with a hand-completed task and loads the main scene in
 * the background. The load must stay unfinished over several frames and finish on the first frame
 * after the address arrives.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform;
using PairAtlas.Scene;
using PairAtlas.Shell;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Hosting;

public sealed class MainSceneWaitTests
{
    [Fact]
    public void MainSceneIsNotReadyUntilTheServiceIs()
    {
        var log = new DebugLog();
        // Same mesh cache as the shared main scene, so the figures load instead of being built again.
        var assets = MainScene.With(MainScene.Assets.Settings);
        // Stands for the service's start: it stays pending until SetResult, so the test decides
        // when the address becomes known.
        var service = new TaskCompletionSource<string>();
        var world = new World();
        world.Set(ContentServiceAddress.WhenListening(service.Task));
        AppScenes.Register(world, assets);

        var load = world.Scenes.LoadInBackground(Loadlevel.MainSceneName);
        // Fetched before the frames are counted, so that the missing address is what the load
        // still waits for.
        assets.Stage.Get(log);
        for (var frame = 0; frame < 3; frame++) world.Tick(1f / 60f);
        Assert.False(load.IsDone, "the main scene was ready before the service");

        service.SetResult("http://127.0.0.1:5123");
        world.Tick(1f / 60f);
        Assert.True(load.IsDone, "the main scene did not become ready with the service");
    }
}
