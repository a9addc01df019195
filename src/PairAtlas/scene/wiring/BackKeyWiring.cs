using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// What the back key closes, from the top of the interface down: dialogs and notices, then the
/// full-window pages (the last drawn first), the drawer, the panels over the view and the regions menu.
/// A page closes through its own close button, as a click would.
/// </summary>
public static class BackKeyWiring
{
    public static void Wire(SceneObject host, InterfaceRefs ui, AnimatorAssembly hub)
    {
        var world = host.World;
        EventManager? Events() => EventManager.instance(world);

        var keys = host.AddComponent<DesktopKeys>();
        keys.BackSteps.AddRange(
        [
            Page("InternetErrorConnection", ui.InternetErrorConnection, ui.InternetErrorCloseButton),
            Page("loginerror", ui.loginerror, ui.LoginErrorCloseButton),
            Page("popuppanel", ui.popuppanel, ui.PopupOkButton),
            Page("RefreshPrompt", ui.RefreshPrompt, ui.RefreshPromptClose),
            Page("AUS", ui.AUS, ui.AUSNoButton),
            Page("PromotionPage", ui.PromotionPage, ui.PromotionPageCloseButton),
            Page("promotionPanel", ui.promotionPanel, ui.PromoCloseButton),
            Page("LanguagePanel", ui.LanguagePanel, ui.LanguagesCloseButton),
            Page("TutorialPanel", ui.TutorialPanel, ui.TutorialCloseButton),
            Page("PrivacyPanel", ui.PrivacyPanel, ui.PrivacyCloseButton),
            Page("BasicConcepts", ui.BasicConcepts, ui.GuidelinesCloseButton),
            Page("AboutUsPanel", ui.AboutUsPanel, ui.AboutCloseButton),
            Page("Coachmarks", ui.Coachmarks, ui.CoachMarksCloseButton),
            new("NavigationDrawer", () => Events()?.NavBool == true, () => Events()?.EnableNavigationdrawer()),
            new("DictionaryPanel", () => hub.DictionaryToggle, () => ui.DictionaryCloseBtn.Click()),
            new("AccountMenu", () => ui.AccountMenu.GetComponent<MenuAnimation>()?.IsShown == true,
                () => ui.AccountMenu.GetComponent<MenuAnimation>()?.SwitchState()),
            new("BottomMenu", () => Events()?.showMenu == true, () => Events()?.ExpandMenu()),
            new("TimerPanel", () => hub.TimerToggle, hub.TimerAnimationToggler),
            new("ScanpointDropdown", () => ui.AccordionDropdown.ActiveInHierarchy, () =>
            {
                ui.AccordionDropdown.SetActive(false);
                ui.Blocker.SetActive(false);
            }),
            new("SlideMenu", () => Events()?.SlideBool == true, () => Events()?.SlideMenuFunction()),
        ]);
    }

    private static BackStep Page(string name, SceneObject panel, UiButton close) =>
        new(name, () => panel.ActiveInHierarchy && close.IsInteractable, close.Click);
}
