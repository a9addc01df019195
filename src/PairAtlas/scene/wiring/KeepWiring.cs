using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Settings;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// What the app keeps for the user between runs: the favourites and the recent points with their views in the dictionary, and the
/// last session with the bottom menu's setting that turns its restore off.
/// </summary>
public static class KeepWiring
{
    public const string FavouritesName = "Favourites";
    public const string RecentPointsName = "RecentPoints";
    public const string SessionKeeperName = "SessionKeeper";

    /// <summary>After the catalogue and body wirings: it takes the loader's model switch and adds to the history button.</summary>
    public static void Wire(World world, InterfaceRefs ui, AccuCamera camera, LoadScanPoints loader, AppSettings settings)
    {
        var favourites = KeptView<Favourites>(world, FavouritesName, loader, ui.Dictionary.Favourites.FavouritesPanel,
            ui.Dictionary.Favourites.FavouritesHeading, ui.Dictionary.Favourites.FavouritesList, ui.Dictionary.Favourites.FavouritesEmptyNote,
            ui.Dictionary.Favourites.FavouriteEntry);
        var recent = KeptView<RecentPoints>(world, RecentPointsName, loader, ui.Dictionary.Recent.RecentPanel, ui.Dictionary.Recent.RecentHeading,
            ui.Dictionary.Recent.RecentList, ui.Dictionary.Recent.RecentEmptyNote, ui.Dictionary.Recent.RecentEntry);
        // Each view closes the other before it opens, so the heading it hides is not brought back after it.
        Toggle(ui.Dictionary.Favourites.FavouritesButton, recent, favourites);
        Toggle(ui.Dictionary.Recent.RecentButton, favourites, recent);
        // After the history's own switch: opening the history closes them.
        ui.Dictionary.HistoryButton.OnClick.AddListener(favourites.HideView);
        ui.Dictionary.HistoryButton.OnClick.AddListener(recent.HideView);
        WireSession(world, ui, camera, loader, settings);
    }

    private static T KeptView<T>(World world, string name, LoadScanPoints loader, SceneObject view, SceneObject heading, SceneObject list,
        SceneObject emptyNote, Template entry) where T : KeptPointsView, new()
    {
        var kept = world.CreateObject(name).AddComponent<T>();
        kept.Loader = loader;
        (kept.View, kept.Heading, kept.List, kept.EmptyNote, kept.EntryTemplate) = (view, heading, list, emptyNote, entry);
        return kept;
    }

    private static void Toggle(UiButton button, KeptPointsView other, KeptPointsView own)
    {
        button.OnClick.AddListener(other.HideView);
        button.OnClick.AddListener(own.ToggleView);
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
