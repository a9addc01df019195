/*
 * Runs one SQLite and one PostgreSQL service side by side and compares what they send as raw text,
 * so a difference in order or formatting fails as well as one in content. AnswersAsync gathers
 * four answers per language from each; the seeds are compared afterwards. Using the PostgreSQL
 * fixture skips the test when that server cannot be started.
 */
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>The app, pointed at a service on either store, is sent the same catalogue, labels, texts and seeds.</summary>
public class StoreParityTests : IAsyncLifetime
{
    private ServiceFixture _sqlite = null!;
    private ServiceFixture _postgres = null!;

    public async Task InitializeAsync()
    {
        _sqlite = await ServiceFixture.StartAsync(store: StoreKind.Sqlite);
        _postgres = await ServiceFixture.StartAsync(store: StoreKind.Postgres);
    }

    public async Task DisposeAsync()
    {
        await _sqlite.DisposeAsync();
        await _postgres.DisposeAsync();
    }

    /// <summary>
    /// The order matters to the caller, which reads the matrix answer at index 0.
    /// </summary>
    private static async Task<string[]> AnswersAsync(ContentCalls calls, string language) =>
    [
        await calls.MatrixTextAsync(language), await calls.LabelsTextAsync(language),
        await calls.ConfigurationTextAsync(language), await calls.LanguagesTextAsync(),
    ];

    /// <summary>
    /// "xx" is not among the listed languages, so the stores must also agree on how they answer an
    /// unknown one.
    /// </summary>
    [SkippableTheory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("xx")]
    public async Task BothStores_AnswerTheAppAlike(string language)
    {
        var fromPostgres = new ContentCalls(_postgres);
        var fromSqlite = new ContentCalls(_sqlite);

        var postgres = await AnswersAsync(fromPostgres, language);
        var sqlite = await AnswersAsync(fromSqlite, language);

        Assert.Equal(sqlite, postgres);
        Assert.Equal(await fromSqlite.SeedsAsync(), await fromPostgres.SeedsAsync());
        var rows = JsonMapper.FromJson<MasterData>(postgres[0]).aaData!.AnatomicalBiomagneticMatrix!;
        // Two equally empty answers would pass the comparison above, so a minimum number of rows
        // is required too.
        Assert.True(rows.Count >= 150, $"{rows.Count} rows");
        Assert.Equal(rows.Select(r => r.ScanPoint + r.CorrespondingPair + r.Section),
            JsonMapper.FromJson<MasterData>(sqlite[0]).aaData!.AnatomicalBiomagneticMatrix!.Select(r => r.ScanPoint + r.CorrespondingPair + r.Section));
    }
}
