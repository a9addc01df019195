/*
 * Covers the sign-in screen, from the stored preferences it starts with to the requests that
 * follow a sign-in. The tests start an AccountsScene on a scripted transport and a prepared store,
 * click, run the app, then compare fields, panels, preferences and recorded requests. The store
 * with old texts serves two opposite proofs: a success must replace those texts, while a refusal
 * must leave the preference file unchanged. The password reset and the back key's rule for
 * quitting are tested on the same scene.
 */
using PairAtlas.Accounts;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

public class SignInTests
{
    /// <summary>
    /// Has the shape of a label answer, with "old" under the code for which the service sends
    /// "Vale", so the OK button's text tells which of the two is in use.
    /// </summary>
    private const string OldLabels = "{\"aaData\":{\"GenericSearchViewModels\":[{\"UserFriendlyCode\":\"3d_OK\",\"Name\":\"old\"}]}}";

    /// <summary>A store that holds the three texts a sign-in drops, in the old language.</summary>
    private static void InstalledWithOldTexts(IPreferences p)
    {
        Scenes.Installed(p);
        p.SetString(SeedApi.LangCodeKey, "en");
        p.SetString(UIlables.CacheKey, OldLabels);
        p.SetString(LanguagesApi.LanguagesListKey, AccountAnswers.Languages(("en", "English", true)));
        p.SetString(Config.ConfigurationKey, AccountAnswers.Configuration("old about"));
    }

