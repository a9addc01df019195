/*
 * Runs the app headless over real HTTP against a content service started in this process, through
 * two starts on one folder. The first start is signed in, fetches the matrix, binds the markers of
 * both models and caches the answer in the preference file. The second starts from that file alone
 * and must show the same lists without asking for the matrix again. Recording transports around
 * the HTTP client show which endpoints each start called.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The catalogue flow against the reference service running in this process on loopback.</summary>
public sealed class ReferenceServiceTests : IDisposable
{
    /// <summary>
    /// Holds the service's files and the app's preferences. Both starts use it, which is how the
    /// cache and the sign-in reach the second one.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Catalogue_ArrivesFromTheService_IsCachedInThePreferenceFile_AndTheNextStartDecodesItWithoutAMatrixRequest()
    {
        var serviceLog = new DebugLog();
        using var service = EmbeddedContentService.Start(_folder.Path, MainScene.Assets.Settings.AccessToken, serviceLog);
        Assert.NotNull(service);

        var firstHttp = new RecordingTransport(new HttpClientTransport());
        string cached;
        // The block disposes the first app before the file is read and the second start begins;
        // the cached text is copied out for comparison.
        using (var first = HeadlessApp.StartOn(_folder.Path, firstHttp, service.BaseAddress, Scenes.Main, Scenes.SignedIn()))
        {
            first.RunUntil(() => first.Loader.Section_Scanpoint_Dict.Count > 0);
            Assert.Single(firstHttp.RequestsTo(Endpoints.Matrix));
            Assert.StartsWith("Head and face[Vertex, Forehead", Scenes.Lists(first.Loader));
            Assert.True(first.Loader.Scanpoint_cPair_Dict["VTX"].Count >= 2);
            AssertBothModelsBound(first);
            AssertSearchFilters(first);
            cached = first.Preferences.GetString(LoadScanPoints.DictionaryCacheKey);
            Assert.StartsWith("{", cached);
        }

        // A new instance has to load the value from disk, so this proves that the cache was
        // written out and not just held in memory.
        var onDisk = new FilePreferences(_folder.Path, new DebugLog());
        Assert.Equal(cached, onDisk.GetString(LoadScanPoints.DictionaryCacheKey));

        var secondHttp = new RecordingTransport(new HttpClientTransport());
        // No signed-in setup is passed here: the sign-in has to come from what the first start
        // stored.
        using var second = HeadlessApp.StartOn(_folder.Path, secondHttp, service.BaseAddress, Scenes.Main);
        second.Frame();
        Assert.StartsWith("Head and face[Vertex, Forehead", Scenes.Lists(second.Loader));
        // Waits for the seed answer and runs one second more before counting requests, so a matrix
        // request set off by that answer would be caught.
        second.RunUntil(() => second.Log.Contains("SEEDS"));
        second.Run(1);

        Assert.Empty(secondHttp.RequestsTo(Endpoints.Matrix));
        Assert.Single(secondHttp.RequestsTo(Endpoints.Seed));
        Assert.True(second.Log.Contains("from dictionary"));
        AssertBothModelsBound(second);
    }

    /// <summary>Every marker named by a catalogue code carries that scan point's name, on both models.</summary>
    private static void AssertBothModelsBound(HeadlessApp app)
    {
        // A point can be listed in several sections, so codes are grouped and the first name is
        // taken; a plain ToDictionary would throw on the repeat.
        var names = app.Loader.Section_Scanpoint_Dict.Values.SelectMany(l => l).GroupBy(p => p.Code!).ToDictionary(g => g.Key, g => g.First().Name);
        foreach (var tag in new[] { LoadScanPoints.MaleMarkerTag, LoadScanPoints.FemaleMarkerTag })
        {
            var markers = app.World.FindAllWithTag(tag).Where(m => names.ContainsKey(m.Name)).ToList();
            // Guards the checks below, which would pass on an empty list.
            Assert.True(markers.Count > 40, $"{markers.Count} {tag} markers carry catalogue codes");
            Assert.All(markers, m => Assert.Equal(names[m.Name], m.GetComponent<ScanPointID>()!.ScanPointName));
            // Within one model no two bound markers may share a number.
            Assert.Equal(markers.Count, markers.Select(m => m.GetComponent<ScanPointID>()!.ScnPointID).Distinct().Count());
        }
    }

    private static void AssertSearchFilters(HeadlessApp app)
    {
        // The text takes effect on the next frame. Some entries must stay and some must go, so a
        // filter that shows everything or nothing fails.
        app.Loader.searcht!.Text = "shoulder";
        app.Frame();
        var entries = app.Loader.SearchResults.Entries;
        var shown = SearchView.Shown(app.Loader);
        Assert.True(app.Loader.Search!.ActiveSelf);
        Assert.NotEmpty(shown);
        Assert.True(shown.Count < entries.Count, $"{shown.Count} of {entries.Count} entries shown");
    }
}
