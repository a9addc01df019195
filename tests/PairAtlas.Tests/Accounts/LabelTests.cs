/*
 * Checks where UIlables gets its texts: from the service on a first start, from the preferences on
 * the next, and from the service again when the cached text is broken or a fetch failed. The tests
 * build the real scene with AccountsScene, advance the headless app's clock, and compare label
 * texts, cached text and request counts. The run lengths are set around the component's delays, so
 * a change to a delay there means changing them here.
 */
using PairAtlas.Accounts;
using PairAtlas.Core;
using PairAtlas.Scene.Interface;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

public class LabelTests
{
    /// <summary>
    /// The marks make each expected text unique to its key, so a label that got another key's text
    /// fails: "3d_OK" becomes «3d_OK».
    /// </summary>
    private static string Translated(string key) => "«" + key + "»";

    /// <summary>Every key with its own text, an unknown key, and a first "3d_OK" that a later one overrides.</summary>
    private static readonly string EveryKey = AccountAnswers.Labels(
        [("3d_OK", "overridden"), ("3d_unknown", "ignored"), .. LabelKeys.All.Select(k => (k, Translated(k)))]);

    /// <summary>
    /// Looks the string up by reflection as a public field; a name without such a field fails the
    /// test on the null lookup.
    /// </summary>
    private static string CoachMarkString(UIlables labels, string name) =>
        (string)typeof(UIlables).GetField(name)!.GetValue(labels)!;

    [Fact]
    public void Answer_FillsEveryTargetOfEveryKey_AndTheCoachMarkStrings_ThenTheNextStartTakesThemFromTheCache()
    {
        var scene = new AccountsScene();
        var http = Scenes.Service().Answer(Endpoints.Uilabel, 200, EveryKey);
        using var app = HeadlessApp.Start(http, scene.Build, Scenes.Installed);
        app.Run(1.5f);

        Assert.Single(http.RequestsTo(Endpoints.Uilabel));
        // The cache holds the answer exactly as received, with the unknown and the overridden
        // entries still in it.
        Assert.Equal(EveryKey, app.Preferences.GetString(UIlables.CacheKey));
        AssertEveryLabelTranslated(scene.Ui, app.Component<UIlables>());
        Assert.DoesNotContain(scene.Ui.Labels.Targets.Values.SelectMany(t => t), t => t.Text is "ignored" or "overridden");

        var nextScene = new AccountsScene();
        var offline = Scenes.Service();
        using var next = app.Restart(offline, HeadlessApp.ServiceAddress, nextScene.Build);
        // Cached labels are applied after a delay: at 0.9 seconds the default still shows, and at
        // 1.2 seconds the cached text does.
        next.Run(0.9f);
        Assert.Equal(LabelKeys.Default(LabelKeys.Ok), nextScene.Ui.Dialogs.OK.Text);
        next.Run(0.3f);
        Assert.Empty(offline.RequestsTo(Endpoints.Uilabel));
        Assert.True(next.Log.Contains("uilabels present in  cache"));
        AssertEveryLabelTranslated(nextScene.Ui, next.Component<UIlables>());
    }

    private static void AssertEveryLabelTranslated(InterfaceRefs ui, UIlables labels)
    {
        foreach (var key in LabelKeys.All)
        {
            Assert.All(ui.Labels.For(key), target => Assert.Equal(Translated(key), target.Text));
            Assert.All(LabelKeys.StringsOf(key), name => Assert.Equal(Translated(key), CoachMarkString(labels, name)));
        }
        // The numbers differ: the field t19 takes its text from the key 3d_t15.
        Assert.Equal(Translated("3d_t15"), labels.t19);
        Assert.Equal(Translated(LabelKeys.ScanPoint), SceneTexts.FirstChildText(ui.Texts.ScanpointParent));
        Assert.Equal(Translated(LabelKeys.Search), ui.TopBar.SearchCaption.Text);
    }

    [Fact]
    public void CacheThatCannotBeDecoded_IsDropped_AndTheLabelsAreFetchedAnew()
    {
        var scene = new AccountsScene();
        var http = Scenes.Service().Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels(("3d_OK", "Vale")));
        using var app = HeadlessApp.Start(http, scene.Build, p =>
        {
            Scenes.Installed(p);
            // The text breaks off in the middle of an array, so decoding it fails.
            p.SetString(UIlables.CacheKey, "{\"aaData\":[1,");
        });
        app.Run(1.5f);

        Assert.Single(http.RequestsTo(Endpoints.Uilabel));
        Assert.Equal("Vale", scene.Ui.Dialogs.OK.Text);
        Assert.Contains("Vale", app.Preferences.GetString(UIlables.CacheKey));
        Assert.True(app.Log.Contains("cannot be decoded"));
    }

    [Fact]
    public void ServiceUnreachable_ShowsTheConnectionError_AndAsksAgainSixSecondsAfterEachFailure()
    {
        var scene = new AccountsScene();
        var http = Scenes.Service().FailWith(Endpoints.Uilabel);
        using var app = HeadlessApp.Start(http, scene.Build, Scenes.Installed);
        app.Run(1.3f);
        Assert.Single(http.RequestsTo(Endpoints.Uilabel));
        Assert.True(scene.Ui.Notices.InternetErrorConnection.ActiveSelf);

        // The clock reaches 6.9 seconds here and 7.6 after the next run. The second request must
        // fall between the two, six seconds after the failure of a first one sent within the first
        // 1.3 seconds.
        app.Run(5.6f);
        Assert.Single(http.RequestsTo(Endpoints.Uilabel));
        app.Run(0.7f);
        Assert.Equal(2, http.RequestsTo(Endpoints.Uilabel).Count);
        Assert.Equal(LabelKeys.Default(LabelKeys.Ok), scene.Ui.Dialogs.OK.Text);
    }
}
