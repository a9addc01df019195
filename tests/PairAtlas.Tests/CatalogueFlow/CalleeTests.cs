/*
 * Drives Config and LanguagesApi directly, each as a component in a small World without the loader
 * or a full scene. ConfigWorld and LanguageWorld attach the component, give it the labels or panel
 * it writes to, and connect it to a ScriptedTransport. A test then starts a request, ticks the
 * world so that the scripted answer or the retry wait can take effect, and checks the requests,
 * the visible texts and the stored preferences. Time moves only through Tick, so the number of
 * ticks decides whether a retry is due.
 */
using PairAtlas.Accounts;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The configuration texts and the language list that the loader starts.</summary>
public class CalleeTests
{
    /// <summary>
    /// The three entries cover three outcomes: markup that is shown unchanged, markup that is
    /// stripped, and a code without a label, which must be ignored. No entry fills the privacy
    /// label, so the text it had before must survive.
    /// </summary>
    private const string Configuration =
        "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[" +
        "{\"Code\":\"9B0VV5\",\"ValueFrom\":\"<b>About</b>\"}," +
        "{\"Code\":\"HPUR01\",\"ValueFrom\":\"<p class=\\\"x\\\">Keep&nbsp;apart<br/>\\nnext</p>\"}," +
        "{\"Code\":\"ZZZZZZ\",\"ValueFrom\":\"ignored\"}]}}";

    /// <summary>
    /// Sets the language before a test triggers the request, because the request body carries it.
    /// The privacy label starts with "kept" to reveal an update that overwrites a label the answer
    /// does not mention.
    /// </summary>
    private static (World World, ScriptedTransport Http, Config Config) ConfigWorld(ScriptedTransport http)
    {
        var world = new World(new PlatformServices { Http = http });
        var config = world.CreateObject("Config").AddComponent<Config>();
        var session = RequestSession.Of(world);
        session.LanguageCode = "es";
        session.UserId = "10034";
        config.AccessToken = "TESTTOKEN01";
        config.aboutusdata = world.CreateObject("about").AddComponent<TextLabel>();
        config.privacydata = world.CreateObject("privacy").AddComponent<TextLabel>();
        config.privacydata.Text = "kept";
        config.guidelinesdata = world.CreateObject("guidelines").AddComponent<TextLabel>();
        return (world, http, config);
    }

    [Fact]
    public void Configuration_IsAskedForInTheCurrentLanguage_ShownByCode_AndCached()
    {
        var (world, http, config) = ConfigWorld(new ScriptedTransport().Answer(Endpoints.Configuration, 200, Configuration));

        config.OnLanguageChange();
        world.Tick(0.1f);

        var request = Assert.Single(http.Requests);
        Assert.Equal("{'request':{'CurrentLanguageCode':'es'}}", request.BodyText);
        // The names are compared as a sequence, so a changed header order fails as well as a
        // missing header.
        Assert.Equal(["Accept", "Content-Type", "x-AppType", "x-User", "x-ApplicableVersion", "x-Trans-token"], request.Headers.Select(h => h.Key));
        Assert.Equal("<b>About</b>", config.aboutusdata!.Text);
        // The tags and the entity vanish without leaving a space, while the line feed from the
        // JSON escape stays: "Keep&nbsp;apart<br/>", line feed, "next" becomes "Keepapart", line
        // feed, "next".
        Assert.Equal("Keepapart\nnext", config.guidelinesdata!.Text);
        Assert.Equal("kept", config.privacydata!.Text);
        Assert.Equal(Configuration, world.Preferences.GetString(Config.ConfigurationKey));

        // Emptying the label proves that the second call writes it again. No tick follows, so the
        // text must come from the cache within the call itself, and the request count stays at
        // one.
        config.aboutusdata.Text = "";
        config.OnLanguageChange();
        Assert.Single(http.Requests);
        Assert.Equal("<b>About</b>", config.aboutusdata.Text);
        Assert.True(world.Log.Contains("Cinfiguration present in cache"));
    }

    [Fact]
    public void ConfigurationFailure_IsRetriedEveryFiveSeconds_WithoutALogLine()
    {
        var (world, http, config) = ConfigWorld(new ScriptedTransport().FailWith(Endpoints.Configuration));

        config.OnLanguageChange();
        // 49 ticks of 0.1 s make 4.9 s, just short of the retry. Three more reach 5.2 s, which
        // leaves room for rounding and for the frame in which the first failure arrives.
        for (var k = 0; k < 49; k++) world.Tick(0.1f);
        Assert.Single(http.Requests);
        for (var k = 0; k < 3; k++) world.Tick(0.1f);

        Assert.Equal(2, http.Requests.Count);
        Assert.Empty(world.Log.Lines);
    }

