/*
 * Tests what a language pick does to a running scene: it empties the catalogue lists, stores the
 * new code, resets the view and fetches catalogue, labels and texts again in the new language. One
 * test starts from English caches, the other without them and with English answers still on their
 * way. Both hold back the scripted answers, so that the state between the pick and the new answers
 * can be checked, and release them afterwards. Pick presses an entry of the language panel, so the
 * language list must have been answered before it is called.
 */
using System.Numerics;
using PairAtlas.Accounts;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

public class LanguageChangeTests
{
    /// <summary>
    /// Deutsch has a false status and must not show in the panel.
    /// </summary>
    private static readonly string ThreeLanguages = AccountAnswers.Languages(("en", "English", true), ("es", "Español", true), ("de", "Deutsch", false));

    /// <summary>A signed-in user's store with the catalogue, labels and texts cached in English.</summary>
    private static void SignedInInEnglish(IPreferences p)
    {
        // Scenes.SignedIn returns a setup step, which is run on the store right here; the keys set
        // after it add to or replace what it wrote.
        Scenes.SignedIn(Scenes.Catalogue)(p);
        p.SetString(SeedApi.LangCodeKey, "en");
        p.SetString(UIlables.CacheKey, AccountAnswers.Labels(("3d_OK", "OK (en)")));
        p.SetString(Config.ConfigurationKey, AccountAnswers.Configuration("About (en)"));
    }

