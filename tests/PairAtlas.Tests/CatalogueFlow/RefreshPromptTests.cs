/*
 * Plays a first run that fetches and caches the matrix, then a second start on the same
 * preferences, and checks whether the refresh prompt opens. The seed stored with the cache
 * decides: the prompt belongs only to a start that is served a different one. FirstRun scripts the
 * order in which the seed and matrix answers arrive, since the right seed must end up stored in
 * each order. A separate test follows the refresh itself through to the next start.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>
/// The refresh prompt on the start after a fresh fetch: it shows only when the service's matrix seed has
/// moved on from the one the cached matrix was fetched at, however the first run's answers interleaved.
/// </summary>
public class RefreshPromptTests
{
    /// <summary>
    /// The first run starts with 4 stored (Current - 3) and is served 7, so 7 in the preferences
    /// shows that the run stored it. The next start meets 7, which is no change, or 8, which is
    /// one.
    /// </summary>
    private const int Current = 7;

    public static TheoryData<string, int, bool> Cases => new()
    {
        // how the first run's seed and matrix answers interleave, the seed the next start meets, prompt shown
        { "together", Current, false },
        { "together", Current + 1, true },
        { "seed answer first", Current, false },
        { "seed answer first", Current + 1, true },
        { "seed answer only after the matrix is cached", Current, false },
        { "seed answer only after the matrix is cached", Current + 1, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void NextStart_PromptsOnlyWhenTheSeedMovedOnSinceTheMatrixWasFetched(string order, int nextSeed, bool prompted)
    {
        using var app = FirstRun(order);
        Assert.Equal(Current, app.Preferences.GetInt(SeedApi.AnatomicalValueKey));
        Assert.False(Prompt(app).ActiveSelf);
        Assert.False(UniversalClass.Of(app.World).SeedChanged);

        // Losing and regaining focus within the same run must not bring the prompt up either.
        app.World.NotifyFocus(false);
        app.World.NotifyFocus(true);
        app.Run(1);
        Assert.False(Prompt(app).ActiveSelf);

        using var next = app.Restart(Scenes.Service(seed: nextSeed), HeadlessApp.ServiceAddress, Scenes.Main);
        next.Run(2);

        Assert.True(prompted == Prompt(next).ActiveSelf, order);
        Assert.Equal(prompted, UniversalClass.Of(next.World).SeedChanged);
        // Even when the seed has moved on, the start shows the cached lists and requests no
        // matrix; fetching is left to the refresh.
        Assert.Empty(next.MatrixRequests);
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(next.Loader));
    }

    [Fact]
    public void RefreshAfterAChange_StoresTheNewSeed_SoTheStartAfterDoesNotPromptAgain()
    {
        // Stored seed 7 against served seed 8 opens the prompt. The refresh has to store 8 along
        // with the new catalogue; were 7 left in place, the next start would see a change again.
        using var app = HeadlessApp.Start(Scenes.Service(Scenes.OtherCatalogue, seed: 8), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue, storedSeed: 7));
        app.Run(1);
        Assert.True(Prompt(app).ActiveSelf);
        app.World.FindObjectOfType<Updatedata>()!.ToRefereshData();
        app.Run(2);
        Assert.Equal(8, app.Preferences.GetInt(SeedApi.AnatomicalValueKey));
        Assert.False(UniversalClass.Of(app.World).SeedChanged);

        using var next = app.Restart(Scenes.Service(Scenes.OtherCatalogue, seed: 8), HeadlessApp.ServiceAddress, Scenes.Main);
        next.Run(2);

        Assert.False(Prompt(next).ActiveSelf);
        Assert.Equal("Back and spine[Sacrum]", Scenes.Lists(next.Loader));
    }

    /// <summary>A signed-in start without a cache (as after a language pick), the stored seed an older one.</summary>
    private static HeadlessApp FirstRun(string order)
    {
        var service = Scenes.Service(seed: Current);
        // The first seed request fails and a later one is answered, so the matrix arrives while no
        // seed is known.
        if (order == "seed answer only after the matrix is cached")
            service = new ScriptedTransport().FailWith(Endpoints.Seed).Answer(Endpoints.Seed, 200, MatrixText.Seed(Current))
                .Answer(Endpoints.Matrix, 200, Scenes.Catalogue)
                .Answer(Endpoints.Configuration, 200, Scenes.Configuration).Answer(Endpoints.Language, 200, Scenes.Languages);
        service.HoldAnswers = order == "seed answer first";
        var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(storedSeed: Current - 3));
        // Releases held answers one at a time until the seed is known. The cache must still be
        // missing then, or the case would not test the order it names.
        if (order == "seed answer first")
        {
            while (app.Seed.ServedMatrixSeed is null && service.ReleaseNext()) app.Frame();
            Assert.False(app.Preferences.HasKey(LoadScanPoints.DictionaryCacheKey));
            service.HoldAnswers = false;
            service.ReleaseAll();
        }
        app.Run(1);
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
        if (order == "seed answer only after the matrix is cached")
        {
            // The matrix is cached but no seed has been served. The longer run leaves time for a
            // later seed request to succeed; the caller then expects 7 to be stored.
            Assert.Null(app.Seed.ServedMatrixSeed);
            app.Run(20);
        }
        return app;
    }

    private static SceneObject Prompt(HeadlessApp app) => app.World.FindObjectOfType<Updatedata>()!.UpdatePanel!;
}
