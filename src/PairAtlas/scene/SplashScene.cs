using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene;

/// <summary>The first scene: a card while the main scene loads in the background.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(World world, SceneAssets assets)
    {
        var splash = SplashLayout.Build(world, assets);
        splash.LoadingIndicator.AddComponent<sceneloading>().loadingIcon = splash.loadingIcon;
        splash.Root.AddComponent<Loadlevel>();
        splash.Root.AddComponent<SplashNext>();
    }
}