    /// <summary>The service in Spanish: another catalogue, labels and texts.</summary>
    private static ScriptedTransport Spanish() => SeedAndLanguages()
        .Answer(Endpoints.Matrix, 200, Scenes.OtherCatalogue)
        .Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels(("3d_OK", "Aceptar")))
        .Answer(Endpoints.Configuration, 200, AccountAnswers.Configuration("Acerca de (es)"));

    /// <summary>
    /// Holds no catalogue, label or text answers; each caller adds the ones it needs.
    /// </summary>
    private static ScriptedTransport SeedAndLanguages() => new ScriptedTransport()
        .Answer(Endpoints.Seed, 200, MatrixText.Seed(7))
        .Answer(Endpoints.Language, 200, ThreeLanguages);

    /// <summary>
    /// Skips entries that are destroyed but still listed as children.
    /// </summary>
    private static List<SceneObject> Entries(AccountsScene scene) =>
        scene.Ui.Languages.LanguagepanelParent.Transform.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToList();

    private static void Pick(HeadlessApp app, AccountsScene scene, string name)
    {
        scene.Ui.Drawer.LanguagesButton.OnClick.Invoke();
        // The panel gets a frame to open before its entries are read.
        app.Frame();
        // Single fails the test if the name is missing or listed twice, and includeInactive finds
        // the caption even while it is hidden.
        Entries(scene).Single(e => e.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text == name).GetComponent<UiButton>()!.OnClick.Invoke();
    }

    [Fact]
    public void Pick_EmptiesAndRebuildsListsLabelsAndTexts_InTheNewLanguage_ClearsTheSearch_StoresTheCode_AndHidesThePanel()
    {
        var scene = new AccountsScene();
        var http = Spanish();
        using var app = HeadlessApp.Start(http, scene.Build, SignedInInEnglish);
        // The English texts come from the caches here, since this service answers only in Spanish.
        app.Run(1.5f);
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.Equal(("OK (en)", "About (en)"), (scene.Ui.Dialogs.OK.Text, scene.Ui.Pages.aboutusdata.Text));
        Assert.Equal(["English", "Español"], Entries(scene).Select(e => e.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text));
        scene.Ui.Dictionary.searcht.Text = "vertex";
        var camera = app.World.FindObjectOfType<AccuCamera>()!;
        scene.Ui.Regions.HeadButton.OnClick.Invoke();
        camera.TargetRot = new Vector3(0, 90, 0);
        var (male, female) = (app.World.FindAllNamed("MaleModel").Single(), app.World.FindAllNamed("FemaleModel").Single());
        scene.Ui.TopBar.GenderToggle.OnClick.Invoke();
        app.Run(0.5f);
        Assert.Equal((false, true), (male.ActiveSelf, female.ActiveSelf));
        // The head is chosen and the camera turned once more after the model switch, so that the
        // view is off its reset pose at the moment of the pick.
        scene.Ui.Regions.HeadButton.OnClick.Invoke();
        camera.TargetRot = new Vector3(0, 90, 0);

        // From here answers wait until they are released, which keeps the emptied state in place
        // long enough to check.
        http.HoldAnswers = true;
        Pick(app, scene, "Español");
        app.Frame();

        Assert.Equal(app.Loader.target!.Transform.GetChild(0), camera.TargetLookAt);
        Assert.Equal((FocusBodyParts.ResetDistance, Vector3.Zero), (camera.distance, camera.TargetRot));
        Assert.Equal(60f, camera.GetComponent<Camera>()!.FieldOfView);
        // The pick brings the male model back, although the female one was showing.
        Assert.Equal((true, false), (male.ActiveSelf, female.ActiveSelf));

        Assert.Equal("", Scenes.Lists(app.Loader));
        Assert.Equal("", scene.Ui.Dictionary.searcht.Text);
        Assert.Equal("es", app.Preferences.GetString(SeedApi.LangCodeKey));
        Assert.False(scene.Ui.Languages.LanguagePanel.ActiveSelf);
        Assert.True(scene.Ui.Welcome.WelcomePanel.ActiveSelf);

        // Gives the scene time to send its new requests, which must be waiting before they can be
        // released.
        app.Run(1.2f);
        http.ReleaseAll();
        app.Run(0.5f);

        Assert.Equal("Back and spine[Sacrum]", Scenes.Lists(app.Loader));
        Assert.Equal(("Aceptar", "Acerca de (es)"), (scene.Ui.Dialogs.OK.Text, scene.Ui.Pages.aboutusdata.Text));
        // One request of each kind in the whole run, and that one in Spanish, so the start from
        // the caches sent none of these three.
        Assert.Contains("'CurrentLanguageCode':'es'", Assert.Single(http.RequestsTo(Endpoints.Matrix)).BodyText);
        Assert.Contains("'LanguageCode':'es'", Assert.Single(http.RequestsTo(Endpoints.Uilabel)).BodyText);
        Assert.Contains("'CurrentLanguageCode':'es'", Assert.Single(http.RequestsTo(Endpoints.Configuration)).BodyText);
        Assert.Contains("Aceptar", app.Preferences.GetString(UIlables.CacheKey));
        Assert.False(scene.Ui.Dialogs.loading.ActiveSelf);
    }

    [Fact]
    public void AnswersAskedForBeforeAPick_ArrivingAfterIt_DoNotOverwriteTheNewLanguage()
    {
        var scene = new AccountsScene();
        // The two answers of an endpoint are used in the order they were added: the first for the
        // request made before the pick, the second for the one made after it.
        var http = SeedAndLanguages()
            .Answer(Endpoints.Matrix, 200, Scenes.Catalogue).Answer(Endpoints.Matrix, 200, Scenes.OtherCatalogue)
            .Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels(("3d_OK", "OK (en)"))).Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels(("3d_OK", "Aceptar")))
            .Answer(Endpoints.Configuration, 200, AccountAnswers.Configuration("About (en)")).Answer(Endpoints.Configuration, 200, AccountAnswers.Configuration("Acerca de (es)"));
        http.HoldAnswers = true;
        using var app = HeadlessApp.Start(http, scene.Build, p =>
        {
            Scenes.SignedIn()(p);
            p.SetString(SeedApi.LangCodeKey, "en");
        });
        app.Run(1.2f);
        // Sent so far: seed, language list, then configuration, matrix and labels in English.
        Assert.Equal(5, http.HeldCount);
        // These two are the seed and the language list, which Pick needs; the English
        // configuration, matrix and labels stay held.
        http.ReleaseNext();
        http.ReleaseNext();
        app.Frame();

        Pick(app, scene, "Español");
        app.Frame();
        // Now the three English answers arrive late. They must leave no trace, neither in the
        // lists nor in the label cache.
        for (var k = 0; k < 3; k++) http.ReleaseNext();
        app.Run(0.2f);
        Assert.Equal("", Scenes.Lists(app.Loader));
        Assert.False(app.Preferences.HasKey(UIlables.CacheKey));

        app.Run(1.2f);
        http.ReleaseAll();
        app.Run(0.5f);

        Assert.Equal("Back and spine[Sacrum]", Scenes.Lists(app.Loader));
        // The caches are checked as well as the screen, since an English text kept there would
        // come back on the next start.
        Assert.Equal(Scenes.OtherCatalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        Assert.Equal(("Aceptar", "Acerca de (es)"), (scene.Ui.Dialogs.OK.Text, scene.Ui.Pages.aboutusdata.Text));
        Assert.Contains("Aceptar", app.Preferences.GetString(UIlables.CacheKey));
        Assert.Contains("Acerca de (es)", app.Preferences.GetString(Config.ConfigurationKey));
    }
}