    /// <summary>
    /// Adds two answers to the standard service. The status applies to the sign-in alone; the
    /// labels come back with 200 and the new text "Vale".
    /// </summary>
    private static ScriptedTransport Service(string signInAnswer, int status = 200) => Scenes.Service()
        .Answer(Endpoints.Authenticate, status, signInAnswer)
        .Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels(("3d_OK", "Vale")));

    /// <summary>
    /// Returns right after the click without running a frame, so a caller can still see the loading
    /// page and must run the app itself to get the answer.
    /// </summary>
    private static void SignIn(AccountsScene scene, string user = "demo@example.org", string password = "demo1234")
    {
        scene.Ui.SignIn.username.Text = user;
        scene.Ui.SignIn.password.Text = password;
        scene.Ui.SignIn.SignInButton.OnClick.Invoke();
    }

    /// <summary>
    /// Single throws when the header is missing or sent twice, so reading a value also proves that
    /// the request carries exactly one such header.
    /// </summary>
    private static string Header(HttpRequestData request, string name) => request.Headers.Single(h => h.Key == name).Value;

    [Fact]
    public void Success_StoresTheUserVersionAndLanguage_DropsTheThreeCaches_AndTheNextRequestsCarryTheNewValues()
    {
        var scene = new AccountsScene();
        var http = Service(AccountAnswers.SignedIn(id: 42, language: "es", version: "V2"));
        using var app = HeadlessApp.Start(http, scene.Build, InstalledWithOldTexts);
        app.Run(1.5f);
        // The starting point: the cached label is on screen and no matrix request has gone out, so
        // the one counted below belongs to the sign-in.
        Assert.Equal("old", scene.Ui.Dialogs.OK.Text);
        Assert.Empty(http.RequestsTo(Endpoints.Matrix));

        SignIn(scene);
        Assert.True(scene.Ui.Dialogs.loading.ActiveSelf, "the loading page shows while the sign-in is under way");
        app.Run(1.5f);

        // The same three values are compared in the store, in the screen's texts and in the
        // request headers, because any one of these could keep an old value while the others
        // change.
        Assert.Equal(("42", "V2", "es"), (app.Preferences.GetString(PreferenceKeys.UserId),
            app.Preferences.GetString(PreferenceKeys.ApplicableVersionCode), app.Preferences.GetString(SeedApi.LangCodeKey)));
        Assert.Equal(("42", "V2", "es"), (scene.Ui.Texts.Userid.Text, scene.Ui.Texts.ApplicableVersionCode.Text, scene.Ui.Texts.Languagecode.Text));
        Assert.Equal("Vale", scene.Ui.Dialogs.OK.Text);
        // The store began with "old" and "old about", so these two checks show that the cached
        // texts were replaced in the store and not just on the screen.
        Assert.Contains("Vale", app.Preferences.GetString(UIlables.CacheKey));
        Assert.DoesNotContain("old about", app.Preferences.GetString(Config.ConfigurationKey));

        // The list covers the whole run. One request, already in "es", means that the cached
        // labels spared the app a request before the sign-in; the same goes for the configuration
        // below.
        var labels = Assert.Single(http.RequestsTo(Endpoints.Uilabel));
        Assert.Contains("'LanguageCode':'es'", labels.BodyText);
        var configuration = Assert.Single(http.RequestsTo(Endpoints.Configuration));
        Assert.Contains("'CurrentLanguageCode':'es'", configuration.BodyText);
        Assert.Equal(("42", "V2"), (Header(configuration, RequestHeaders.User), Header(configuration, RequestHeaders.ApplicableVersion)));
        var matrix = Assert.Single(http.RequestsTo(Endpoints.Matrix));
        Assert.Contains("'CurrentLanguageCode':'es'", matrix.BodyText);
        Assert.Equal(("42", "V2"), (Header(matrix, RequestHeaders.User), Header(matrix, RequestHeaders.ApplicableVersion)));
        // Also covers the time before the sign-in: a language request sent then would not carry
        // "42".
        Assert.All(http.RequestsTo(Endpoints.Language), r => Assert.Equal("42", Header(r, RequestHeaders.User)));
        Assert.Equal("SignInOut", scene.Ui.Animations.LoginAnimator.LastClip);
        Assert.False(scene.Ui.Notices.loginerror.ActiveSelf);
    }

    /// <summary>
    /// The answer brings a new user id but null for both codes. The id therefore goes from "1" to
    /// "7", while "ED01" and "en" stay, both on the screen and in the store.
    /// </summary>
    [Fact]
    public void AnswerWithoutLanguageOrVersionCode_KeepsTheOnesInUse()
    {
        var scene = new AccountsScene();
        using var app = HeadlessApp.Start(Service(AccountAnswers.SignedIn(id: 7, language: null, version: null)), scene.Build, p =>
        {
            InstalledWithOldTexts(p);
            p.SetString(PreferenceKeys.UserId, "1");
            p.SetString(PreferenceKeys.ApplicableVersionCode, "ED01");
        });
        app.Run(0.5f);
        SignIn(scene);
        app.Run(0.5f);

        Assert.Equal(("7", "ED01", "en"), (scene.Ui.Texts.Userid.Text, scene.Ui.Texts.ApplicableVersionCode.Text, scene.Ui.Texts.Languagecode.Text));
        Assert.Equal(("ED01", "en"), (app.Preferences.GetString(PreferenceKeys.ApplicableVersionCode), app.Preferences.GetString(SeedApi.LangCodeKey)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RememberMe_KeepsTheUserNameAndBothFields_OrForgetsThemAll(bool remember)
    {
        var scene = new AccountsScene();
        using var app = HeadlessApp.Start(Service(AccountAnswers.SignedIn()), scene.Build, p =>
        {
            InstalledWithOldTexts(p);
            // A name is stored beforehand so that the case without remembering has something to
            // remove; an empty store would pass even if the sign-in never cleared the key.
            p.SetString(LoginA.UserNameKey, "earlier@example.org");
        });
        app.Frame();
        Assert.Equal("earlier@example.org", scene.Ui.SignIn.username.Text);
        // Toggles only when needed, so the test does not depend on the state in which the toggle
        // starts.
        if (scene.Ui.SignIn.RemeberMeToggle.IsOn != remember) scene.Ui.SignIn.RemeberMeToggle.Toggle();

        SignIn(scene, "demo@example.org", "demo1234");
        app.Run(0.5f);

        Assert.Equal(remember, app.Component<LoginA>().RemeberMe);
        Assert.Equal(remember ? ("demo@example.org", "demo1234") : ("", ""), (scene.Ui.SignIn.username.Text, scene.Ui.SignIn.password.Text));
        Assert.Equal(remember, app.Preferences.HasKey(LoginA.UserNameKey));
        if (remember) Assert.Equal("demo@example.org", app.Preferences.GetString(LoginA.UserNameKey));
    }

    /// <summary>
    /// The service's own message is shown when the answer is a readable refusal, even with status
    /// 429. The other rows fall back to PlainRefusal. An answer with Success true but no usable
    /// user details counts as a refusal too, and its "Signed in." is not shown. A null answer
    /// selects the failing transport, and the 0 beside it is not used.
    /// </summary>
    public static TheoryData<string, int, string?, string> Refusals => new()
    {
        { "refused by the service", 200, AccountAnswers.Refused("The user name or password is not correct."), "The user name or password is not correct." },
        { "too many attempts", 429, AccountAnswers.Refused("Too many sign-in attempts. Try again in a minute."), "Too many sign-in attempts. Try again in a minute." },
        { "accepted without the user's details", 200, "{\"aaData\":{\"Success\":true,\"UserDetailsViewModel\":null,\"Message\":\"Signed in.\"}}", LoginA.PlainRefusal },
        { "accepted with the user's details left out", 200, "{\"aaData\":{\"Success\":true,\"UserDetails\":[],\"token\":\"T\",\"Message\":\"Signed in.\"}}", LoginA.PlainRefusal },
        { "not JSON", 200, "<html>Bad gateway</html>", LoginA.PlainRefusal },
        { "server error without a body", 502, "", LoginA.PlainRefusal },
        { "transport error", 0, null, LoginA.PlainRefusal },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusal_ChangesNoKey_HidesTheLoadingPage_KeepsTheScreen_AndShowsTheMessage(string why, int status, string? answer, string shown)
    {
        var scene = new AccountsScene();
        var http = answer is null
            ? Scenes.Service().FailWith(Endpoints.Authenticate)
            : Scenes.Service().Answer(Endpoints.Authenticate, status, answer);
        using var app = HeadlessApp.Start(http, scene.Build, InstalledWithOldTexts);
        // Gives the start-up time to finish its own writes, so that a later difference in the file
        // can only come from the sign-in.
        app.Run(1.5f);
        // The comparison reads the file, so pending values must be written out first. The same
        // flush comes before the second reading; without it a changed key could still be in memory
        // and go unnoticed.
        app.Preferences.Flush();
        var before = File.ReadAllText(app.PreferenceFile);

        SignIn(scene, "demo@example.org", "wrong");
        app.Run(1f);
        app.Preferences.Flush();

        Assert.Equal(before, File.ReadAllText(app.PreferenceFile));
        Assert.False(scene.Ui.Dialogs.loading.ActiveSelf, why);
        Assert.True(scene.Ui.Notices.loginerror.ActiveSelf, why);
        Assert.Equal(shown, scene.Ui.Notices.LoginErrorMessage.Text);
        // A successful sign-in plays "SignInOut" on this animator, so no clip at all means that
        // the screen was not dismissed.
        Assert.Null(scene.Ui.Animations.LoginAnimator.LastClip);
        Assert.Equal(("demo@example.org", "wrong"), (scene.Ui.SignIn.username.Text, scene.Ui.SignIn.password.Text));
        Assert.Equal(("", "en"), (scene.Ui.Texts.Userid.Text, scene.Ui.Texts.Languagecode.Text));
        Assert.Empty(http.RequestsTo(Endpoints.Matrix));

        scene.Ui.Notices.LoginErrorCloseButton.OnClick.Invoke();
        Assert.False(scene.Ui.Notices.loginerror.ActiveSelf);
    }

    /// <summary>
    /// The two runs bracket the three seconds: the panel is still up after 2.9 s and gone after 3.1
    /// s.
    /// </summary>
    [Fact]
    public void EmptyUserName_ShowsTheEmptyFieldMessageForThreeSeconds_AndSendsNothing()
    {
        var scene = new AccountsScene();
        var http = Service(AccountAnswers.SignedIn());
        using var app = HeadlessApp.Start(http, scene.Build, Scenes.Installed);
        app.Frame();

        SignIn(scene, "", "demo1234");
        Assert.True(scene.Ui.Notices.FieldEmptyPanel.ActiveSelf);
        app.Run(2.9f);
        Assert.True(scene.Ui.Notices.FieldEmptyPanel.ActiveSelf);
        app.Run(0.2f);
        Assert.False(scene.Ui.Notices.FieldEmptyPanel.ActiveSelf);
        Assert.Empty(http.RequestsTo(Endpoints.Authenticate));
    }

    /// <summary>
    /// An @ anywhere is enough for the app, so "ends-with@" is sent while the empty text and
    /// "nobody.example.org" are not. The last column is what the service answers. A request that is
    /// sent closes the panel whatever the answer; one that is not leaves it open.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("nobody.example.org", false, false)]
    [InlineData("ends-with@", true, true)]
    [InlineData("demo@example.org", true, false)]
    public void PasswordReset_IsSentOnlyForAnAddressWithAnAt_AndItsOutcomeShowsForThreeSeconds(string email, bool sent, bool serviceSends)
    {
        var scene = new AccountsScene();
        var http = Scenes.Service().Answer(Endpoints.PasswordReset, 200, AccountAnswers.Reset(serviceSends));
        using var app = HeadlessApp.Start(http, scene.Build, Scenes.Installed);
        app.Frame();
        scene.Ui.SignIn.ForgotPasswordButton.OnClick.Invoke();
        Assert.True(scene.Ui.ForgotPassword.ForgotpasswordPanel.ActiveSelf);
        scene.Ui.ForgotPassword.ForgotPasswordEmail.Text = email;

        scene.Ui.ForgotPassword.ForgotPasswordSendButton.OnClick.Invoke();
        app.Run(0.2f);

        Assert.Equal(sent ? 1 : 0, http.RequestsTo(Endpoints.PasswordReset).Count);
        Assert.Equal(!sent, scene.Ui.ForgotPassword.ForgotpasswordPanel.ActiveSelf);
        // Rows that send nothing have serviceSends false, so this picks the failure panel, which
        // must then stay hidden.
        var outcome = serviceSends ? scene.Ui.Notices.PasswordSuccessPanel : scene.Ui.Notices.PasswordFailPanel;
        Assert.Equal(sent, outcome.ActiveSelf);
        Assert.False(scene.Ui.Dialogs.loading.ActiveSelf);
        if (!sent) return;
        // Success empties the field, while a failure keeps the address for another try.
        Assert.Equal(serviceSends ? "" : email, scene.Ui.ForgotPassword.ForgotPasswordEmail.Text);
        // Brings the time since the click to 2.9 s, with the outcome still up; the next 0.2 s
        // carry it past three seconds.
        app.Run(2.7f);
        Assert.True(outcome.ActiveSelf);
        app.Run(0.2f);
        Assert.False(outcome.ActiveSelf);
    }

    [Theory]
    [InlineData("sign-in screen", true)]
    [InlineData("registration form over it", false)]
    [InlineData("forgot-password panel over it", false)]
    [InlineData("signed in", false)]
    public void BackKey_QuitsOnlyWhileTheSignInScreenIsTheScreenShown(string shown, bool quits)
    {
        var scene = new AccountsScene();
        using var app = HeadlessApp.Start(Service(AccountAnswers.SignedIn()), scene.Build, p =>
        {
            InstalledWithOldTexts(p);
            p.SetInt(SeedApi.AgreedKey, 1);
        });
        app.Frame();
        // "sign-in screen" has no case of its own: nothing is opened over it, and it is the one
        // row that must quit.
        switch (shown)
        {
            case "registration form over it": scene.Ui.SignIn.CreateAccountButton.OnClick.Invoke(); break;
            case "forgot-password panel over it": scene.Ui.SignIn.ForgotPasswordButton.OnClick.Invoke(); break;
            case "signed in":
                SignIn(scene);
                app.Run(1.5f);
                break;
        }

        // A form's field has the keyboard when it opens, and Escape there ends the edit first.
        UiInputField.Focused(app.World)?.Blur();
        app.World.Input.PressKey(Key.Escape);
        app.Frame();

        // Quitting is read as a request flag on the world, one frame after the key press, so the
        // test process itself goes on.
        Assert.Equal(quits, app.World.QuitRequested);
    }
}
