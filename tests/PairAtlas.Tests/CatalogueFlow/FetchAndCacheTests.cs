/*
 * Checks when the loader asks the service for the matrix, what it then keeps in the preferences,
 * and what it shows. Each test launches the app with a scripted service and chosen preferences,
 * runs it for some seconds, and compares the matrix requests, the cached text and the catalogue
 * lists. Cache and screen are checked apart because they can differ: an answer that replaces an
 * existing cache is stored but not decoded, so the earlier catalogue stays visible. Setting
 * SeedChanged is how several tests get past a cache that would otherwise answer the fetch.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.CatalogueFlow;

public class FetchAndCacheTests
{
    /// <summary>
    /// The stored seed and the service's seed are both 7. A minute of running plus losing and
    /// regaining focus leads to three seed checks in total, yet none of them marks the seed as
    /// changed or causes a matrix request.
    /// </summary>
    [Fact]
    public void SignedIn_CacheHitWithUnchangedSeed_ShowsTheCatalogueWithoutARequest()
    {
        using var app = HeadlessApp.Start(Scenes.Service(seed: 7), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue, storedSeed: 7));
        app.Frame();
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));

        app.Run(30);
        app.World.NotifyFocus(false);
        app.World.NotifyFocus(true);
        app.Run(30);

        Assert.Empty(app.MatrixRequests);
        Assert.Equal(3, app.SeedRequests.Count);
        Assert.False(UniversalClass.Of(app.World).SeedChanged);
        Assert.True(app.Log.Contains("from dictionary"));
        Assert.False(app.Loader.loading!.ActiveSelf);
    }

    [Fact]
    public void NotSignedIn_CachePresent_TheFetchEndsWithoutACatalogueOrARequest()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        // Must come before the first frame, since the prepared preferences describe a signed-in
        // user and the cache would then be shown.
        app.Preferences.SetInt(PreferenceKeys.LoginStatus, 0);
        app.Frame();

        app.Loader.ToStartApiCall();
        app.Run(10);

        Assert.Empty(app.MatrixRequests);
        Assert.Empty(app.Loader.Section_Scanpoint_Dict);
    }

    /// <summary>
    /// The service reports seed 8 against a stored 7. Noticing the difference only raises the flag
    /// and opens the prompt; the matrix is requested once the prompt's refresh is called.
    /// </summary>
    [Fact]
    public void SeedChange_BypassesTheCache_AndTheNewAnswerReplacesItWithoutBeingDecoded()
    {
        using var app = HeadlessApp.Start(Scenes.Service(Scenes.OtherCatalogue, seed: 8), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue, storedSeed: 7));
        app.Run(1);
        Assert.True(UniversalClass.Of(app.World).SeedChanged);
        Assert.Empty(app.MatrixRequests);
        var prompt = app.World.FindObjectOfType<Updatedata>()!;
        Assert.True(prompt.UpdatePanel!.ActiveSelf);

        prompt.ToRefereshData();
        app.Run(2);

        Assert.Single(app.MatrixRequests);
        Assert.Equal(Scenes.OtherCatalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        // The cache already holds the other catalogue here, but the lists still come from the old
        // one, because a cache existed when the answer arrived.
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.Equal(8, app.Preferences.GetInt(SeedApi.AnatomicalValueKey));
    }

    /// <summary>
    /// In the third row the cached text equals the stored error text, so the cache counts as a
    /// saved failure: the key is removed and the good answer is not stored in that round. In the
    /// fourth row the cache differs from both the error text and the answer, so the answer replaces
    /// it.
    /// </summary>
    public static TheoryData<string, string?, string?, string, string> SuccessCases => new()
    {
        // case, cache before, error text before, answer, what the cache holds after ("-" for none)
        { "no cache: stored and decoded", null, null, Scenes.Catalogue, Scenes.Catalogue },
        { "same text: unchanged", Scenes.Catalogue, null, Scenes.Catalogue, Scenes.Catalogue },
        { "cache equal to the last failure: dropped", "{\"error\":1}", "{\"error\":1}", Scenes.Catalogue, "-" },
        { "different text: replaced", Scenes.OtherCatalogue, "{\"error\":1}", Scenes.Catalogue, Scenes.Catalogue },
    };

    [Theory]
    [MemberData(nameof(SuccessCases))]
    public void Answer_IsStoredByTheCacheRules_AndDecodedOnlyWithoutACache(string name, string? cache, string? error, string answer, string after)
    {
        using var app = HeadlessApp.Start(Scenes.Service(answer), Scenes.Main, Scenes.Installed);
        // The first frame runs before the texts are stored, so startup cannot use them. The single
        // request counted below belongs to the explicit call.
        app.Frame();
        if (cache is not null) app.Preferences.SetString(LoadScanPoints.DictionaryCacheKey, cache);
        if (error is not null) app.Preferences.SetString(LoadScanPoints.ErrorDataCacheKey, error);
        UniversalClass.Of(app.World).SeedChanged = true;

        app.Loader.ToStartApiCall();
        app.Run(1);

        Assert.True(app.MatrixRequests.Count == 1, name);
        Assert.Equal(after == "-" ? null : after, app.Preferences.HasKey(LoadScanPoints.DictionaryCacheKey) ? app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey) : null);
        // Holds for the first row alone: with no cache the answer fills the index, and in the
        // other three rows the index stays empty, even where the cache was replaced or dropped.
        Assert.Equal(cache is null, app.Loader.Section_Scanpoint_Dict.Count > 0);
        Assert.True(app.Log.Contains(answer + "Dataa"));
    }

    /// <summary>
    /// Without a cache, startup itself sends the first request. Both statuses must behave alike:
    /// the body goes under the error key and the catalogue cache stays absent.
    /// </summary>
    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void ErrorStatus_StoresTheAnswerUnderErrorDataCache_AndRetriesAfterFiveSecondsOfGameTime(int status)
    {
        var errorBody = "{\"aaData\":{\"Success\":false,\"Message\":\"status " + status + "\"}}";
        var service = Scenes.SideRequests().Answer(Endpoints.Matrix, status, errorBody);
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn());
        app.Run(0.2f);
        Assert.Single(app.MatrixRequests);
        Assert.Equal(errorBody, app.Preferences.GetString(LoadScanPoints.ErrorDataCacheKey));
        Assert.True(app.Log.Contains("Error in downloading data !"));
        Assert.False(app.Preferences.HasKey(LoadScanPoints.DictionaryCacheKey));

        // Brings the run to 5.0 s, still short of the retry because the wait begins after the
        // first answer, not at launch.
        app.Run(4.8f);
        Assert.Single(app.MatrixRequests);
        // With the time scale at zero, 30 s of frames add nothing to the wait. Once it is 1 again,
        // the remaining fraction of a second passes within 0.3 s and the second request goes out.
        app.World.Time.TimeScale = 0;
        app.Run(30);
        Assert.Single(app.MatrixRequests);
        app.World.Time.TimeScale = 1;
        app.Run(0.3f);
        Assert.Equal(2, app.MatrixRequests.Count);
        Assert.True(app.Log.Contains(errorBody + "Dataa"));

        service.Answer(Endpoints.Matrix, 200, Scenes.Catalogue);
        app.Run(5.5f);
        Assert.Equal(3, app.MatrixRequests.Count);
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        // Twice the retry interval without another request shows that a successful answer ends the
        // retries.
        app.Run(10);
        Assert.Equal(3, app.MatrixRequests.Count);
    }

    [Fact]
    public void RetryAfterAFailure_DoesNotDecodeTheCacheIntoIndicesThatHoldItAlready()
    {
        var service = Scenes.SideRequests(seed: 8).Answer(Endpoints.Matrix, 500, "{}");
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue, storedSeed: 7));
        app.Run(1);
        app.World.FindObjectOfType<Updatedata>()!.ToRefereshData();
        app.Run(2);
        Assert.Single(app.MatrixRequests);

        // The refresh comes at about 1 s and retries follow every five seconds, at about 6, 11 and
        // 16 s. The run ends at 19 s, before a fifth request, so the count is four. The indices
        // were filled from the cache at launch, and entries doubled by a retry would show in the
        // pairs or lists below.
        app.Run(16);

        Assert.Equal(4, app.MatrixRequests.Count);
        Assert.Equal("VTX:OCC,SAC FRN:OCC NAP:THY", Scenes.Pairs(app.Loader));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.Equal(ReloadAndTeardownTests.Bound(app, LoadScanPoints.MaleMarkerTag), app.Loader.m);
    }

    /// <summary>
    /// The rows fail at different depths: text that is not JSON, valid JSON without a payload, and
    /// a payload whose rows have the wrong type. Since the bad cache is removed first, the fetched
    /// answer meets an empty cache and is therefore both stored and decoded.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"aaData\":null}")]
    [InlineData("{\"aaData\":{\"AnatomicalBiomagneticMatrix\":\"rows\"}}")]
    public void CacheThatCannotBeDecoded_IsDroppedWithALogLine_AndFetchedAnew(string cache)
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.SignedIn(cache));
        app.Run(1);

        Assert.True(app.Log.Contains("The cached catalogue cannot be decoded; it is dropped and fetched anew."));
        Assert.Single(app.MatrixRequests);
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
    }

    [Fact]
    public void TransportFailure_KeepsTheCatalogueOnScreen_AndRetries()
    {
        var service = Scenes.SideRequests(seed: 8).FailWith(Endpoints.Matrix);
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue, storedSeed: 7));
        app.Run(1);
        UniversalClass.Of(app.World).SeedChanged = true;
        app.Loader.languageChange();
        // Eleven seconds hold the first attempt and two retries, which gives the three requests.
        // The cache and the lists must outlast all three failures.
        app.Run(11);

        Assert.Equal(3, app.MatrixRequests.Count);
        Assert.Equal("", app.Preferences.GetString(LoadScanPoints.ErrorDataCacheKey));
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
    }
}
