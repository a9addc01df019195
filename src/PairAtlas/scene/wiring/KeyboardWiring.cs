using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The app's half of the keyboard: which screen, page, dialog or menu the keyboard works in (the topmost open one,
/// its notices with it), which panels are lists that the arrows walk, and the forms whose first field takes the
/// keyboard and whose Enter submits; and, since the account notices share one place, that one shows at a time and
/// none outlives its screen. Tab order, activation and the ring are the interface's own.
/// </summary>
public static class KeyboardWiring
{
    public const string KeyboardObjectName = "Keyboard";

    public static FocusScopes Wire(World world, InterfaceRefs ui)
    {
        var host = world.CreateObject(KeyboardObjectName);
        var scopes = host.AddComponent<FocusScopes>();
        scopes.Scopes.AddRange(Scopes(world, ui));
        scopes.MainView = new FocusScope("MainView", () => true, [ui.Root]);
        Lists(ui);
        Forms(ui);
        var notices = host.AddComponent<StaleNotices>();
        var account = ui.Notices;
        notices.Notices.AddRange([account.loginerror, account.FieldEmptyPanel, account.PasswordSuccessPanel, account.PasswordFailPanel, account.invalidEmailInfo]);
        notices.Screen = () =>
        {
            scopes.Current();
            return scopes.Scope;
        };
        return scopes;
    }

    /// <summary>Topmost first, as they are drawn: sheets, dialogs, the full-window screens and pages, the drawer, the small menus, the point drop-down and the dictionary.</summary>
    private static IEnumerable<FocusScope> Scopes(World world, InterfaceRefs ui)
    {
        var notices = ui.Notices.loginerror.Transform.Parent!.Owner;
        FocusScope Screen(SceneObject screen) => new(screen.Name, () => Shown(screen), [screen, notices]);
        EventManager? Events() => EventManager.instance(world);
        var (dialogs, pages, promotion) = (ui.Dialogs, ui.Pages, ui.Promotion);
        var accountMenu = ui.AccountMenu.AccountMenu;
        var accountMenuMotion = accountMenu.GetComponent<MenuAnimation>();
        var (dropdown, dictionary, description) = (ui.PointDropdown.AccordionDropdown, ui.Dictionary.DictionaryPanel, ui.Dictionary.DescriptionPanel);
        bool DictionaryOpen() => AnimatorAssembly.AnimatorController(world)?.DictionaryToggle == true;
        return
        [
            // The end of a countdown is told over everything, and the keyboard is with it until it is dismissed.
            Screen(ui.TimerAlert.TimerAlert),
            Screen(ui.ShortcutSheet.ShortcutSheet),
            Screen(dialogs.SheetSaveDialog), Screen(dialogs.popuppanel), Screen(dialogs.RefreshPrompt), Screen(dialogs.AUS),
            Screen(dialogs.loading), Screen(ui.Terms.TermsandConditionPanel),
            Screen(ui.Registration.Usercreationpanel), Screen(ui.ForgotPassword.ForgotpasswordPanel), Screen(ui.SignIn.LoginPanel),
            Screen(ui.Welcome.WelcomePanel), Screen(promotion.PromotionPage), Screen(promotion.promotionPanel), Screen(ui.Languages.LanguagePanel),
            Screen(pages.TutorialPanel), Screen(pages.PrivacyPanel), Screen(pages.BasicConcepts), Screen(pages.AboutUsPanel),
            Screen(ui.CoachMarks.Coachmarks),
            new(ui.QuickFind.QuickFindPanel.Name, () => ui.QuickFind.QuickFindPanel.ActiveInHierarchy, [ui.QuickFind.QuickFindPanel, notices]),
            new("NavigationDrawer", () => Events()?.NavBool == true, [ui.Drawer.NavigationDrawer]),
            new(accountMenu.Name, () => accountMenuMotion?.IsShown == true, [accountMenu]),
            new(ui.BottomMenu.BottomMenu.Name, () => Events()?.showMenu == true, [ui.BottomMenu.BottomMenu]),
            // Both cover the view with a shade or a blocker that takes the pointer, so they are as good as modal.
            new(dropdown.Name, () => dropdown.ActiveInHierarchy, [dropdown, notices]),
            // A point's description covers the lists; the dictionary's header and search stay with it, after it.
            new(description.Name, () => description.ActiveInHierarchy && DictionaryOpen(),
                [description, ui.Dictionary.DictionaryCloseBtn.Owner.Transform.Parent!.Owner, ui.Dictionary.searcht.Owner, notices]),
            new(dictionary.Name, DictionaryOpen, [dictionary, notices]),
        ];
    }

    /// <summary>Shown, and not faded out of the pointer's way.</summary>
    private static bool Shown(SceneObject screen) => screen.ActiveInHierarchy && CanvasGroup.AllowsInteraction(screen);

    private static void Lists(InterfaceRefs ui)
    {
        var dictionary = ui.Dictionary;
        SceneObject[] vertical =
        [
            dictionary.Accordion, dictionary.Search, dictionary.HistoryParent, dictionary.DescriptionPanelChild, dictionary.Favourites.FavouritesList, dictionary.Recent.RecentList,
            ui.Languages.LanguagepanelParent, ui.BottomMenu.BottomMenu, ui.AccountMenu.AccountMenu, ui.Drawer.AboutButton.Owner.Transform.Parent!.Owner,
            ui.PointDropdown.AccordionDropdown,
        ];
        foreach (var list in vertical) list.AddComponent<UiFocusList>();
        // The shade beside the open dictionary closes it at a click; the keyboard has the close button and Escape for that.
        dictionary.DictionaryBackgroundButton.Focusable = false;
        // Opened from the keyboard, a description starts on the way back to the lists.
        dictionary.DescriptionBackButton.FocusedFirst = true;
    }

    private static void Forms(InterfaceRefs ui)
    {
        var (signIn, registration) = (ui.SignIn, ui.Registration);
        Form(signIn.LoginPanel, signIn.SignInButton, signIn.username, signIn.password);
        Form(ui.ForgotPassword.ForgotpasswordPanel, ui.ForgotPassword.ForgotPasswordSendButton, ui.ForgotPassword.ForgotPasswordEmail);
        Form(registration.RegistrationNames, registration.Next, registration.Firstname, registration.Lastname);
        Form(registration.RegistrationAccount, registration.RegisterButton, registration.EmailID, registration.Password, registration.Reenterpass);
        Form(ui.Dialogs.SheetSaveDialog, ui.Dialogs.SheetSaveButton, ui.Dialogs.SheetPathField);
    }

    private static void Form(SceneObject panel, UiButton submit, params UiInputField[] fields)
    {
        var form = panel.AddComponent<UiForm>();
        form.Add(fields);
        form.Submit = submit;
    }
}
