/*
 * Exercises registration from the form to the scripted transport and back to the screen. Start
 * opens the form through the sign-in screen's create-account button, and Fill types values that
 * pass the form's checks, which a test can spoil one at a time. The tests then click, let a span
 * of app time go by, and read the panels, texts and recorded requests. Time is the app's own
 * clock, so the three-second messages are checked by running frames and not by waiting.
 */
using PairAtlas.Accounts;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

public class RegistrationTests
{
    /// <summary>
    /// Runs one frame before the click and one after it, so callers get a scene that has started
    /// and a form that is open. The app is handed over still running, and the caller must dispose
    /// of it.
    /// </summary>
    private static (HeadlessApp App, AccountsScene Scene) Start(ScriptedTransport http)
    {
        var scene = new AccountsScene();
        var app = HeadlessApp.Start(http, scene.Build, Scenes.Installed);
        app.Frame();
        scene.Ui.SignIn.CreateAccountButton.OnClick.Invoke();
        app.Frame();
        return (app, scene);
    }

    /// <summary>
    /// With again left null the confirmation repeats the password, so the form is valid by default.
    /// Passing "secret2" beside "secret1" gives the mismatch case.
    /// </summary>
    private static void Fill(AccountsScene scene, string email = "new@example.org", string password = "secret1", string? again = null)
    {
        scene.Ui.Registration.Firstname.Text = "Ana";
        scene.Ui.Registration.Lastname.Text = "Ruiz";
        scene.Ui.Registration.EmailID.Text = email;
        scene.Ui.Registration.Password.Text = password;
        scene.Ui.Registration.Reenterpass.Text = again ?? password;
    }

    [Theory]
    [InlineData("demo@example.org", true)]
    [InlineData("write to demo@example.org today", true)]
    [InlineData("demo@abc", true)]
    [InlineData("demo@ab", false)]
    [InlineData("demo@Example.org", false)]
    [InlineData("DEMO@EXAMPLE.ORG", false)]
    [InlineData("demo.example.org", false)]
    [InlineData("", false)]
    public void EmailCheck_FollowsTheAddressPattern_AndAMissShowsTheMessageForThreeSeconds(string email, bool valid)
    {
        var (app, scene) = Start(Scenes.Service());
        using var _ = app;
        var check = app.Component<EmailValidationMain>();
        scene.Ui.Registration.EmailID.Text = email;

        // Called directly, without the register button, so both the verdict and the notice can be
        // read before another frame runs.
        check.IsEmail();

        Assert.Equal(valid, check.EmailCorrect);
        Assert.Equal(!valid, scene.Ui.Notices.invalidEmailInfo.ActiveSelf);
        // Just past the three seconds. For a valid address the notice was never up, so the last
        // check holds from the start.
        app.Run(3.1f);
        Assert.False(scene.Ui.Notices.invalidEmailInfo.ActiveSelf);
    }

    /// <summary>
    /// No frame runs between setting the text and reading the button, so the button has to follow
    /// the field's change at once. Two characters is the boundary: "A" keeps it disabled and "An"
    /// enables it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("A", false)]
    [InlineData("An", true)]
    public void NextButton_NeedsAFirstNameOfTwoCharacters(string firstName, bool enabled)
    {
        var (app, scene) = Start(Scenes.Service());
        using var _ = app;
        scene.Ui.Registration.Firstname.Text = firstName;
        Assert.Equal(enabled, scene.Ui.Registration.Next.Interactable);
    }

    [Fact]
    public void Success_ShowsTheMessage_FillsTheSignInFields_AndEmptiesTheForm()
    {
        var http = Scenes.Service().Answer(Endpoints.Registration, 200, AccountAnswers.Registered(true, "Your account is ready."));
        var (app, scene) = Start(http);
        using var _ = app;
        Fill(scene);

        scene.Ui.Registration.RegisterButton.OnClick.Invoke();
        // Read before any frame runs, because the answer that arrives within the next 0.2 s hides
        // the loading page again.
        Assert.True(scene.Ui.Dialogs.loading.ActiveSelf);
        app.Run(0.2f);

        var body = Assert.Single(http.RequestsTo(Endpoints.Registration)).BodyText;
        // The form has no field for a user name; the e-mail address is sent as both values.
        Assert.Contains("'Email':'new@example.org','Username':'new@example.org'", body);
        Assert.Equal("Your account is ready.", scene.Ui.Dialogs.message.Text);
        Assert.True(scene.Ui.Dialogs.popuppanel.ActiveSelf);
        Assert.False(scene.Ui.Dialogs.loading.ActiveSelf);
        Assert.False(scene.Ui.Registration.Usercreationpanel.ActiveSelf);
        Assert.Equal(("new@example.org", "secret1"), (scene.Ui.SignIn.username.Text, scene.Ui.SignIn.password.Text));
        var form = scene.Ui.Registration;
        Assert.All(new[] { form.Firstname, form.Lastname, form.EmailID, form.Password, form.Reenterpass }, f => Assert.Equal("", f.Text));

        // That makes 3.2 s since the click, so the popup has closed and its text has gone back to
        // FillAllFields.
        app.Run(3f);
        Assert.Equal(UserCreation.FillAllFields, scene.Ui.Dialogs.message.Text);
        Assert.False(scene.Ui.Dialogs.popuppanel.ActiveSelf);
    }

