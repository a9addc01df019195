using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Operations;
using PairAtlas.Platform;
using PairAtlas.Shell;

namespace PairAtlas.Scene;

/// <summary>The scenes of the app by name; the splash opens first and hands over to the main scene.</summary>
public static class AppScenes
{
    public const string FirstScene = SplashScene.Name;

    public static void Register(World world, SceneAssets assets)
    {
        world.Scenes.Register(SplashScene.Name, w => SplashScene.Build(w, assets));
        // On a first start the body meshes are generated while the splash shows; the service starts meanwhile,
        // and nothing of the main scene may form an endpoint before its address is known.
        world.Scenes.Register(Loadlevel.MainSceneName, w => Scene1.Build(w, assets),
            () => new TaskOperation(Task.WhenAll(assets.Stage.Prepare(world.Log), world.Find<ContentServiceAddress>()?.Ready ?? Task.CompletedTask)));
    }
}
