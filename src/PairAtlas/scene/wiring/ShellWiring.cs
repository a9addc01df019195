using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The shell of the main scene: the animation hub, the start-up flow (loading indicator, restriction panel,
/// welcome panel), the generic buttons, the dictionary's open and close buttons, and (in the other wirings
/// it calls) the event hub with its menus, the timer, the coach marks and the desktop keys.
/// </summary>
public static class ShellWiring
{
    public const string StartupFlowName = "StartupFlow";

    /// <summary>Returns the animation hub, which the other wirings hand to their components.</summary>
    public static AnimatorAssembly Wire(World world, InterfaceRefs ui)
    {
        var hub = ui.AnimatorControllerObject.AddComponent<AnimatorAssembly>();
        hub.LoginAnimator = ui.LoginAnimator;
        hub.NavigationAnimator = ui.NavigationAnimator;
        hub.BottomMenuAnimator = ui.BottomMenuAnimator;
        hub.SlideMenuAnimator = ui.SlideMenuAnimator;
        hub.DictionaryAnimator = ui.DictionaryAnimator;
        hub.TimerAnimator = ui.TimerAnimator;
        hub.NavgationButton = ui.NavgationButton;
        hub.GuideButton = ui.GuideButton;
        hub.DictionaryBackground = ui.DictionaryBackground;
        hub.NavigationPanel = ui.NavigationPanel;

        // Before the loader: the hub shows the sign-in screen at start, and the loader may hide it again.
        MenuWiring.Wire(world, ui, hub);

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
        var sounds = ToolsWiring.Wire(world, ui, hub);
        BackKeyWiring.Wire(flow, ui, hub);
        ClickSounds(ui, sounds);
        return hub;
    }

    private static void WireDictionaryButtons(InterfaceRefs ui, AnimatorAssembly hub)
    {
        var visibility = ui.DictionaryPanel.AddComponent<DictionaryVisibility>();
        visibility.SPDropdown = ui.SPDropdown;
        visibility.Hub = hub;
        ui.DictionaryBtn.OnClick.AddListener(visibility.ShowDictionary);
        var search = ui.DictionaryPanel.AddComponent<SearchShortcut>();
        search.Dictionary = visibility;
        search.Field = ui.searcht;
        search.Pill = ui.SearchButton;
        ui.SearchButton.OnClick.AddListener(search.FocusSearch);
        // The close button itself goes to the event hub, which also hides the description.
        ui.DictionaryBackgroundButton.OnClick.AddListener(visibility.HideDictionary);

        var views = ui.DictionaryPanel.AddComponent<dictionarydescription>();
        views.descPanel = ui.descPanel;
        views.descPanelBtn = ui.descPanelBtn;
        views.HistoryPanel = ui.HistoryPanel;
        views.DictionaryText = ui.DictionaryText;
        views.historyText = ui.historyText;
        views.panel = ui.DescriptionPanelChild;
        ui.DescriptionPanelBtn.GetComponent<Platform.Ui.UiButton>()!.OnClick.AddListener(views.DescriptionTog);
        ui.DescriptionBackButton.OnClick.AddListener(views.backDictionaryBtn);
    }

    /// <summary>The main controls click as they are pressed.</summary>
    private static void ClickSounds(InterfaceRefs ui, UI_Manager sounds)
    {
        foreach (var button in new[]
                 {
                     ui.NavgationButton, ui.HelpButton, ui.DictionaryBtn, ui.TimerButton, ui.MoreButton, ui.DrawerCloseButton,
                     ui.AboutButton, ui.GuidelinesButton, ui.TutorialButton, ui.LanguagesButton, ui.PrivacyButton,
                     ui.WebsiteButton, ui.PromotionButton, ui.TermsButton, ui.TimerResetButton,
                 })
            button.OnClick.AddListener(sounds.PlayClickSound);
    }
}
