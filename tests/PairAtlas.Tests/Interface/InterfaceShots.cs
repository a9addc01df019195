using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;

namespace PairAtlas.Tests.Interface;

/// <summary>
/// The interface states shown in the documentation screenshots, each in a world of its own; the main
/// scene's states over the body stage as the app starts it (no marker shown). Each names a place on a
/// card and a place on the view behind to check it by.
/// </summary>
internal sealed record InterfaceShot(string Name, World World, Vector2 OnCard, Vector2 OnBackground)
{
    public static IEnumerable<Func<InterfaceShot>> All =>
    [
        Splash,
        SignIn,
        Dictionary,
        Description,
    ];

    public static InterfaceShot Splash()
    {
        var world = NewWorld(withStage: false);
        var refs = SplashLayout.Build(world, InterfaceWorld.Assets());
        refs.loadingIcon.Transform.LocalEulerAngles = new Vector3(0, 0, 40);
        return new InterfaceShot("ui-splash", world, new Vector2(440, 300), new Vector2(80, 80));
    }

    public static InterfaceShot SignIn()
    {
        var world = NewWorld();
        InterfaceLayout.Build(world, Assets);
        return new InterfaceShot("ui-signin", world, new Vector2(446, 300), new Vector2(120, 400));
    }

    public static InterfaceShot Dictionary()
    {
        var (world, refs) = SignedIn();
        DemoCatalogue.Load().FillLists(world, refs);
        OpenDictionary(refs);
        return new InterfaceShot("ui-dictionary", world, new Vector2(856, 400), new Vector2(300, 400));
    }

    public static InterfaceShot Description()
    {
        var (world, refs) = SignedIn();
        var content = DemoCatalogue.Load();
        content.FillLists(world, refs);
        // The scan point with the longest texts of the demo content.
        content.FillDescription(world, refs, "THY");
        OpenDictionary(refs);
        return new InterfaceShot("ui-description", world, new Vector2(856, 400), new Vector2(300, 400));
    }

    /// <summary>Shared so the body meshes are built once and then read from the cache in the temporary folder.</summary>
    private static readonly SceneAssets Assets = new()
    {
        Settings = InterfaceWorld.Assets().Settings,
        DataFolder = Path.Combine(Path.GetTempPath(), "pairatlas-ui-screenshots-data"),
    };

    private static World NewWorld(bool withStage = true)
    {
        var world = new World { ScreenSize = new Vector2(1280, 800) };
        UiSystem.AddTo(world);
        if (!withStage) return world;
        BodyStage.Build(world, Assets);
        // The app starts with no marker shown; the model switch hides them when it is created.
        string[] markerTags = ["ScanPointsMale", "ScanPointsFemale", "MaleCorrespondingPoints", "FemaleCorrespondingPairs"];
        foreach (var marker in world.AllObjects().Where(o => markerTags.Contains(o.Tag)))
            if (marker.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        return world;
    }

    private static (World, InterfaceRefs) SignedIn()
    {
        var world = NewWorld();
        world.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1);
        var refs = InterfaceLayout.Build(world, Assets);
        refs.SignIn.LoginPanel.SetActive(false);
        return (world, refs);
    }

    private static void OpenDictionary(InterfaceRefs refs)
    {
        refs.Dictionary.DictionaryBackground.SetActive(true);
        refs.Animations.DictionaryAnimator.SetTrigger("EnableDictionary");
    }
}
