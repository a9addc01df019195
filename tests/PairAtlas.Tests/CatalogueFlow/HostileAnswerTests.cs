/*
 * Feeds unusable bodies to the four requests for the matrix, the seed, the configuration and the
 * languages. Tables of named cases drive the theories: a scripted transport gives the bad answer,
 * the app runs for a while, and the preferences, the log and the visible lists or texts are
 * compared with what stood before. Several answers scripted for one endpoint are given out in
 * order, which is how a retry meets a good one. An offline start is a restart on a transport with
 * no answers scripted, so whatever appears there comes from the preferences.
 */
using PairAtlas.Accounts;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>
/// Answers that arrive with a success status but cannot be used: none of them may replace a good cache,
/// each is retried as a failure is, and the next start without a network still shows what was kept.
/// </summary>
public class HostileAnswerTests
{
    /// <summary>
    /// The lists that Scenes.Catalogue produces, written as section[points]. Seeing this text after
    /// a bad answer proves that the old catalogue is still in use.
    /// </summary>
    private const string Shown = "Head and face[Vertex, Forehead] Neck and throat[Nape]";
    /// <summary>
    /// Sent with status 200 although its text speaks of 502, so only a look at the body can reject
    /// it.
    /// </summary>
    private const string ProxyPage = "<html><head><title>502</title></head><body>Bad gateway</body></html>";

    /// <summary>
    /// The first column only names the case in failure messages. Several bodies hold good rows next
    /// to the flaw, such as a valid row followed by a null one, so an answer must be refused as a
    /// whole and not used in part. The truncated body is half of another catalogue, which would
    /// show up in the lists if it got through.
    /// </summary>
    public static TheoryData<string, int, string> Matrices => new()
    {
        // case, status, body
        { "success false", 200, MatrixText.Of(MatrixText.Row("Back", "SAC", "NAP")).Replace("\"Success\":true", "\"Success\":false") },
        { "no rows", 200, MatrixText.Of() },
        { "a null row", 200, MatrixText.Of(MatrixText.Row("Back", "SAC", "NAP"), null) },
        { "a section code without a name", 200, MatrixText.Of(MatrixText.Row("Back", "SAC", "NAP"), Unnamed(MatrixText.Row("Legs", "KNE", "ANK"))) },
        { "rows null", 200, "{\"aaData\":{\"AnatomicalBiomagneticMatrix\":null,\"Success\":true}}" },
        { "aaData null", 200, "{\"aaData\":null}" },
        { "rows of the wrong kind", 200, "{\"aaData\":{\"AnatomicalBiomagneticMatrix\":\"rows\",\"Success\":true}}" },
        { "an HTML page from a proxy", 200, ProxyPage },
        { "a truncated body", 200, Scenes.OtherCatalogue[..(Scenes.OtherCatalogue.Length / 2)] },
        { "JSON null", 200, "null" },
        { "an array", 200, "[]" },
        { "no content", 204, "" },
    };

