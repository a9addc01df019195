using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// Marks each screen's panel with the screen it is, so the world's state knows which one is up whatever shows or
/// hides it. The loading card is left out: it stands over a screen for a moment and leaves it the one in use.
/// </summary>
public static class ScreenWiring
{
    public static void Wire(InterfaceRefs ui)
    {
        var (pages, promotion, dialogs) = (ui.Pages, ui.Promotion, ui.Dialogs);
        Mark(AppScreen.Terms, ui.Terms.TermsandConditionPanel);
        Mark(AppScreen.SignIn, ui.SignIn.LoginPanel);
        Mark(AppScreen.PasswordReset, ui.ForgotPassword.ForgotpasswordPanel);
        Mark(AppScreen.Registration, ui.Registration.Usercreationpanel);
        Mark(AppScreen.Welcome, ui.Welcome.WelcomePanel);
        Mark(AppScreen.Tour, ui.CoachMarks.Coachmarks);
        Mark(AppScreen.Page, pages.AboutUsPanel, pages.BasicConcepts, pages.PrivacyPanel, pages.TutorialPanel, ui.Languages.LanguagePanel,
            promotion.PromotionPage, promotion.promotionPanel, ui.ShortcutSheet.ShortcutSheet);
        Mark(AppScreen.Dialog, dialogs.AUS, dialogs.RefreshPrompt, dialogs.popuppanel, dialogs.SheetSaveDialog, ui.QuickFind.QuickFindPanel);
    }

    private static void Mark(AppScreen screen, params SceneObject[] panels)
    {
        foreach (var panel in panels) panel.AddComponent<ScreenPanel>().Screen = screen;
    }
}
