/*
 * Checks the seed request: how its answer sets SeedChanged, how a failure raises the no-connection
 * flag and is retried, and when seeds reach the preferences. The tests script the service, move
 * time with Frame or Run, and read UniversalClass, the panel, the preferences and the list of sent
 * requests. Starting the app already sends the first request, so the counts include it.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.CatalogueFlow;

public class SeedCheckTests
{
    [Fact]
    public void SeedRequest_IsAGetWithoutBody_WithTheTwoJsonHeaders()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);

        // No frame has run yet: the request goes out while the scene starts.
        var request = Assert.Single(app.SeedRequests);
        Assert.Equal(("GET", HeadlessApp.ServiceAddress + "/seed", null), (request.Method, request.Url, request.Body));
        Assert.Equal(["Content-Type", "Accept"], request.Headers.Select(h => h.Key));
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(5, 5, false)]
    [InlineData(5, 6, true)]
    [InlineData(0, 0, false)]
    public void MatrixSeed_ComparedWithTheStoredOne_SetsOrClearsSeedChanged(int stored, int served, bool changed)
    {
        // The stored seed is in the preferences before the scene starts, so the answer is compared
        // with it and not with an absent value.
        using var app = HeadlessApp.Start(Scenes.Service(seed: served), Scenes.Main, p =>
        {
            Scenes.Installed(p);
            p.SetInt(SeedApi.AnatomicalValueKey, stored);
        });
        app.Frame();

        Assert.Equal(changed, UniversalClass.Of(app.World).SeedChanged);
        // In each of the four cases this comes to the served seed, whether or not it differs from
        // the stored one.
        Assert.Equal(stored == served && stored == 0 ? 0 : served, app.Seed.SeedValuePoints);
    }

    [Fact]
    public void ZeroSeedsOnBothSides_LeaveTheFlagAsItWas()
    {
        using var app = HeadlessApp.Start(Scenes.Service(seed: 0), Scenes.Main, Scenes.Installed);
        // Raised by hand first, because with the flag down at the start "left alone" and "cleared"
        // would look the same.
        UniversalClass.Of(app.World).SeedChanged = true;
        app.Frame();

        Assert.True(UniversalClass.Of(app.World).SeedChanged);
    }

    [Fact]
    public void FailedSeedRequest_ShowsTheNoConnectionPanel_RetriesEveryTwentySeconds_NotWhileTimeStands_AndAnAnswerClearsIt()
    {
        var service = new ScriptedTransport().FailWith(Endpoints.Seed);
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.Installed);
        app.Frame();
        Assert.True(UniversalClass.Of(app.World).NoInternetConnection);
        Assert.True(app.Seed.NoInternetConnectionPanel!.ActiveSelf);

        // Stops just short of the twenty seconds. The 60 seconds at time scale 0 must not count
        // towards them, and the next half second then passes the mark and brings the second
        // request.
        app.Run(19.8f);
        Assert.Single(app.SeedRequests);
        app.World.Time.TimeScale = 0;
        app.Run(60);
        Assert.Single(app.SeedRequests);
        app.World.Time.TimeScale = 1;
        app.Run(0.5f);
        Assert.Equal(2, app.SeedRequests.Count);
        Assert.True(UniversalClass.Of(app.World).NoInternetConnection);

        // From here the service answers, so the next retry, the third request, succeeds. The last
        // 60 seconds would hold three more retries if the answer had not ended them.
        service.Answer(Endpoints.Seed, 200, MatrixText.Seed(3));
        app.Run(20.5f);
        Assert.Equal(3, app.SeedRequests.Count);
        Assert.False(UniversalClass.Of(app.World).NoInternetConnection);
        Assert.False(app.Seed.NoInternetConnectionPanel.ActiveSelf);
        app.Run(60);
        Assert.Equal(3, app.SeedRequests.Count);
    }

    [Fact]
    public void FocusLostAndRegained_SendsTwoSeedRequests()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Frame();

        app.World.NotifyFocus(false);
        app.World.NotifyFocus(true);

        // One request from the start and two from the change of focus.
        Assert.Equal(3, app.SeedRequests.Count);
    }

    /// <summary>
    /// The first answer is no JSON at all, the second is valid JSON but an array. Both arrive with
    /// status 200, so they do not count as a failed request and start no retry.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void SeedAnswerThatCannotBeDecoded_ChangesNothing_AndIsNotRetried(string answer)
    {
        using var app = HeadlessApp.Start(new ScriptedTransport().Answer(Endpoints.Seed, 200, answer), Scenes.Main, Scenes.Installed);
        // Raised by hand, to show that an unreadable answer does not clear it as a good one would.
        UniversalClass.Of(app.World).NoInternetConnection = true;
        app.Run(60);

        Assert.Single(app.SeedRequests);
        Assert.True(UniversalClass.Of(app.World).NoInternetConnection);
        Assert.True(app.Log.Contains("The seed answer cannot be decoded"));
    }

    [Fact]
    public void CacheData_StoresTheSeedsOfTheAnswer_WithTheMatrixRequest()
    {
        using var app = HeadlessApp.Start(Scenes.Service(seed: 9), Scenes.Main, p =>
        {
            Scenes.Installed(p);
            // Starts at 1 so that the 0 read at the end shows a change made with the matrix
            // request.
            p.SetInt(SeedApi.UilabelsValueKey, 1);
        });
        app.Seed.SectionValue = 4;
        app.Frame();
        // The seed answer alone stores nothing. Storing it before the matrix is requested would
        // make the next start take an old catalogue for a current one.
        Assert.False(app.Preferences.HasKey(SeedApi.AnatomicalValueKey));

        app.Preferences.SetInt(PreferenceKeys.LoginStatus, 1);
        app.Run(1);

        Assert.Single(app.MatrixRequests);
        Assert.Equal(9, app.Preferences.GetInt(SeedApi.AnatomicalValueKey));
        Assert.Equal(4, app.Preferences.GetInt(SeedApi.SeedSectionValueKey));
        Assert.Equal(0, app.Preferences.GetInt(SeedApi.UilabelsValueKey));
    }

    [Fact]
    public void StoredLanguage_IsRestoredIntoTheRequestContextAtCreation()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, p =>
        {
            Scenes.Installed(p);
            p.SetString(SeedApi.LangCodeKey, "es");
        });

        // Read without a frame, so the language must be in place as soon as the scene exists,
        // before a request can need it.
        Assert.Equal("es", RequestSession.Of(app.World).LanguageCode);
        Assert.Equal("es", app.Loader.Languagecode!.Text);
    }
}
