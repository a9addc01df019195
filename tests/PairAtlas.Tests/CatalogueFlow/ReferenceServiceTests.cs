using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The catalogue flow against the reference service running in this process on loopback.</summary>
public sealed class ReferenceServiceTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("pairatlas-catalogue-service-");

    public void Dispose()
    {
        try { _folder.Delete(recursive: true); }
        catch (IOException) { /* left for the system's temp cleaning */ }
    }

    [Fact]
    public void Catalogue_ArrivesFromTheService_IsCachedInThePreferenceFile_AndTheNextStartDecodesItWithoutAMatrixRequest()
    {
        var serviceLog = new DebugLog();
        using var service = EmbeddedContentService.Start(_folder.FullName, MainScene.Assets.Settings.AccessToken, serviceLog);
        Assert.NotNull(service);

        var firstHttp = new RecordingTransport(new HttpClientTransport());
        string cached;
        using (var first = CatalogueApp.StartOn(_folder.FullName, firstHttp, service.BaseAddress, Scenes.Main, Scenes.SignedIn()))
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

        var onDisk = new FilePreferences(_folder.FullName, new DebugLog());
        Assert.Equal(cached, onDisk.GetString(LoadScanPoints.DictionaryCacheKey));

        var secondHttp = new RecordingTransport(new HttpClientTransport());
        using var second = CatalogueApp.StartOn(_folder.FullName, secondHttp, service.BaseAddress, Scenes.Main);
        second.Frame();
        Assert.StartsWith("Head and face[Vertex, Forehead", Scenes.Lists(second.Loader));
        second.RunUntil(() => second.Log.Contains("SEEDS"));
        second.Run(1);

        Assert.Empty(secondHttp.RequestsTo(Endpoints.Matrix));
        Assert.Single(secondHttp.RequestsTo(Endpoints.Seed));
        Assert.True(second.Log.Contains("from dictionary"));
        AssertBothModelsBound(second);
    }

    /// <summary>Every marker named by a catalogue code carries that scan point's name, on both models.</summary>
    private static void AssertBothModelsBound(CatalogueApp app)
    {
        var names = app.Loader.Section_Scanpoint_Dict.Values.SelectMany(l => l).GroupBy(p => p.Code!).ToDictionary(g => g.Key, g => g.First().Name);
        foreach (var tag in new[] { LoadScanPoints.MaleMarkerTag, LoadScanPoints.FemaleMarkerTag })
        {
            var markers = app.World.FindAllWithTag(tag).Where(m => names.ContainsKey(m.Name)).ToList();
            Assert.True(markers.Count > 40, $"{markers.Count} {tag} markers carry catalogue codes");
            Assert.All(markers, m => Assert.Equal(names[m.Name], m.GetComponent<ScanPointID>()!.ScanPointName));
            Assert.Equal(markers.Count, markers.Select(m => m.GetComponent<ScanPointID>()!.ScnPointID).Distinct().Count());
        }
    }

    private static void AssertSearchFilters(CatalogueApp app)
    {
        app.Loader.searcht!.Text = "shoulder";
        app.Frame();
        var entries = app.Loader.SearchResults.Entries;
        var shown = SearchView.Shown(app.Loader);
        Assert.True(app.Loader.Search!.ActiveSelf);
        Assert.NotEmpty(shown);
        Assert.True(shown.Count < entries.Count, $"{shown.Count} of {entries.Count} entries shown");
    }
}
