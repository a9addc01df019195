using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// What the back key closes, from the top of the interface down: notices and dialogs, the account screens over the
/// sign-in screen, then the full-window pages (the last drawn first), the drawer, the panels over the view (a point's
/// description back to the lists first) and the regions menu. A page closes through its own close button, as a click would.
/// </summary>
public static class BackKeyWiring
{
    public static void Wire(SceneObject host, InterfaceRefs ui, AnimatorAssembly hub)
    {
        var world = host.World;
        EventManager? Events() => EventManager.instance(world);

        var (dialogs, notices, pages, promotion, dropdown) = (ui.Dialogs, ui.Notices, ui.Pages, ui.Promotion, ui.PointDropdown);
        var registration = ui.Registration;
        var accountMenu = ui.AccountMenu.AccountMenu;

        var keys = host.AddComponent<DesktopKeys>();
        keys.BackSteps.AddRange(
        [
            Page("TimerAlert", ui.TimerAlert.TimerAlert, ui.TimerAlert.TimerAlertDismiss),
            Page("InternetErrorConnection", notices.InternetErrorConnection, notices.InternetErrorCloseButton),
            Page("loginerror", notices.loginerror, notices.LoginErrorCloseButton),
            Page("OtherModelNotice", notices.OtherModelNotice, notices.OtherModelNoticeClose),
            Notice(notices.FieldEmptyPanel), Notice(notices.PasswordSuccessPanel), Notice(notices.PasswordFailPanel), Notice(notices.invalidEmailInfo),
            Page("popuppanel", dialogs.popuppanel, dialogs.PopupOkButton),
            Page("RefreshPrompt", dialogs.RefreshPrompt, dialogs.RefreshPromptClose),
            Page("AUS", dialogs.AUS, dialogs.AUSNoButton),
            Page("QuickFindPanel", ui.QuickFind.QuickFindPanel, ui.QuickFind.QuickFindCloseButton),
            // The registration's second step goes back to the first before the form closes.
            new("Usercreationpanel", () => registration.Usercreationpanel.ActiveInHierarchy, () =>
                (registration.RegistrationAccount.ActiveSelf ? registration.RegistrationBackButton : registration.RegistrationCloseButton).Click()),
            Page("ForgotpasswordPanel", ui.ForgotPassword.ForgotpasswordPanel, ui.ForgotPassword.ForgotPasswordCancelButton),
            Page("PromotionPage", promotion.PromotionPage, promotion.PromotionPageCloseButton),
            Page("promotionPanel", promotion.promotionPanel, promotion.PromoCloseButton),
            Page("LanguagePanel", ui.Languages.LanguagePanel, ui.Languages.LanguagesCloseButton),
            Page("TutorialPanel", pages.TutorialPanel, pages.TutorialCloseButton),
            Page("PrivacyPanel", pages.PrivacyPanel, pages.PrivacyCloseButton),
            Page("BasicConcepts", pages.BasicConcepts, pages.GuidelinesCloseButton),
            Page("AboutUsPanel", pages.AboutUsPanel, pages.AboutCloseButton),
            Page("Coachmarks", ui.CoachMarks.Coachmarks, ui.CoachMarks.CoachMarksCloseButton),
            new("NavigationDrawer", () => Events()?.NavBool == true, () => Events()?.EnableNavigationdrawer()),
            new("DescriptionPanel", () => hub.DictionaryToggle && ui.Dictionary.DescriptionPanel.ActiveInHierarchy,
                () => ui.Dictionary.DescriptionBackButton.Click()),
            new("DictionaryPanel", () => hub.DictionaryToggle, () => ui.Dictionary.DictionaryCloseBtn.Click()),
            new("AccountMenu", () => accountMenu.GetComponent<MenuAnimation>()?.IsShown == true,
                () => accountMenu.GetComponent<MenuAnimation>()?.SwitchState()),
            new("BottomMenu", () => Events()?.showMenu == true, () => Events()?.ExpandMenu()),
            new("TimerPanel", () => hub.TimerToggle, hub.TimerAnimationToggler),
            new("ScanpointDropdown", () => dropdown.AccordionDropdown.ActiveInHierarchy, () =>
            {
                dropdown.AccordionDropdown.SetActive(false);
                dropdown.Blocker.SetActive(false);
            }),
            new("SlideMenu", () => Events()?.SlideBool == true, () => Events()?.SlideMenuFunction()),
        ]);
    }

    /// <summary>
    /// Both conditions must hold: a visible panel whose close button is disabled does not count as
    /// open.
    /// </summary>
    private static BackStep Page(string name, SceneObject panel, UiButton close) =>
        new(name, () => panel.ActiveInHierarchy && close.IsInteractable, close.Click);

    /// <summary>A notice that hides by itself after a while; the back key hides it sooner.</summary>
    private static BackStep Notice(SceneObject notice) => new(notice.Name, () => notice.ActiveInHierarchy, () => notice.SetActive(false));
}
