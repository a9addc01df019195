using PairAtlas.Platform;
using PairAtlas.Shell;

namespace PairAtlas.Scene;

/// <summary>The first scene: a card while the main scene loads in the background.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(World world, SceneAssets assets)
    {
        var loader = world.CreateObject("SplashLoader");
        loader.AddComponent<Loadlevel>();
        loader.AddComponent<SplashNext>();
    }
}
