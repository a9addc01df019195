/*
 * Checks how edits to the data files reach clients of a running service. Each test reads the
 * seeds, rewrites a file through Edit, and asks again without a restart or a wait, so the very
 * next request has to notice the change. Seeds must move for the edited kind of content and stay
 * put otherwise. Derived classes choose the store.
 */
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>Each test edits its own copy of the demo data under a running service in folder mode, once per store.</summary>
public abstract class SeedChangeTests(StoreKind store) : IAsyncLifetime
{
    /// <summary>
    /// Set by InitializeAsync, which xUnit awaits before each test on a new instance, so no test
    /// sees another's edits.
    /// </summary>
    private ServiceFixture _service = null!;

    public async Task InitializeAsync() => _service = await ServiceFixture.StartAsync(store: store, content: ContentSource.Folder);
    public Task DisposeAsync() => _service.DisposeAsync();

    private Task<Dictionary<string, int>> SeedsAsync() => new ContentCalls(_service).SeedsAsync();

    private Task<List<BioMagneticPoint>> RowsAsync(string language) => new ContentCalls(_service).RowsAsync(language);

    private void Edit(string file, string from, string to)
    {
        var path = Path.Combine(_service.DataFolder, file);
        var text = File.ReadAllText(path);
        // Replace does nothing when the text is not found, so this stops a test from going on with
        // an unedited file after the demo data changes.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    [SkippableFact]
    public async Task MatrixTextChange_ChangesTheMatrixSeedOnly_AndIsServed()
    {
        var before = await SeedsAsync();

        Edit("es/matrix-texts.json", "\"Vértice\"", "\"Coronilla\"");
        var after = await SeedsAsync();

        Assert.NotEqual(before["anatomicalbiomagneticmatrix"], after["anatomicalbiomagneticmatrix"]);
        Assert.Equal(before["uilabel"], after["uilabel"]);
        Assert.Equal("Coronilla", (await RowsAsync("es")).First(r => r.ScanPointCode == "VTX").ScanPoint);
        // Asking again without an edit must give the same seeds, or clients would see a change
        // where there is none.
        Assert.Equal(after, await SeedsAsync());
    }

    [SkippableFact]
    public async Task LabelChange_ChangesTheLabelSeedOnly()
    {
        var before = await SeedsAsync();

        Edit("en/labels.json", "\"Dictionary\"", "\"Index\"");
        var after = await SeedsAsync();

        Assert.NotEqual(before["uilabel"], after["uilabel"]);
        Assert.Equal(before["anatomicalbiomagneticmatrix"], after["anatomicalbiomagneticmatrix"]);
    }

    [SkippableFact]
    public async Task StructureChange_ChangesTheMatrixSeed()
    {
        var before = await SeedsAsync();

        // The match is on exact text, so the spacing has to be that of matrix.json.
        Edit("matrix.json", "{\"code\": \"VTX\", \"sortingRank\": 10}", "{\"code\": \"VTX\", \"sortingRank\": 11}");

        Assert.NotEqual(before["anatomicalbiomagneticmatrix"], (await SeedsAsync())["anatomicalbiomagneticmatrix"]);
        Assert.Equal(11, (await RowsAsync("en")).First(r => r.ScanPointCode == "VTX").SortingRank);
    }

    [SkippableFact]
    public async Task BrokenEdit_KeepsServingThePreviousContent_AndIsLoggedOnce()
    {
        var before = await SeedsAsync();
        var rows = (await RowsAsync("en")).Count;

        Edit("matrix.json", "\"rows\": [", "\"rows\": [ broken");

        // These calls all meet the broken file, yet the log may hold just one line about it.
        Assert.Equal(before, await SeedsAsync());
        Assert.Equal(rows, (await RowsAsync("en")).Count);
        Assert.Single(_service.LogLines, l => l.Contains("not reloaded") && l.Contains("matrix.json"));

        // Putting the original text back must restore the original seeds, although the file has
        // been written twice since: they follow the content, not the time of writing.
        Edit("matrix.json", "\"rows\": [ broken", "\"rows\": [");
        Assert.Equal(before, await SeedsAsync());
    }
}
