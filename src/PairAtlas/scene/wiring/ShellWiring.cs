using PairAtlas.Platform;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The shell of the main scene: the animation hub, the start-up flow (loading indicator, restriction panel,
/// welcome panel), the generic buttons and the dictionary's open and close buttons.
/// </summary>
public static class ShellWiring
{
    public const string StartupFlowName = "StartupFlow";

    /// <summary>Returns the animation hub, which the other wirings hand to their components.</summary>
    public static AnimatorAssembly Wire(World world, InterfaceRefs ui)
    {
        var hub = ui.AnimatorControllerObject.AddComponent<AnimatorAssembly>();
        hub.LoginAnimator = ui.LoginAnimator;
        hub.DictionaryAnimator = ui.DictionaryAnimator;
        hub.NavgationButton = ui.NavgationButton;
        hub.GuideButton = ui.GuideButton;
        hub.DictionaryBackground = ui.DictionaryBackground;

        ui.loading.AddComponent<sceneloading>().loadingIcon = ui.LoadingIcon;

        // Not on the panel itself: a hidden panel's components do not run, so it could never come back.
        var flow = world.CreateObject(StartupFlowName);
        flow.AddComponent<UserRestriction>().RestrictionPanel = ui.RestrictionPanel;

        var welcome = ui.WelcomePanel.AddComponent<demo>();
        welcome.WelcomePanel = ui.WelcomePanel;
        welcome.LoadingScreen = ui.loading;
        welcome.Terms = ui.TermsandConditionPanel;
        ui.StartExploringButton.OnClick.AddListener(welcome.StartExploring);

        var popup = ui.popuppanel.AddComponent<Deactivation>();
        ui.PopupOkButton.OnClick.AddListener(popup.ToDeactivate);
        var connectionError = ui.InternetErrorConnection.AddComponent<Deactivation>();
        ui.InternetErrorCloseButton.OnClick.AddListener(connectionError.ToDeactivate);
        var quit = flow.AddComponent<Deactivation>();
        ui.QuitButton.OnClick.AddListener(quit.ToQuitAplication);

        WireDictionaryButtons(ui, hub);
        return hub;
    }

    private static void WireDictionaryButtons(InterfaceRefs ui, AnimatorAssembly hub)
    {
        var visibility = ui.DictionaryPanel.AddComponent<DictionaryVisibility>();
        visibility.SPDropdown = ui.SPDropdown;
        visibility.Hub = hub;
        ui.DictionaryBtn.OnClick.AddListener(visibility.ShowDictionary);
        ui.SearchButton.OnClick.AddListener(visibility.ShowDictionary);
        ui.DictionaryCloseBtn.OnClick.AddListener(visibility.HideDictionary);
        ui.DictionaryBackgroundButton.OnClick.AddListener(visibility.HideDictionary);
    }
}