    [Theory]
    [MemberData(nameof(Matrices))]
    public void BadMatrixAnswer_KeepsTheCacheAndItsSeed_IsRetried_AndTheNextOfflineStartShowsTheCatalogue(string name, int status, string body)
    {
        // The served seed is 8 and the stored one 7, so the service announces newer data than the
        // cache holds. That makes the refresh ask for the matrix.
        var service = Scenes.SideRequests(seed: 8).Answer(Endpoints.Matrix, status, body);
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue, storedSeed: 7));
        app.Run(1);
        // The refresh is triggered only after the first run, when the start-up requests have had
        // time to finish.
        app.World.FindObjectOfType<Updatedata>()!.ToRefereshData();
        app.Run(2);

        Assert.True(app.MatrixRequests.Count == 1, name);
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        // The refused body is kept under a key of its own, apart from the catalogue cache, where
        // it can be inspected without being shown.
        Assert.Equal(body, app.Preferences.GetString(LoadScanPoints.ErrorDataCacheKey));
        // The seed must stay at 7 along with the old catalogue. If 8 were stored here, the old
        // rows would pass for the data of seed 8.
        Assert.Equal(7, app.Preferences.GetInt(SeedApi.AnatomicalValueKey));
        Assert.True(app.Log.Contains("The matrix answer"), name);
        Assert.Equal(Shown, Scenes.Lists(app.Loader));

        // The longer run gives the retry time to happen: one request before it, two after it.
        app.Run(5);
        Assert.Equal(2, app.MatrixRequests.Count);
        Assert.Empty(app.Errors);

        using var offline = app.Restart(new ScriptedTransport(), HeadlessApp.ServiceAddress, Scenes.Main);
        // A single frame is enough, because the lists are built from the cache without waiting for
        // the network.
        offline.Frame();
        Assert.Equal(Shown, Scenes.Lists(offline.Loader));
        Assert.Empty(offline.Errors);
    }

    /// <summary>
    /// Unlike the theory above, nothing is cached at the start, so there is no older catalogue to
    /// fall back on. The key must be absent altogether after the proxy page, and the second
    /// scripted answer then fills both the cache and the lists.
    /// </summary>
    [Fact]
    public void FirstFetchMeetingAProxyPage_CachesNothing_AndTheRetryBringsTheCatalogue()
    {
        var service = Scenes.SideRequests().Answer(Endpoints.Matrix, 200, ProxyPage).Answer(Endpoints.Matrix, 200, Scenes.Catalogue);
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn());
        app.Run(1);
        Assert.False(app.Preferences.HasKey(LoadScanPoints.DictionaryCacheKey));
        Assert.Empty(app.Loader.Section_Scanpoint_Dict);

        app.Run(5);

        Assert.Equal(2, app.MatrixRequests.Count);
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        Assert.Equal(Shown, Scenes.Lists(app.Loader));
    }

    /// <summary>
    /// The last two rows are well-formed JSON with the right entry name and fail on the value
    /// alone: "8" is a string where a number is expected, and 99999999999 lies beyond the 32-bit
    /// maximum of 2147483647.
    /// </summary>
    public static TheoryData<string, string> Seeds => new()
    {
        { "not JSON", ProxyPage },
        { "truncated", MatrixText.Seed(8)[..20] },
        { "JSON null", "null" },
        { "an array", "[]" },
        { "aaData null", "{\"aaData\":null}" },
        { "entries null", "{\"aaData\":{\"seedmaster\":null}}" },
        { "null and nameless entries", "{\"aaData\":{\"seedmaster\":[null,{\"Name\":null,\"Value\":3}]}}" },
        { "a value of the wrong kind", "{\"aaData\":{\"seedmaster\":[{\"Name\":\"anatomicalbiomagneticmatrix\",\"Value\":\"8\"}]}}" },
        { "a value out of range", "{\"aaData\":{\"seedmaster\":[{\"Name\":\"anatomicalbiomagneticmatrix\",\"Value\":99999999999}]}}" },
    };

    /// <summary>
    /// An unreadable seed must count as "no change". Otherwise the app would fetch the matrix and
    /// swap its catalogue on the strength of an answer it could not read.
    /// </summary>
    [Theory]
    [MemberData(nameof(Seeds))]
    public void BadSeedAnswer_LeavesTheCatalogueAndItsSeed_AndTheNextOfflineStartShowsIt(string name, string body)
    {
        // The matrix endpoint offers a different catalogue, so a fetch made by mistake would
        // change the cache and the lists as well as the request count.
        var service = new ScriptedTransport().Answer(Endpoints.Seed, 200, body).Answer(Endpoints.Matrix, 200, Scenes.OtherCatalogue)
            .Answer(Endpoints.Configuration, 200, Scenes.Configuration).Answer(Endpoints.Language, 200, Scenes.Languages);
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue, storedSeed: 7));
        app.Run(3);
        // Taking the focus away covers the work the app does when it is left, and the short run
        // after it lets any request that follows go out before the counts are checked.
        app.World.NotifyFocus(false);
        app.Run(1);

        Assert.True(app.MatrixRequests.Count == 0, name);
        Assert.False(UniversalClass.Of(app.World).SeedChanged);
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        Assert.Equal(7, app.Preferences.GetInt(SeedApi.AnatomicalValueKey));
        Assert.Equal(Shown, Scenes.Lists(app.Loader));
        Assert.Empty(app.Errors);

        using var offline = app.Restart(new ScriptedTransport(), HeadlessApp.ServiceAddress, Scenes.Main);
        offline.Frame();
        Assert.Equal(Shown, Scenes.Lists(offline.Loader));
    }

    /// <summary>
    /// An answer counts as bad when no usable text comes out of it, even if its JSON is valid: an
    /// empty list, or only null entries and codes the app does not know. One row has a known shape
    /// but a number, 5, where the text should be.
    /// </summary>
    public static TheoryData<string, int, string> Configurations => new()
    {
        { "success false without texts", 200, "{\"aaData\":{\"Success\":false,\"Message\":\"maintenance\"}}" },
        { "no texts", 200, "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[]}}" },
        { "texts list null", 200, "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":null}}" },
        { "only unknown codes and null entries", 200, "{\"aaData\":{\"GenericSearchViewModels\":[null,{\"Code\":\"ZZZZZZ\",\"ValueFrom\":\"x\"},{\"Code\":null}]}}" },
        { "aaData null", 200, "{\"aaData\":null}" },
        { "an HTML page from a proxy", 200, ProxyPage },
        { "a truncated body", 200, Scenes.Configuration[..30] },
        { "a text of the wrong kind", 200, "{\"aaData\":{\"GenericSearchViewModels\":[{\"Code\":\"HPUR01\",\"ValueFrom\":5}]}}" },
        { "no content", 204, "" },
    };

    /// <summary>
    /// The bad answer is queued before the good one, so the first request gets the former and the
    /// retry the latter. Seed and stored catalogue are left valid, which keeps the configuration
    /// the only thing that fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(Configurations))]
    public void BadConfigurationAnswer_IsNeitherShownNorCached_IsRetried_AndTheGoodOneServesTheNextOfflineStart(string name, int status, string body)
    {
        var service = new ScriptedTransport().Answer(Endpoints.Seed, 200, MatrixText.Seed(7)).Answer(Endpoints.Matrix, 200, Scenes.Catalogue)
            .Answer(Endpoints.Configuration, status, body).Answer(Endpoints.Configuration, 200, Scenes.Configuration)
            .Answer(Endpoints.Language, 200, Scenes.Languages);
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        var guidelines = ((Config)app.Loader.config!).guidelinesdata!;
        // Taken before the first run, so the later comparison shows that the bad answer did not
        // touch the text, not even to blank it.
        var before = guidelines.Text;
        app.Run(1);

        Assert.True(!app.Preferences.HasKey(Config.ConfigurationKey), name);
        Assert.Equal(before, guidelines.Text);
        Assert.True(app.Log.Contains("The configuration answer"), name);

        app.Run(5);
        Assert.Equal(2, app.Scripted.RequestsTo(Endpoints.Configuration).Count);
        Assert.Equal("Turn the body.", guidelines.Text);
        Assert.Equal(Scenes.Configuration, app.Preferences.GetString(Config.ConfigurationKey));
        Assert.Empty(app.Errors);

        using var offline = app.Restart(new ScriptedTransport(), HeadlessApp.ServiceAddress, Scenes.Main);
        offline.Frame();
        // The transport has no answer for the configuration, so this text can only come from the
        // copy saved after the retry.
        Assert.Equal("Turn the body.", ((Config)offline.Loader.config!).guidelinesdata!.Text);
    }

    /// <summary>
    /// Reuses the bodies above as cache contents. Columns 0 and 2 are taken; the status in column 1
    /// is dropped, since a stored text has none.
    /// </summary>
    public static TheoryData<string, string> CachedConfigurations
    {
        get
        {
            var cached = new TheoryData<string, string>();
            foreach (var row in Configurations) cached.Add((string)row[0], (string)row[2]);
            return cached;
        }
    }

    /// <summary>
    /// A bad cache must not block the fetch that would replace it. One request is enough here, and
    /// its good answer overwrites the planted body under the same key.
    /// </summary>
    [Theory]
    [MemberData(nameof(CachedConfigurations))]
    public void CachedConfigurationThatCannotBeUsed_IsDroppedAndFetchedAnew(string name, string body)
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, p =>
        {
            // The signed-in state is written first and the body after it, so that the planted body
            // is what the app finds under the key.
            Scenes.SignedIn(Scenes.Catalogue)(p);
            p.SetString(Config.ConfigurationKey, body);
        });
        app.Run(1);

        Assert.True(app.Log.Contains("The cached configuration texts cannot be used; they are dropped and fetched anew."), name);
        Assert.Single(app.Scripted.RequestsTo(Endpoints.Configuration));
        Assert.Equal("Turn the body.", ((Config)app.Loader.config!).guidelinesdata!.Text);
        Assert.Equal(Scenes.Configuration, app.Preferences.GetString(Config.ConfigurationKey));
    }

    /// <summary>
    /// A list is refused when no entry can be offered: an inactive language does not count, nor
    /// does an active one whose code is missing or empty. The row with "yes" as status fails
    /// because a boolean is expected.
    /// </summary>
    public static TheoryData<string, int, string> LanguageLists => new()
    {
        { "no languages", 200, "{\"aaData\":{\"Success\":true,\"GenericSearchViewModels\":[]}}" },
        { "success false without a list", 200, "{\"aaData\":{\"Success\":false,\"Message\":\"maintenance\"}}" },
        { "only inactive languages", 200, "{\"aaData\":{\"GenericSearchViewModels\":[{\"Code\":\"de\",\"Name\":\"Deutsch\",\"Status\":false}]}}" },
        { "null entries and active ones without a code", 200, "{\"aaData\":{\"GenericSearchViewModels\":[null,{\"Name\":\"Nameless\",\"Status\":true},{\"Code\":\"\",\"Status\":true}]}}" },
        { "aaData null", 200, "{\"aaData\":null}" },
        { "an HTML page from a proxy", 200, ProxyPage },
        { "a truncated body", 200, Scenes.Languages[..40] },
        { "a status of the wrong kind", 200, "{\"aaData\":{\"GenericSearchViewModels\":[{\"Code\":\"en\",\"Status\":\"yes\"}]}}" },
        { "no content", 204, "" },
    };

    /// <summary>
    /// The good list is loaded first, so there are entries and a cache to lose when the bad answer
    /// comes.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguageLists))]
    public void BadLanguageAnswer_KeepsTheEntriesAndTheCache_AndIsRetried(string name, int status, string body)
    {
        var service = Scenes.Service();
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        var languages = (LanguagesApi)app.Loader.languagesApi!;
        app.Run(1);
        Assert.Equal(["English"], Entries(languages));

        service.Answer(Endpoints.Language, status, body);
        // Asks for the list again within the same session; the bad answer queued just before is
        // the one this request receives.
        languages.ToStartLanguageAPI();
        app.Run(1);

        Assert.True(Entries(languages).SequenceEqual(["English"]), name);
        Assert.Equal(Scenes.Languages, app.Preferences.GetString(LanguagesApi.LanguagesListKey));
        Assert.True(app.Log.Contains("The language list"), name);

        // Queued only after the checks above, so the retry is the request that gets it. The three
        // requests are the one at the start, the one with the bad answer and the retry.
        service.Answer(Endpoints.Language, 200, Scenes.Languages);
        app.Run(5);
        Assert.Equal(3, app.Scripted.RequestsTo(Endpoints.Language).Count);
        Assert.Equal(["English"], Entries(languages));
        Assert.Empty(app.Errors);
    }

    /// <summary>The names on the language buttons in the list.</summary>
    private static string[] Entries(LanguagesApi languages) => languages.LanguagePanel!.Children
        .Where(c => !c.Owner.IsDestroyed)
        .Select(c => c.Owner.GetComponent<OnLanguageClick>()?.lang?.Name)
        .OfType<string>().ToArray();

    /// <summary>
    /// Clears the section name but leaves the section code, the combination the matrix check has to
    /// refuse. The row passed in is changed itself and returned for chaining.
    /// </summary>
    private static BioMagneticPoint Unnamed(BioMagneticPoint row)
    {
        row.Section = null;
        return row;
    }
}
