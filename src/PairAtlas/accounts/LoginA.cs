using System.Collections;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Diagnostics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Accounts;

/// <summary>
/// The sign-in screen: signs in with a user name and password, remembers the user name on request and
/// hands a successful answer to the rest of the app. A refused or failed sign-in keeps the screen and
/// says why.
/// </summary>
public sealed partial class LoginA : Behaviour
{
    public const string UserNameKey = "UserName";
    public const float MessageSeconds = 3f;
    /// <summary>The refusal shown when the service gives no reason, by label key with its English text.</summary>
    public const string PlainRefusalKey = "3d_signinrefused", PlainRefusal = "Signing in did not work. Check your connection and try again.";

    public UiInputField? username;
    public UiInputField? password;
    public bool RemeberMe;
    public string AppTypeCode = "";
    public string ApplicableVersionCode = "";
    /// <summary>The sign-in body, password and all.</summary>
    [MaskedInDump]
    public string req = "";
    public string LoginURL = "";
    public SceneObject? loadingPage;
    public SceneObject? FieldEmptyPanel;
    public SceneObject? loginerror;
    public TextLabel? loginerrorMessage;

    // The sign-in's part of the request context.
    public string UserID = "";
    public string ApplicableVersionCodeApi = "";
    public string UserLanguageCode = "";

    public LoadScanPoints? LSP;
    public LanguagesApi? LangApi;
    public UIlables? UIlab;
    public Config? Configuration;
    public AnimatorAssembly? animatorAssembly;

    protected override void OnAttached()
    {
        LoginURL = ServiceRequest.At(World, Endpoints.Authenticate);
        ForgotPasswordURL = ServiceRequest.At(World, Endpoints.PasswordReset);
    }

    protected override void OnCreate()
    {
        if (World.Preferences.HasKey(UserNameKey) && username is not null) username.Text = World.Preferences.GetString(UserNameKey);
        animatorAssembly = World.Find(LoadScanPoints.AnimatorObjectName)?.GetComponent<AnimatorAssembly>();
        AppState.Of(World).Account = AccountAtStart();
    }

    /// <summary>The sign-in button: sends the user name and password, with the loading page up until the answer.</summary>
    public void CheckLoginAuthentication()
    {
        var name = username?.Text ?? "";
        if (name.Length == 0)
        {
            FieldEmptyPanel?.SetActive(true);
            StartRoutine(popupmsg());
            return;
        }
        req = SignInRequest.Body(name, password?.Text ?? "", AppTypeCode, ApplicableVersionCode);
        loginerror?.SetActive(false);
        loadingPage?.SetActive(true);
        StartRoutine(LoginD());
    }

    public IEnumerator LoginD() => new ServiceExchange<string>
    {
        Request = () => ServiceRequest.Post(LoginURL, SignInRequest.Headers(), req),
        Failed = request =>
        {
            World.Log.Info("Error in downloading data !");
            // A refusal the service sends as an error status (too many attempts) still carries its message.
            Refuse(request.Text.Length > 0 ? Decode(request.Text)?.aaData?.Message : null);
        },
        Map = text => text,
        Succeeded = (_, text) => Deserialize(text),
    }.Run(World);

    /// <summary>Hands a sign-in answer to the app; a refusal changes no preference, label or field.</summary>
    public void Deserialize(string LoginData)
    {
        var answer = Decode(LoginData)?.aaData;
        if (answer is not { Success: true, UserDetailsViewModel: { } user })
        {
            // An acceptance without the user's details cannot be used; its message would read as a success.
            Refuse(answer is { Success: true } ? null : answer?.Message);
            return;
        }
        loadingPage?.SetActive(false);
        World.Preferences.DeleteKey(UIlables.CacheKey);
        World.Preferences.DeleteKey(LanguagesApi.LanguagesListKey);
        World.Preferences.DeleteKey(Config.ConfigurationKey);

        // An answer without a language or version code keeps the ones in use.
        var session = RequestSession.Of(World);
        UserLanguageCode = NonEmptyOr(user.PreferredLanguageCode, session.LanguageCode);
        UserID = user.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        session.UserId = UserID;
        ApplicableVersionCodeApi = NonEmptyOr(user.ApplicableVersionCode, session.ApplicableVersionCode);
        session.ApplicableVersionCode = ApplicableVersionCodeApi;

        World.Preferences.SetString(SeedApi.LangCodeKey, UserLanguageCode);
        session.LanguageCode = UserLanguageCode;

        World.Log.Info("Config started login");
        Configuration?.OnLanguageChange();
        UIlab?.OnLanguageChange();
        LSP?.ToStartApiCall();
        World.Preferences.SetString(PreferenceKeys.UserId, UserID);
        World.Preferences.SetString(PreferenceKeys.ApplicableVersionCode, ApplicableVersionCodeApi);
        LangApi?.ToStartLanguageAPI();
        RememberUser();
        AppState.Of(World).Account = AccountState.SignedIn;
        animatorAssembly?.PlayLoginAnimation();
    }

    public void remeBerMeFunction() => RemeberMe = !RemeberMe;

    /// <summary>Leaves the sign-in screen without signing in; the catalogue still loads.</summary>
    public void Skip()
    {
        AppState.Of(World).Account = AccountState.Skipped;
        animatorAssembly?.PlayLoginAnimation();
        LSP?.ToStartApiCall();
    }

    public IEnumerator popupmsg()
    {
        yield return Wait.Seconds(MessageSeconds);
        FieldEmptyPanel?.SetActive(false);
    }

    private void RememberUser()
    {
        if (RemeberMe)
        {
            World.Preferences.SetString(UserNameKey, username?.Text ?? "");
            return;
        }
        if (username is not null) username.Text = "";
        if (password is not null) password.Text = "";
        World.Preferences.DeleteKey(UserNameKey);
    }

    private void Refuse(string? message)
    {
        loadingPage?.SetActive(false);
        var shown = string.IsNullOrWhiteSpace(message) ? LabelTexts.Of(World).Text(PlainRefusalKey, PlainRefusal) : message;
        World.Log.Info($"Sign-in refused: {shown}");
        if (loginerrorMessage is not null) loginerrorMessage.Text = shown;
        loginerror?.SetActive(true);
    }

    /// <summary>The sign-in screen is the one in use: none stands over it, and no request of it is under way.</summary>
    public bool IsTheScreenShown() =>
        AppState.Of(World).Screen == AppScreen.SignIn && loadingPage is not { ActiveInHierarchy: true };

    /// <summary>
    /// A start past the sign-in screen (the catalogue was shown, or the welcome panel passed) keeps it away: signed in
    /// when the store holds a user, skipped otherwise.
    /// </summary>
    private AccountState AccountAtStart()
    {
        var prefs = World.Preferences;
        if (prefs.GetInt(PreferenceKeys.LoginStatus) != 1 && prefs.GetInt(PreferenceKeys.OpenedWelcome) != 1) return AccountState.SignedOut;
        return prefs.HasKey(PreferenceKeys.UserId) ? AccountState.SignedIn : AccountState.Skipped;
    }

    private LoginJsonClass? Decode(string text) => JsonAnswer.Read<LoginJsonClass>(text, World.Log, "The sign-in answer");

    private static string NonEmptyOr(string? value, string? current) => string.IsNullOrEmpty(value) ? current ?? "" : value;
}
