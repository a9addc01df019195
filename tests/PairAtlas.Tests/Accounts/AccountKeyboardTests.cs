/*
 * Drives the account screens through simulated keys, clicks and frames, and reads the result from
 * the focused field, the active notices and the quit flag. Start builds the scene over a scripted
 * service with the terms already agreed, so the sign-in form is what shows. Refusing gives a
 * service that turns the sign-in down, and RefusedSignIn relies on it to bring the error notice
 * up. Several tests drop the focus before Escape, so that the key is not pressed inside a field.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

/// <summary>The sign-in and registration screens from the keyboard, in the real main scene: focus, Enter, Escape and the notices.</summary>
public class AccountKeyboardTests
{
    /// <summary>Past the terms, the tour seen: the sign-in screen is what shows.</summary>
    private static void Agreed(IPreferences p)
    {
        Scenes.Installed(p);
        p.SetInt(SeedApi.AgreedKey, 1);
        p.SetString(EventManager.CoachmarksKey, EventManager.DefaultCoachMarksMessage);
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it; the tests do so through a separate
    /// using variable, because the tuple itself cannot be disposed.
    /// </summary>
    private static (AccountsScene Scene, HeadlessApp App) Start(ScriptedTransport? http = null)
    {
        var scene = new AccountsScene();
        var app = HeadlessApp.Start(http ?? Service(), scene.Build, Agreed);
        // Half a second of frames lets the scene open and set its first focus before a test looks.
        app.Run(0.5f);
        return (scene, app);
    }

    /// <summary>
    /// Null when no field is being edited, which is why callers blur through a null check.
    /// </summary>
    private static UiInputField? Editing(HeadlessApp app) => UiInputField.Focused(app.World);

    /// <summary>The labels answer too: a failed label fetch would put its connection notice up as well.</summary>
    private static ScriptedTransport Service() => Scenes.Service().Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels(("3d_OK", "OK")));

    private static ScriptedTransport Refusing() =>
        Service().Answer(Endpoints.Authenticate, 200, AccountAnswers.Refused("The user name or password is not correct."));

    /// <summary>A sign-in the service refuses, typed and sent with Enter; the error notice is up afterwards.</summary>
    private static void RefusedSignIn(AccountsScene scene, HeadlessApp app)
    {
        // Enter in the user name only moves on to the password and the second Enter sends, so the
        // app must have been started with the service from Refusing.
        scene.Ui.SignIn.username.Focus();
        app.Type("demo@example.org");
        app.Press(Key.Enter);
        app.Type("wrong");
        app.Press(Key.Enter);
        app.Run(0.5f);
        Assert.True(scene.Ui.Notices.loginerror.ActiveSelf, "the refusal shows no notice");
    }

    [Fact]
    public void TheSignInScreen_OpensWithTheUserNameField_AndEnterGoesToThePasswordAndThenSignsIn()
    {
        var http = Refusing();
        var (scene, app) = Start(http);
        using var _ = app;
        Assert.Same(scene.Ui.SignIn.username, Editing(app));

        app.Type("demo@example.org");
        app.Press(Key.Enter);
        Assert.Same(scene.Ui.SignIn.password, Editing(app));
        // The first Enter may only move the focus; a request here would mean the form was sent
        // without a password.
        Assert.Empty(http.RequestsTo(Endpoints.Authenticate));

        app.Type("wrong");
        app.Press(Key.Enter);
        app.Run(0.5f);
        // Exactly one request: Enter was neither lost nor did it send the form twice.
        Assert.Single(http.RequestsTo(Endpoints.Authenticate));
    }

    [Fact]
    public void Registration_OpensOnTheFirstName_AndEnterWalksTheFieldsAndTheSteps()
    {
        var (scene, app) = Start();
        using var _ = app;
        var form = scene.Ui.Registration;
        scene.Ui.SignIn.CreateAccountButton.Click();
        // The form gets two frames to open and take the focus before the focus is read.
        app.Frames(2);
        Assert.Same(form.Firstname, Editing(app));

        app.Type("Ana");
        app.Press(Key.Enter);
        Assert.Same(form.Lastname, Editing(app));
        app.Type("Ruiz");
        app.Press(Key.Enter);
        app.Frame();

        Assert.True(form.RegistrationAccount.ActiveSelf, "Enter did not advance to the second step");
        Assert.Same(form.EmailID, Editing(app));
        app.Type("ana.ruiz@example.org");
        app.Press(Key.Enter);
        Assert.Same(form.Password, Editing(app));
    }

    [Fact]
    public void Escape_ClosesTheSignInErrorFirst_AndOnlyThenQuits()
    {
        var (scene, app) = Start(Refusing());
        using var _ = app;
        RefusedSignIn(scene, app);
        // With no field focused, Escape is judged by what the screen does with it, not by a field
        // being edited.
        Editing(app)?.Blur();

        app.Press(Key.Escape);
        Assert.False(scene.Ui.Notices.loginerror.ActiveSelf, "Escape left the error notice up");
        Assert.False(app.World.QuitRequested, "Escape quit while the error notice was up");

        // No notice is left to close, so this press asks the app to quit.
        app.Press(Key.Escape);
        Assert.True(app.World.QuitRequested);
    }

    [Fact]
    public void Escape_ClosesTheEmptyNameNotice_BeforeItQuits()
    {
        var (scene, app) = Start();
        using var _ = app;
        // Both fields are still empty, so the click raises the notice at once, with no frame in
        // between.
        scene.Ui.SignIn.SignInButton.Click();
        Assert.True(scene.Ui.Notices.FieldEmptyPanel.ActiveSelf);
        Editing(app)?.Blur();

        app.Press(Key.Escape);

        Assert.False(scene.Ui.Notices.FieldEmptyPanel.ActiveSelf);
        Assert.False(app.World.QuitRequested);
    }

    [Fact]
    public void TheSignInError_GoesWhenRegistrationOpens_AndWhenAnotherNoticeComes()
    {
        var (scene, app) = Start(Refusing());
        using var _ = app;
        RefusedSignIn(scene, app);

        scene.Ui.SignIn.CreateAccountButton.Click();
        app.Frames(2);
        Assert.False(scene.Ui.Notices.loginerror.ActiveSelf, "the sign-in error stayed over the registration form");

        scene.Ui.Registration.RegistrationCloseButton.Click();
        app.Frames(2);
        // The error has to be raised anew, because opening the registration closed the first one.
        RefusedSignIn(scene, app);
        // An empty user name makes the button raise a different notice, which must replace the
        // error.
        scene.Ui.SignIn.username.Text = "";
        scene.Ui.SignIn.SignInButton.Click();
        app.Frames(2);
        Assert.True(scene.Ui.Notices.FieldEmptyPanel.ActiveSelf);
        Assert.False(scene.Ui.Notices.loginerror.ActiveSelf, "the old error showed beside the new notice");
    }

    [Fact]
    public void Escape_StepsBackThroughTheRegistration_ThenClosesIt()
    {
        var (scene, app) = Start();
        using var _ = app;
        var form = scene.Ui.Registration;
        scene.Ui.SignIn.CreateAccountButton.Click();
        app.Frames(2);
        form.Firstname.Text = "Ana";
        // The first name alone is enough here to reach the second step.
        form.Next.Click();
        app.Frames(2);
        // Leaving the empty address checks it, and the notice that it is not valid goes first.
        Editing(app)?.Blur();
        app.Frame();
        Assert.True(scene.Ui.Notices.invalidEmailInfo.ActiveSelf);
        // Each Escape undoes one layer: first the notice, then the second step, then the form
        // itself.
        app.Press(Key.Escape);
        Assert.False(scene.Ui.Notices.invalidEmailInfo.ActiveSelf);
        Assert.True(form.RegistrationAccount.ActiveSelf);

        app.Press(Key.Escape);
        Assert.True(form.RegistrationNames.ActiveSelf, "Escape did not go back to the first step");
        Editing(app)?.Blur();
        app.Press(Key.Escape);
        Assert.False(form.Usercreationpanel.ActiveSelf);
        Assert.False(app.World.QuitRequested);
        // Closing the form hands the focus back to the user name field, so typing can go on
        // without a click.
        Assert.Same(scene.Ui.SignIn.username, Editing(app));
    }
}