    /// <summary>
    /// The refusal comes with status 200 as the success does, so the flag inside the answer decides
    /// the outcome. The form stays open with its values for another try, and nothing is copied to
    /// the sign-in fields.
    /// </summary>
    [Fact]
    public void Refusal_ShowsTheServicesMessage_AndKeepsTheForm()
    {
        var http = Scenes.Service().Answer(Endpoints.Registration, 200, AccountAnswers.Registered(false, "This e-mail address already has an account."));
        var (app, scene) = Start(http);
        using var _ = app;
        Fill(scene);

        scene.Ui.Registration.RegisterButton.OnClick.Invoke();
        app.Run(0.2f);

        Assert.Equal("This e-mail address already has an account.", scene.Ui.Dialogs.message.Text);
        Assert.False(scene.Ui.Dialogs.loading.ActiveSelf);
        Assert.True(scene.Ui.Registration.Usercreationpanel.ActiveSelf);
        Assert.Equal("new@example.org", scene.Ui.Registration.EmailID.Text);
        Assert.Equal("", scene.Ui.SignIn.username.Text);
    }

    /// <summary>
    /// The service is set to accept, so an empty request list shows that the app itself stopped the
    /// registration. The first row has matching passwords and a bad address, the second a good
    /// address and differing passwords.
    /// </summary>
    [Theory]
    [InlineData("demo@Example.org", "secret1", "secret1")]
    [InlineData("new@example.org", "secret1", "secret2")]
    public void InvalidAddressOrDifferentConfirmation_SendsNothing_AndSaysWhy(string email, string password, string again)
    {
        var http = Scenes.Service().Answer(Endpoints.Registration, 200, AccountAnswers.Registered(true, "ok"));
        var (app, scene) = Start(http);
        using var _ = app;
        Fill(scene, email, password, again);

        scene.Ui.Registration.RegisterButton.OnClick.Invoke();
        app.Run(0.5f);

        Assert.Empty(http.RequestsTo(Endpoints.Registration));
        Assert.False(scene.Ui.Dialogs.loading.ActiveSelf);
        // Matching passwords identify the bad-address row, which reports through a panel of its
        // own; a mismatch reports through the dialog's text.
        var message = password == again
            ? scene.Ui.Notices.invalidEmailInfo.ActiveSelf
            : scene.Ui.Dialogs.message.Text == UserCreation.PasswordsDiffer;
        Assert.True(message);
    }

    /// <summary>
    /// The transport's request list keeps growing through the test, so the expected totals are 6
    /// and then 12. The second registration gets six sends of its own, which shows that the count
    /// starts again with each click.
    /// </summary>
    [Fact]
    public void TransportErrors_AreRetriedUpToSixSendsPerRegistration_AndEndWithAMessage()
    {
        var http = Scenes.Service().FailWith(Endpoints.Registration);
        var (app, scene) = Start(http);
        using var _ = app;

        foreach (var attempts in new[] { 6, 12 })
        {
            // Filled on each pass, so the second registration does not depend on what the first
            // failure left in the form.
            Fill(scene);
            scene.Ui.Registration.RegisterButton.OnClick.Invoke();
            app.Run(2f);
            Assert.Equal(attempts, http.RequestsTo(Endpoints.Registration).Count);
            Assert.Equal(UserCreation.NoAnswer, scene.Ui.Dialogs.message.Text);
            Assert.False(scene.Ui.Dialogs.loading.ActiveSelf);
        }
    }

    /// <summary>
    /// A second message must not prolong the first. With the popup seen at time t, the second click
    /// comes at t + 2; the popup is still up at t + 2.8 and gone by t + 3.2, not held until t + 5.
    /// </summary>
    [Theory]
    [InlineData("refused registration", "new@example.org")]
    [InlineData("failed e-mail check", "demo@Example.org")]
    public void ASecondMessageWithinThreeSeconds_LeavesTheFirstToHideThreeSecondsAfterItWasShown(string message, string email)
    {
        var http = Scenes.Service().Answer(Endpoints.Registration, 200, AccountAnswers.Registered(false, "This e-mail address already has an account."));
        var (app, scene) = Start(http);
        using var _ = app;
        // The address decides which popup to watch: the good one reaches the service and is
        // refused in the dialog, the other fails the e-mail check and raises the notice.
        var popup = email == "new@example.org" ? scene.Ui.Dialogs.popuppanel : scene.Ui.Notices.invalidEmailInfo;
        Fill(scene, email);
        var clock = app.World.Time;

        scene.Ui.Registration.RegisterButton.OnClick.Invoke();
        app.RunUntil(() => popup.ActiveSelf);
        // Times count from the moment the popup is seen and not from the click, since a refusal
        // appears only once the answer is in.
        var shown = clock.TimeSeconds;
        app.RunUntil(() => clock.TimeSeconds >= shown + 2f);
        var sent = http.RequestsTo(Endpoints.Registration).Count;
        scene.Ui.Registration.RegisterButton.OnClick.Invoke();
        // Waits until the second registration has gone out. In the e-mail case sent is 0 and stays
        // 0, so the condition holds straight away.
        app.RunUntil(() => http.RequestsTo(Endpoints.Registration).Count == sent + (sent > 0 ? 1 : 0));
        app.RunUntil(() => clock.TimeSeconds >= shown + 2.8f);
        Assert.True(popup.ActiveSelf, $"the {message} message went before its 3 s");

        app.RunUntil(() => clock.TimeSeconds >= shown + 3.2f);

        Assert.False(popup.ActiveSelf, $"the first {message} message is still up {clock.TimeSeconds - shown:0.0} s after it was shown");
        // Only the dialog shares its text between messages, so only there must the text be put
        // back.
        if (popup == scene.Ui.Dialogs.popuppanel) Assert.Equal(UserCreation.FillAllFields, scene.Ui.Dialogs.message.Text);
    }
}
