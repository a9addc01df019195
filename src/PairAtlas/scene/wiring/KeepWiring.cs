using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Settings;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// What the app keeps for the user between runs: the favourites with their view in the dictionary, and the
/// last session with the bottom menu's setting that turns its restore off.
/// </summary>
public static class KeepWiring
{
    public const string FavouritesName = "Favourites";
    public const string SessionKeeperName = "SessionKeeper";

    /// <summary>After the catalogue and body wirings: it takes the loader's model switch and adds to the history button.</summary>
    public static void Wire(World world, InterfaceRefs ui, AccuCamera camera, LoadScanPoints loader, AppSettings settings)
    {
        WireFavourites(world, ui, loader);
        WireSession(world, ui, camera, loader, settings);
    }

    private static void WireFavourites(World world, InterfaceRefs ui, LoadScanPoints loader)
    {
        var favourites = world.CreateObject(FavouritesName).AddComponent<Favourites>();
        favourites.Loader = loader;
        var view = ui.Dictionary.Favourites;
        favourites.View = view.FavouritesPanel;
        favourites.Heading = view.FavouritesHeading;
        favourites.List = view.FavouritesList;
        favourites.EmptyNote = view.FavouritesEmptyNote;
        favourites.EntryTemplate = view.FavouriteEntry;
        view.FavouritesButton.OnClick.AddListener(favourites.ToggleView);
        // After the history's own switch: opening the history closes the favourites.
        ui.Dictionary.HistoryButton.OnClick.AddListener(favourites.HideView);
    }

    private static void WireSession(World world, InterfaceRefs ui, AccuCamera camera, LoadScanPoints loader, AppSettings settings)
    {
        var keeper = world.CreateObject(SessionKeeperName).AddComponent<SessionKeeper>();
        keeper.OrbitCamera = camera;
        keeper.ModelSwitch = loader.point as gendertog;
        keeper.ModelButton = ui.TopBar.GenderToggle;
        keeper.Loader = loader;
        keeper.Zoom = camera.GetComponent<pinch>();
        keeper.SettingCheck = ui.BottomMenu.ResumeSessionCheck;
        // A point asked for at start (a deep link) wins over the last session.
        keeper.StartPointGiven = settings.StartPoint is { IsUsable: true };
        ui.BottomMenu.ResumeSessionButton.OnClick.AddListener(keeper.ToggleSetting);
    }
}
