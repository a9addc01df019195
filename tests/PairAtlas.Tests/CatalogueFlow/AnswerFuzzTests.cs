using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>
/// Thousands of damaged matrix answers through the loader's fetch in "Scene 1", with and without a cache:
/// nothing may throw, and the cache only ever changes to an answer that makes a usable catalogue.
/// </summary>
public class AnswerFuzzTests
{
    private const int Answers = 2_000;

    [Fact]
    public void DamagedMatrixAnswers_NeverThrow_AndNeverReplaceAGoodCache()
    {
        var bigger = MatrixText.Of(
            MatrixText.Row("Head and face", "VTX", "OCC", name: "Vertex"),
            MatrixText.Row(null, "FRN", "SAC"),
            MatrixText.Row("Neck and throat", "NAP", "THY"),
            MatrixText.Row("Back and spine", "SAC", "NAP"));
        var mutator = new AnswerMutator(seed: 20261224, [Scenes.Catalogue, Scenes.OtherCatalogue, bigger]);
        var service = Scenes.SideRequests();
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.Run(1);
        // Game time stands still, so the retries of refused answers wait and never pile up requests.
        app.World.Time.TimeScale = 0;
        var random = new Random(7);
        var good = Scenes.Catalogue;
        var (kept, replaced) = (0, 0);

        for (var k = 0; k < Answers; k++)
        {
            var (status, body) = mutator.Next();
            if (random.Next(2) == 0) app.Preferences.DeleteKey(LoadScanPoints.DictionaryCacheKey);
            else app.Preferences.SetString(LoadScanPoints.DictionaryCacheKey, good);
            var before = Cache(app);
            service.Answer(Endpoints.Matrix, status, body);
            UniversalClass.Of(app.World).SeedChanged = true;

            app.Loader.languageChange();
            app.Frame();

            var after = Cache(app);
            if (app.Errors.Count > 0) Assert.Fail($"Answer {k} ({status}) {body}\nlet out: {app.Errors[0]}");
            if (after == before)
            {
                kept++;
                continue;
            }
            if (after != body || !MakesACatalogue(body)) Assert.Fail($"Answer {k} ({status}) replaced the cache: {body}");
            good = body;
            replaced++;
        }

        Assert.Equal(Answers, app.MatrixRequests.Count);
        Assert.InRange(replaced, Answers / 50, Answers / 2);
        Assert.True(kept > Answers / 2);

        app.Preferences.SetString(LoadScanPoints.DictionaryCacheKey, good);
        using var offline = app.Restart(new ScriptedTransport(), HeadlessApp.ServiceAddress, Scenes.Main);
        offline.Frame();
        Assert.NotEmpty(offline.Loader.Scanpoint_cPair_Dict);
        Assert.Empty(offline.Errors);
    }

    private static string? Cache(HeadlessApp app) =>
        app.Preferences.HasKey(LoadScanPoints.DictionaryCacheKey) ? app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey) : null;

    /// <summary>What a cached matrix must be: it maps, reports success, and has rows that can all be indexed.</summary>
    private static bool MakesACatalogue(string text)
    {
        try
        {
            var rows = JsonMapper.FromJson<MasterData>(text).aaData is { Success: true } data ? data.AnatomicalBiomagneticMatrix : null;
            return rows is { Count: > 0 } && rows.All(row => row is not null && (row.SectionCode is null || row.Section is not null));
        }
        catch (JsonMappingException)
        {
            return false;
        }
    }
}
