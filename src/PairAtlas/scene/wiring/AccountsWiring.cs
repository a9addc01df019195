/*
 * Connects controls that the interface has already built to the components that act on them, by
 * assigning references and adding click and edit listeners. Wire creates one host object, then
 * fills it in turn with labels, sign-in, registration and account rows. The single UIlables
 * instance made first is shared by the sign-in, the loader and the tour. Sign-in and registration
 * also share the login input fields, the loading panel and the edition code. Nothing is signed in
 * or registered here; that starts later, from the listeners.
 */
using PairAtlas.Accounts;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// Puts the account and language components into the main scene, on an object of their own that is
/// always shown (a hidden panel's components would never run): the interface labels, the sign-in
/// screen with its password reset, the registration form, the language buttons and the sign-out.
/// </summary>
public static class AccountsWiring
{
    public const string AccountsObjectName = "Accounts";

    /// <summary>The app-type code the sign-in sends, as the other requests of the app do.</summary>
    public const string SignInAppTypeCode = "7PH2J4";

    /// <summary>
    /// Needs a scene that is already partly wired. BackKeyWiring must have added DesktopKeys to the
    /// same world, or WireSignIn throws; the CoachMarkPicture's owner must carry a coackmarks
    /// component, or the last assignment fails on null; and the loader's languagesApi and config
    /// must be set, because WireSignIn copies them once and does not follow later changes.
    /// </summary>
    public static void Wire(World world, InterfaceRefs ui, AnimatorAssembly hub, LoadScanPoints loader, FocusBodyParts regions,
        AccuCamera camera, SceneAssets assets)
    {
        var accounts = world.CreateObject(AccountsObjectName);
        var labels = WireLabels(accounts, ui);
        WireSignIn(accounts, ui, hub, loader, labels, assets);
        WireRegistration(accounts, ui, assets);
        WireAccountRows(world, accounts, ui, hub, loader);
        loader.uilables = labels;
        // A language pick puts the view back on the whole body.
        loader.resetmodelposition = regions;
        loader.CameraControl = camera;
        hub.loginerror = ui.Notices.loginerror;
        // The back key's loginerror step clicks this same button, so whatever is attached here
        // also runs when the notice is closed from the keyboard.
        ui.Notices.LoginErrorCloseButton.OnClick.AddListener(hub.ErrorLoginOff);
        // The tour's captions come from the labels once they have arrived.
        ui.CoachMarks.CoachMarkPicture.Owner.GetComponent<coackmarks>()!.uil = labels;
    }

    /// <summary>
    /// Fills the label fields first, then registers writers for the remaining places, then sets the
    /// defaults. Keep that order: each stage works on what the one before it has stored.
    /// </summary>
    private static UIlables WireLabels(SceneObject accounts, InterfaceRefs ui)
    {
        var (texts, drawer, pages, dialogs, notices, coachMarks) = (ui.Texts, ui.Drawer, ui.Pages, ui.Dialogs, ui.Notices, ui.CoachMarks);
        var labels = accounts.AddComponent<UIlables>();
        labels.InternetErrorConnection = notices.InternetErrorConnection;
        labels.authortext = texts.authortext;
        labels.Dictionarytxt = ui.Dictionary.Dictionarytxt;
        labels.Historytxt = ui.Dictionary.Historytxt;
        labels.CPLocation = texts.CPLocation;
        labels.SPLocation = texts.SPLocation;
        labels.Notxt = dialogs.Notxt;
        labels.Yestxt = dialogs.Yestxt;
        labels.Privacy = drawer.Privacy;
        labels.PrivacyHeading = pages.PrivacyHeading;
        labels.About = drawer.About;
        labels.AboutHeading = pages.AboutHeading;
        labels.Tutorial = drawer.Tutorial;
        labels.Languages = drawer.Languages;
        labels.Website = drawer.Website;
        labels.arusure = dialogs.arusure;
        labels.Search = ui.TopBar.SearchCaption;
        labels.CPInterpretation = texts.CPInterpretation;
        labels.CPGerms = texts.CPGerms;
        labels.LoadingPageMessage = dialogs.LoadingPageMessage;
        labels.ScanpointParent = texts.ScanpointParent;
        labels.CorrspondingpairParent = texts.CorrspondingpairParent;
        labels.PasswordSuccessfullySent = notices.PasswordSuccessfullySent;
        // Field names and places differ here: welcometxt is the tour's heading and SwipeLeft its
        // footer, while Skip belongs to the sign-in screen.
        labels.welcometxt = coachMarks.Heading;
        labels.SwipeLeft = coachMarks.Footer;
        labels.Skip = ui.SignIn.Skip;
        labels.interneterrormsg = notices.interneterrormsg;
        labels.Guidelines = drawer.Guidelines;
        labels.GuidelinesHeading = pages.GuidelinesHeading;
        labels.Cancel = ui.ForgotPassword.Cancel;
        labels.OK = dialogs.OK;
        labels.StartExploring = ui.Welcome.StartExploring;
        labels.WelcomeMessage = ui.Welcome.WelcomeMessage;

        // The interface shows some keys in more places than the key table names; those copies follow too.
        var named = labels.NamedTargets().ToHashSet();
        // Pairs each leftover text with its key and an action that sets it. If a key has two
        // targets and one is already in the named set, only the other yields a writer, so no text
        // is registered twice through this path. The writers from OtherWriters are appended
        // without that filter.
        var more = ui.Labels.Targets.SelectMany(p => p.Value.Where(t => !named.Contains(t)).Select(t => (p.Key, Write: (Action<string>)(text => t.Text = text))))
            .Concat(ui.Labels.OtherWriters());
        foreach (var (key, write) in more)
        {
            // The first writer for a key creates its list and stores it in the dictionary and in
            // the local at once; later writers for that key find the list and are added to it.
            if (!labels.AlsoShownIn.TryGetValue(key, out var writers)) labels.AlsoShownIn[key] = writers = [];
            writers.Add(write);
        }
        // Gives each key in LabelKeys.All its default text. It comes after the fields and extra
        // writers are in place, since run earlier it would meet labels that are not connected yet.
        foreach (var key in LabelKeys.All) labels.SetCoachMarkString(key, LabelKeys.Default(key));
        // Covers the named and the extra targets alike, but not the places reached through
        // OtherWriters, which are known here only as actions.
        foreach (var target in ui.Labels.Targets.Values.SelectMany(t => t)) target.Owner.AddComponent<FontHandler>();
        return labels;
    }

