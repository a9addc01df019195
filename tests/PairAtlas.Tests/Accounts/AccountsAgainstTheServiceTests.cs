/*
 * Takes one user's path through the real HTTP client to an embedded service, with the app and the
 * service given the same temporary folder. Requests pass through a recorder, so the test can check
 * which language they were sent with. Answers arrive in real time, so the test waits with RunUntil
 * for a visible result before it goes on. The order matters: registration fills the sign-in form,
 * sign-in brings the English catalogue, and the pick replaces it with the Spanish one.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

/// <summary>Registration, sign-in and a language pick against the reference service running in this process on loopback.</summary>
public sealed class AccountsAgainstTheServiceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it after the test's own
    /// using variables have closed the app and the service.
    /// </summary>
    public void Dispose() => _folder.Dispose();

    [Fact]
    public void NewAccount_SignsIn_GetsTheCatalogueInItsLanguage_AndSpanishBringsSpanishListsLabelsAndTexts()
    {
        using var service = EmbeddedContentService.Start(_folder.Path, MainScene.Assets.Settings.AccessToken, new DebugLog());
        Assert.NotNull(service);
        var http = new RecordingTransport(new HttpClientTransport());
        var scene = new AccountsScene();
        using var app = HeadlessApp.StartOn(_folder.Path, http, service.BaseAddress, scene.Build, Scenes.Installed);
        var ui = scene.Ui;
        app.RunUntil(() => app.Log.Contains("Uilabels from API"));

        var email = $"ana.{Guid.NewGuid():N}@example.org";
        ui.SignIn.CreateAccountButton.OnClick.Invoke();
        var form = ui.Registration;
        (form.Firstname.Text, form.Lastname.Text, form.EmailID.Text, form.Password.Text, form.Reenterpass.Text) = ("Ana", "Ruiz", email, "secret12", "secret12");
        ui.Registration.RegisterButton.OnClick.Invoke();
        // The address appearing in the sign-in form is the sign that the registration succeeded.
        app.RunUntil(() => ui.SignIn.username.Text == email);
        Assert.False(ui.Registration.Usercreationpanel.ActiveSelf);
        Assert.Equal("secret12", ui.SignIn.password.Text);

        ui.SignIn.SignInButton.OnClick.Invoke();
        app.RunUntil(() => app.Loader.Section_Scanpoint_Dict.Count > 0);
        Assert.Matches("^[0-9]+$", app.Preferences.GetString(PreferenceKeys.UserId));
        Assert.Equal("en", app.Preferences.GetString(SeedApi.LangCodeKey));
        // Single also proves that the catalogue was asked for only once up to here.
        Assert.Contains("'CurrentLanguageCode':'en'", Assert.Single(http.RequestsTo(Endpoints.Matrix)).BodyText);
        Assert.StartsWith("Head and face[Vertex, Forehead", Scenes.Lists(app.Loader));

        ui.Drawer.LanguagesButton.OnClick.Invoke();
        app.RunUntil(() => Entries(ui.Languages.LanguagepanelParent).Count == 2);
        Assert.Equal(["English", "Español"], Entries(ui.Languages.LanguagepanelParent).Select(e => e.GetComponentInChildren<TextLabel>()!.Text));
        Entries(ui.Languages.LanguagepanelParent)[1].GetComponent<UiButton>()!.OnClick.Invoke();

        app.RunUntil(() => Scenes.Lists(app.Loader).StartsWith("Cabeza y cara", StringComparison.Ordinal) && ui.Dialogs.OK.Text == "Aceptar");
        app.RunUntil(() => ui.Pages.aboutusdata.Text.Contains("demostración", StringComparison.Ordinal));
        Assert.Equal("es", app.Preferences.GetString(SeedApi.LangCodeKey));
        Assert.Equal("Diccionario", ui.Dictionary.Dictionarytxt.Text);
        Assert.False(ui.Languages.LanguagePanel.ActiveSelf);
        // The English request is still in the record, so the last entry is the one that the pick
        // sent.
        Assert.Contains("'CurrentLanguageCode':'es'", http.RequestsTo(Endpoints.Matrix)[^1].BodyText);
    }

    /// <summary>
    /// Destroyed entries are left out, as they can still be among the children.
    /// </summary>
    private static List<SceneObject> Entries(SceneObject list) =>
        list.Transform.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToList();
}
