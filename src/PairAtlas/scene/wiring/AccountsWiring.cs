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

    public static void Wire(World world, InterfaceRefs ui, AnimatorAssembly hub, LoadScanPoints loader, FocusBodyParts regions,
        AccuCamera camera, SceneAssets assets)
    {
        var accounts = world.CreateObject(AccountsObjectName);
        var labels = WireLabels(accounts, ui);
        WireSignIn(accounts, ui, loader, labels, assets);
        WireRegistration(accounts, ui, assets);
        WireSignOut(world, ui, hub, loader);
        loader.uilables = labels;
        // A language pick puts the view back on the whole body.
        loader.resetmodelposition = regions;
        loader.CameraControl = camera;
        hub.loginerror = ui.loginerror;
        ui.LoginErrorCloseButton.OnClick.AddListener(hub.ErrorLoginOff);
        // The tour's captions come from the labels once they have arrived.
        ui.CoachMarkPicture.Owner.GetComponent<coackmarks>()!.uil = labels;
    }

    private static UIlables WireLabels(SceneObject accounts, InterfaceRefs ui)
    {
        var labels = accounts.AddComponent<UIlables>();
        labels.InternetErrorConnection = ui.InternetErrorConnection;
        labels.authortext = ui.authortext;
        labels.Dictionarytxt = ui.Dictionarytxt;
        labels.Historytxt = ui.Historytxt;
        labels.CPLocation = ui.CPLocation;
        labels.SPLocation = ui.SPLocation;
        labels.Notxt = ui.Notxt;
        labels.Yestxt = ui.Yestxt;
        labels.Privacy = ui.Privacy;
        labels.PrivacyHeading = ui.PrivacyHeading;
        labels.About = ui.About;
        labels.AboutHeading = ui.AboutHeading;
        labels.Tutorial = ui.Tutorial;
        labels.Languages = ui.Languages;
        labels.Website = ui.Website;
        labels.arusure = ui.arusure;
        labels.Search = ui.SearchCaption;
        labels.CPInterpretation = ui.CPInterpretation;
        labels.CPGerms = ui.CPGerms;
        labels.LoadingPageMessage = ui.LoadingPageMessage;
        labels.ScanpointParent = ui.ScanpointParent;
        labels.CorrspondingpairParent = ui.CorrspondingpairParent;
        labels.PasswordSuccessfullySent = ui.PasswordSuccessfullySent;
        labels.welcometxt = ui.welcometxt;
        labels.SwipeLeft = ui.SwipeLeft;
        labels.Skip = ui.Skip;
        labels.interneterrormsg = ui.interneterrormsg;
        labels.Guidelines = ui.Guidelines;
        labels.GuidelinesHeading = ui.GuidelinesHeading;
        labels.Cancel = ui.Cancel;
        labels.OK = ui.OK;
        labels.StartExploring = ui.StartExploring;
        labels.WelcomeMessage = ui.WelcomeMessage;

        // The interface shows some keys in more places than the key table names; those copies follow too.
        var named = NamedTargets(ui).ToHashSet();
        foreach (var (key, targets) in ui.Labels.Targets)
        {
            var more = targets.Where(t => !named.Contains(t)).ToList();
            if (more.Count > 0) labels.AlsoShownIn[key] = more;
        }
        foreach (var key in LabelKeys.All) labels.SetCoachMarkString(key, LabelKeys.Default(key));
        foreach (var target in ui.Labels.Targets.Values.SelectMany(t => t)) target.Owner.AddComponent<FontHandler>();
        return labels;
    }

    private static IEnumerable<TextLabel> NamedTargets(InterfaceRefs ui) =>
    [
        ui.authortext, ui.Dictionarytxt, ui.Historytxt, ui.CPLocation, ui.SPLocation, ui.Notxt, ui.Yestxt, ui.Privacy,
        ui.PrivacyHeading, ui.About, ui.AboutHeading, ui.Tutorial, ui.Languages, ui.Website, ui.arusure, ui.SearchCaption,
        ui.CPInterpretation, ui.CPGerms, ui.LoadingPageMessage, FirstChildText(ui.ScanpointParent),
        FirstChildText(ui.CorrspondingpairParent), ui.PasswordSuccessfullySent, ui.welcometxt, ui.SwipeLeft, ui.Skip,
        ui.interneterrormsg, ui.Guidelines, ui.GuidelinesHeading, ui.Cancel, ui.OK, ui.StartExploring, ui.WelcomeMessage,
    ];

    private static TextLabel FirstChildText(SceneObject parent) => parent.Transform.GetChild(0).Owner.GetComponent<TextLabel>()!;

    private static void WireSignIn(SceneObject accounts, InterfaceRefs ui, LoadScanPoints loader, UIlables labels, SceneAssets assets)
    {
        var signIn = accounts.AddComponent<LoginA>();
        signIn.username = ui.username;
        signIn.password = ui.password;
        signIn.RemeberMe = ui.RemeberMeToggle.IsOn;
        signIn.AppTypeCode = SignInAppTypeCode;
        signIn.ApplicableVersionCode = assets.Settings.EditionCode;
        signIn.loadingPage = ui.loadingPage;
        signIn.FieldEmptyPanel = ui.FieldEmptyPanel;
        signIn.LoginPanel = ui.LoginPanel;
        signIn.loginerror = ui.loginerror;
        signIn.loginerrorMessage = ui.LoginErrorMessage;
        signIn.CoveringScreens = [ui.ForgotpasswordPanel, ui.Usercreationpanel, ui.loading, ui.TermsandConditionPanel];
        signIn.ForgotpasswordPanel = ui.ForgotpasswordPanel;
        signIn.ForgotPasswordEmail = ui.ForgotPasswordEmail;
        signIn.PasswordSuccessPanel = ui.PasswordSuccessPanel;
        signIn.PasswordFailPanel = ui.PasswordFailPanel;
        signIn.LSP = loader;
        signIn.LangApi = loader.languagesApi as LanguagesApi;
        signIn.UIlab = labels;
        signIn.Configuration = loader.config as Config;

        ui.SignInButton.OnClick.AddListener(signIn.CheckLoginAuthentication);
        ui.password.OnSubmit.AddListener(_ => signIn.CheckLoginAuthentication());
        ui.RemeberMeToggle.OnValueChanged.AddListener(_ => signIn.remeBerMeFunction());
        ui.SkipButton.OnClick.AddListener(signIn.Skip);

        var forgot = accounts.AddComponent<ForgotPassword>();
        forgot.forgotPassword = ui.forgotPassword;
        ui.ForgotPasswordButton.OnClick.AddListener(forgot.forgot);
        ui.ForgotPasswordCancelButton.OnClick.AddListener(forgot.forgotSave);
        ui.ForgotPasswordSendButton.OnClick.AddListener(signIn.ForgotPassword);
    }

    private static void WireRegistration(SceneObject accounts, InterfaceRefs ui, SceneAssets assets)
    {
        var check = accounts.AddComponent<EmailValidationMain>();
        check.Emailid = ui.EmailID;
        check.Username = ui.Firstname;
        check.Next = ui.Next;
        check.invalidEmailInfo = ui.invalidEmailInfo;
        check.ToEnableButton();
        ui.Firstname.OnValueChanged.AddListener(_ => check.ToEnableButton());
        ui.EmailID.OnEndEdit.AddListener(_ => check.IsEmail());

        var form = accounts.AddComponent<UserCreation>();
        form.Firstname = ui.Firstname;
        form.Lastname = ui.Lastname;
        form.EmailID = ui.EmailID;
        form.Password = ui.Password;
        form.Reenterpass = ui.Reenterpass;
        form.LoginEmailID = ui.LoginEmailID;
        form.LoginPassword = ui.LoginPassword;
        form.emailValid = check;
        form.Usercreationpanel = ui.Usercreationpanel;
        form.popuppanel = ui.popuppanel;
        form.message = ui.message;
        form.loadingscreen = ui.loadingscreen;
        form.EditionCode = assets.Settings.EditionCode;
        ui.CreateAccountButton.OnClick.AddListener(form.activatingusercreation);
        ui.RegistrationCloseButton.OnClick.AddListener(form.dactivatingusercreation);
        // The address is checked again at the press, so a corrected address need not lose focus first.
        ui.RegisterButton.OnClick.AddListener(check.IsEmail);
        ui.RegisterButton.OnClick.AddListener(form.Resgister);
    }

    /// <summary>The sign-out goes through the event hub's instance, so after a reload the hub that survived serves it.</summary>
    private static void WireSignOut(World world, InterfaceRefs ui, AnimatorAssembly hub, LoadScanPoints loader)
    {
        var menu = ui.AccountMenu.AddComponent<MenuAnimation>();
        ui.AccountButton.OnClick.AddListener(menu.SwitchState);
        ui.AccountLanguagesButton.OnClick.AddListener(menu.SwitchState);
        ui.AccountLanguagesButton.OnClick.AddListener(() => ui.LanguagePanel.SetActive(true));
        ui.AccountSignOutButton.OnClick.AddListener(menu.SwitchState);
        MenuWiring.On(world, ui.AccountSignOutButton, e => e.AUSON());
        MenuWiring.On(world, ui.SignOutButton, e => e.AUSON());
        MenuWiring.On(world, ui.AUSNoButton, e => e.AUSOFF());
        MenuWiring.On(world, ui.AUSYesButton, e => e.AUSOFF());
        ui.AUSYesButton.OnClick.AddListener(hub.PlayLogOutClickAnimation);
        MenuWiring.On(world, ui.AUSYesButton, e => e.LoginPrefReset());
        ui.AUSYesButton.OnClick.AddListener(loader.clearingcache);
    }
}
