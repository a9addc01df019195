using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Settings;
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
    public static AnimatorAssembly Wire(World world, InterfaceRefs ui, AppSettings settings)
    {
        var (animations, dialogs, notices) = (ui.Animations, ui.Dialogs, ui.Notices);
        var hub = animations.AnimatorControllerObject.AddComponent<AnimatorAssembly>();
        hub.LoginAnimator = animations.LoginAnimator;
        hub.NavigationAnimator = animations.NavigationAnimator;
        hub.BottomMenuAnimator = animations.BottomMenuAnimator;
        hub.SlideMenuAnimator = animations.SlideMenuAnimator;
        hub.DictionaryAnimator = animations.DictionaryAnimator;
        hub.TimerAnimator = animations.TimerAnimator;
        hub.NavgationButton = ui.TopBar.NavgationButton;
        hub.GuideButton = ui.Dock.ScanGuideButton;
        hub.DictionaryBackground = ui.Dictionary.DictionaryBackground;
        hub.NavigationPanel = ui.Drawer.NavigationPanel;

        // Before the loader: the hub shows the sign-in screen at start, and the loader may hide it again.
        MenuWiring.Wire(world, ui, hub);

        dialogs.loading.AddComponent<sceneloading>().loadingIcon = dialogs.LoadingIcon;

        // Not on the panel itself: a hidden panel's components do not run, so it could never come back.
        var flow = world.CreateObject(StartupFlowName);
        flow.AddComponent<UserRestriction>().RestrictionPanel = ui.TopBar.RestrictionPanel;

        var welcome = ui.Welcome.WelcomePanel.AddComponent<demo>();
        welcome.WelcomePanel = ui.Welcome.WelcomePanel;
        welcome.LoadingScreen = dialogs.loading;
        welcome.Terms = ui.Terms.TermsandConditionPanel;
        ui.Welcome.StartExploringButton.OnClick.AddListener(welcome.StartExploring);

        var popup = dialogs.popuppanel.AddComponent<Deactivation>();
        dialogs.PopupOkButton.OnClick.AddListener(popup.ToDeactivate);
        var connectionError = notices.InternetErrorConnection.AddComponent<Deactivation>();
        notices.InternetErrorCloseButton.OnClick.AddListener(connectionError.ToDeactivate);
        var quit = flow.AddComponent<Deactivation>();
        ui.Drawer.QuitButton.OnClick.AddListener(quit.ToQuitAplication);

        WireDictionaryButtons(ui, hub);
        var sounds = ToolsWiring.Wire(world, ui, hub, (float)settings.TimerSpeed);
        BackKeyWiring.Wire(flow, ui, hub);
        ClickSounds(ui, sounds);
        return hub;
    }

    private static void WireDictionaryButtons(InterfaceRefs ui, AnimatorAssembly hub)
    {
        var dictionary = ui.Dictionary;
        var visibility = dictionary.DictionaryPanel.AddComponent<DictionaryVisibility>();
        visibility.SPDropdown = ui.PointDropdown.AccordionDropdown;
        visibility.Hub = hub;
        ui.Dock.DictionaryBtn.OnClick.AddListener(visibility.ShowDictionary);
        var search = dictionary.DictionaryPanel.AddComponent<SearchShortcut>();
        search.Dictionary = visibility;
        search.Field = dictionary.searcht;
        // The close button itself goes to the event hub, which also hides the description.
        dictionary.DictionaryBackgroundButton.OnClick.AddListener(visibility.HideDictionary);

        var views = dictionary.DictionaryPanel.AddComponent<dictionarydescription>();
        views.descPanel = dictionary.DescriptionPanel;
        views.descPanelBtn = dictionary.DescriptionPanelBtn;
        views.HistoryPanel = dictionary.HistoryPanel;
        views.DictionaryText = dictionary.DictionaryHeading;
        views.historyText = dictionary.HistoryHeading;
        views.panel = dictionary.DescriptionPanelChild;
        dictionary.DescriptionPanelBtn.GetComponent<Platform.Ui.UiButton>()!.OnClick.AddListener(views.DescriptionTog);
        dictionary.DescriptionBackButton.OnClick.AddListener(views.backDictionaryBtn);
    }

    /// <summary>The main controls click as they are pressed.</summary>
    private static void ClickSounds(InterfaceRefs ui, UI_Manager sounds)
    {
        var (dock, drawer) = (ui.Dock, ui.Drawer);
        foreach (var button in new[]
                 {
                     ui.TopBar.NavgationButton, ui.TopBar.HelpButton, dock.DictionaryBtn, dock.TimerButton, dock.MoreButton, drawer.DrawerCloseButton,
                     drawer.AboutButton, drawer.GuidelinesButton, drawer.TutorialButton, drawer.LanguagesButton, drawer.PrivacyButton,
                     drawer.WebsiteButton, drawer.PromotionButton, drawer.TermsButton, ui.Timer.TimerResetButton,
                 })
            button.OnClick.AddListener(sounds.PlayClickSound);
    }
}