    private static void WireSignIn(SceneObject accounts, InterfaceRefs ui, AnimatorAssembly hub, LoadScanPoints loader, UIlables labels, SceneAssets assets)
    {
        var (screen, forgotten, texts, notices) = (ui.SignIn, ui.ForgotPassword, ui.Texts, ui.Notices);
        var signIn = accounts.AddComponent<LoginA>();
        signIn.username = screen.username;
        signIn.password = screen.password;
        // Copies the toggle's state once, at wiring. Later changes reach the component only
        // through remeBerMeFunction, whose listener drops the new value it is handed.
        signIn.RemeberMe = screen.RemeberMeToggle.IsOn;
        signIn.AppTypeCode = SignInAppTypeCode;
        signIn.ApplicableVersionCode = assets.Settings.EditionCode;
        signIn.loadingPage = ui.Dialogs.loading;
        signIn.FieldEmptyPanel = notices.FieldEmptyPanel;
        signIn.loginerror = notices.loginerror;
        signIn.loginerrorMessage = notices.LoginErrorMessage;
        signIn.ForgotpasswordPanel = forgotten.ForgotpasswordPanel;
        signIn.ForgotPasswordEmail = forgotten.ForgotPasswordEmail;
        signIn.PasswordSuccessPanel = notices.PasswordSuccessPanel;
        signIn.PasswordFailPanel = notices.PasswordFailPanel;
        signIn.LSP = loader;
        // The cast gives null instead of throwing when the loader holds nothing or another type;
        // the same goes for Configuration below.
        signIn.LangApi = loader.languagesApi as LanguagesApi;
        signIn.UIlab = labels;
        signIn.Configuration = loader.config as Config;

        screen.SignInButton.OnClick.AddListener(signIn.CheckLoginAuthentication);
        screen.RemeberMeToggle.OnValueChanged.AddListener(_ => signIn.remeBerMeFunction());
        screen.SkipButton.OnClick.AddListener(signIn.Skip);
        // With nothing open over the sign-in screen the back key quits, before it would close what waits beneath it (the tour).
        var back = accounts.World.FindObjectOfType<DesktopKeys>() ?? throw new InvalidOperationException("The scene has no back key for the sign-in screen.");
        // Finds the step by the panel's object name. With the steps BackKeyWiring adds,
        // ForgotpasswordPanel is at index 13, so the quit step goes in at 14, ahead of
        // PromotionPage and the other pages. Without a match FindIndex returns -1 and the step
        // lands at 0, ahead of even the notices, so the panel's name and the step's name must stay
        // equal.
        var over = back.BackSteps.FindIndex(step => step.Name == forgotten.ForgotpasswordPanel.Name);
        back.BackSteps.Insert(over + 1, new BackStep(screen.LoginPanel.Name, signIn.IsTheScreenShown, accounts.World.RequestQuit));

        var shown = accounts.AddComponent<SignInScreen>();
        shown.LoginPanel = screen.LoginPanel;
        shown.Animations = hub;

        // Opening and cancelling go to this component, but sending goes to LoginA, which holds the
        // e-mail field and the success and failure panels.
        var forgot = accounts.AddComponent<ForgotPassword>();
        forgot.forgotPassword = forgotten.ForgotpasswordPanel;
        screen.ForgotPasswordButton.OnClick.AddListener(forgot.forgot);
        forgotten.ForgotPasswordCancelButton.OnClick.AddListener(forgot.forgotSave);
        forgotten.ForgotPasswordSendButton.OnClick.AddListener(signIn.ForgotPassword);
    }