    /// <summary>
    /// The last two rows mark the limits of the stripping: an angle bracket pair broken by a line
    /// feed is left alone, and so is a lone "&lt;". In the second row the space in the result is
    /// the one after the break tag, not a replacement for it.
    /// </summary>
    [Theory]
    [InlineData("Keep&nbsp;apart", "Keepapart")]
    [InlineData("<p>One sentence<br/> here.</p>", "One sentence here.")]
    [InlineData("<a href=\"https://x.test\" target='_blank'>link</a>", "link")]
    [InlineData("a <\nb> c", "a <\nb> c")]
    [InlineData("1 < 2", "1 < 2")]
    public void Guidelines_LoseEntitiesAndTags(string html, string shown) => Assert.Equal(shown, Config.WithoutMarkup(html));

    /// <summary>
    /// The inactive language stands between two active ones, so the expected list checks both the
    /// filter and the order.
    /// </summary>
    private const string Languages =
        "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[" +
        "{\"Code\":\"en\",\"Name\":\"English\",\"Status\":true}," +
        "{\"Code\":\"de\",\"Name\":\"Deutsch\",\"Status\":false}," +
        "{\"Code\":\"es\",\"Name\":\"Español\",\"Status\":true}]}}";

    /// <summary>
    /// The template supplies an entry with a text label on a child object but no OnLanguageClick.
    /// Entries reads that component, so LanguagesApi has to add it and set its language.
    /// </summary>
    private static (World World, LanguagesApi Api) LanguageWorld(ScriptedTransport http)
    {
        var world = new World(new PlatformServices { Http = http });
        var api = world.CreateObject("Languages").AddComponent<LanguagesApi>();
        var panel = world.CreateObject("LanguagePanel");
        api.LanguagepanelParent = panel;
        api.LanguagePanel = panel.Transform;
        api.Languagesui = new Template("Language", w =>
        {
            var entry = w.CreateObject("Language");
            w.CreateObject("Text", entry).AddComponent<TextLabel>();
            return entry;
        });
        return (world, api);
    }

    /// <summary>
    /// Skips destroyed children, so entries removed by a later fetch do not count even if the panel
    /// still lists them. The result has the form "English=en", which ties the shown name to the
    /// code behind the click.
    /// </summary>
    private static string[] Entries(World world) =>
        world.Find("LanguagePanel")!.Transform.Children.Where(c => !c.Owner.IsDestroyed)
            .Select(c => c.Owner.GetComponentInChildren<TextLabel>()!.Text + "=" + c.Owner.GetComponent<OnLanguageClick>()!.lang!.Code).ToArray();

    [Fact]
    public void LanguageList_ShowsActiveLanguagesInServiceOrder_AndAFetchReplacesTheEntries()
    {
        var http = new ScriptedTransport().Answer(Endpoints.Language, 200, Languages);
        var (world, api) = LanguageWorld(http);

        api.ToStartLanguageAPI();
        world.Tick(0.1f);
        // The second fetch brings the same answer, so adding entries without removing the old ones
        // would give four instead of two.
        api.ToStartLanguageAPI();
        world.Tick(0.1f);

        Assert.Equal(["English=en", "Español=es"], Entries(world));
        Assert.Equal(Languages, world.Preferences.GetString(LanguagesApi.LanguagesListKey));
        Assert.Equal("", http.Requests[0].BodyText);
        Assert.Equal("POST", http.Requests[0].Method);
    }

    [Fact]
    public void LanguageListFailure_KeepsTheEntries_AndRetriesEveryFiveSeconds()
    {
        var http = new ScriptedTransport().Answer(Endpoints.Language, 200, Languages);
        var (world, api) = LanguageWorld(http);
        api.ToStartLanguageAPI();
        world.Tick(0.1f);
        http.FailWith(Endpoints.Language);

        api.ToStartLanguageAPI();
        for (var k = 0; k < 52; k++) world.Tick(0.1f);

        // One successful request, one failed request and one retry within the 5.2 s of ticks. The
        // entries from the first answer stay on the panel throughout.
        Assert.Equal(3, http.Requests.Count);
        Assert.Equal(["English=en", "Español=es"], Entries(world));
    }
}