    private static void WireRegistration(SceneObject accounts, InterfaceRefs ui, SceneAssets assets)
    {
        var registration = ui.Registration;
        var check = accounts.AddComponent<EmailValidationMain>();
        check.Emailid = registration.EmailID;
        check.Username = registration.Firstname;
        check.Next = registration.Next;
        check.invalidEmailInfo = ui.Notices.invalidEmailInfo;
        // Sets the button's first state, as the listeners below run only on input. It must follow
        // the assignments above. The name is then checked at every change, the address only when
        // its editing ends.
        check.ToEnableButton();
        registration.Firstname.OnValueChanged.AddListener(_ => check.ToEnableButton());
        registration.EmailID.OnEndEdit.AddListener(_ => check.IsEmail());

        var form = accounts.AddComponent<UserCreation>();
        form.Firstname = registration.Firstname;
        form.Lastname = registration.Lastname;
        form.EmailID = registration.EmailID;
        form.Password = registration.Password;
        form.Reenterpass = registration.Reenterpass;
        // These are the sign-in screen's own input fields, the same objects LoginA reads, not
        // copies of their text.
        form.LoginEmailID = ui.SignIn.username;
        form.LoginPassword = ui.SignIn.password;
        form.emailValid = check;
        form.Usercreationpanel = registration.Usercreationpanel;
        form.popuppanel = ui.Dialogs.popuppanel;
        form.message = ui.Dialogs.message;
        form.loadingscreen = ui.Dialogs.loading;
        form.EditionCode = assets.Settings.EditionCode;
        ui.SignIn.CreateAccountButton.OnClick.AddListener(form.activatingusercreation);
        registration.RegistrationCloseButton.OnClick.AddListener(form.dactivatingusercreation);
        // The address is checked again at the press, so a corrected address need not lose focus first.
        registration.RegisterButton.OnClick.AddListener(check.IsEmail);
        // Keep this after the IsEmail listener: the form holds the same check as emailValid, and
        // the press is meant to renew its result before registering.
        registration.RegisterButton.OnClick.AddListener(form.Resgister);
    }

    /// <summary>
    /// The account menu and the drawer's account rows. The sign-out asks first; the dialogs go through the event hub's
    /// instance, so after a reload the hub that survived serves them.
    /// </summary>
    private static void WireAccountRows(World world, SceneObject accounts, InterfaceRefs ui, AnimatorAssembly hub, LoadScanPoints loader)
    {
        var (account, drawer, confirm) = (ui.AccountMenu, ui.Drawer, ui.Dialogs);
        // Sits on the menu panel itself rather than on the accounts object, because the back key
        // looks for it there with GetComponent.
        var menu = account.AccountMenu.AddComponent<MenuAnimation>();
        ui.TopBar.AccountButton.OnClick.AddListener(menu.SwitchState);
        // SwitchState toggles, so the top bar button opens or closes the menu, while a row inside
        // the open menu closes it. The drawer's rows therefore have no such call.
        account.AccountLanguagesButton.OnClick.AddListener(menu.SwitchState);
        account.AccountLanguagesButton.OnClick.AddListener(() => ui.Languages.LanguagePanel.SetActive(true));

        var rows = accounts.AddComponent<AccountRows>();
        // The menu and the drawer each have a sign-in and a sign-out row; grouping them by purpose
        // lets one component treat both places alike.
        rows.SignInRows = [account.AccountSignInButton.Owner, drawer.SignInButton.Owner];
        rows.SignOutRows = [account.AccountSignOutButton.Owner, drawer.SignOutButton.Owner];
        rows.Animations = hub;
        rows.Loader = loader;
        account.AccountSignInButton.OnClick.AddListener(menu.SwitchState);
        account.AccountSignInButton.OnClick.AddListener(rows.SignIn);
        drawer.SignInButton.OnClick.AddListener(rows.SignIn);
        account.AccountSignOutButton.OnClick.AddListener(menu.SwitchState);
        MenuWiring.On(world, account.AccountSignOutButton, e => e.AUSON());
        MenuWiring.On(world, drawer.SignOutButton, e => e.AUSON());
        MenuWiring.On(world, confirm.AUSNoButton, e => e.AUSOFF());
        // Yes runs the same AUSOFF as No and has rows.SignOut as a second listener; No has only
        // the first, so declining leaves the account as it was.
        MenuWiring.On(world, confirm.AUSYesButton, e => e.AUSOFF());
        confirm.AUSYesButton.OnClick.AddListener(rows.SignOut);
    }
}
