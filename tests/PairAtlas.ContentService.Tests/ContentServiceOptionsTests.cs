/*
 * Checks how settings become ContentServiceOptions and which ones keep the service from starting.
 * Most tests go through Read, which feeds in-memory settings to FromConfiguration; the last two
 * build options in code and hand them to ContentServiceHost.StartAsync. Either way an unusable
 * setting surfaces as a ContentServiceStartException.
 */
using Microsoft.Extensions.Configuration;

namespace PairAtlas.ContentService.Tests;

public class ContentServiceOptionsTests
{
    /// <summary>
    /// Called without arguments it gives an empty configuration, so every option takes its default.
    /// </summary>
    private static ContentServiceOptions Read(params (string Key, string Value)[] settings) =>
        ContentServiceOptions.FromConfiguration(new ConfigurationBuilder()
            .AddInMemoryCollection(settings.Select(s => new KeyValuePair<string, string?>(s.Key, s.Value)))
            .Build());

    [Fact]
    public void AttemptSettings_AreRead_AndDefaultWhenAbsent()
    {
        // The three numbers differ from each other and from the defaults, so a mixed-up or ignored
        // key would show.
        var given = Read(("AttemptsPerAccount", "4"), ("AttemptsPerAddress", "7"), ("AttemptWindowSeconds", "90"));
        var absent = Read();

        Assert.Equal((4, 7, TimeSpan.FromSeconds(90)), (given.AttemptsPerAccount, given.AttemptsPerAddress, given.AttemptWindow));
        Assert.Equal((10, 30, TimeSpan.FromMinutes(1)), (absent.AttemptsPerAccount, absent.AttemptsPerAddress, absent.AttemptWindow));
    }

    /// <summary>
    /// Covers words, fractions, zero, negatives and unknown names. 99999999999 is a whole number
    /// but exceeds the largest int, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("AttemptsPerAccount", "ten")]
    [InlineData("AttemptsPerAccount", "1.5")]
    [InlineData("AttemptsPerAddress", "0")]
    [InlineData("AttemptWindowSeconds", "-5")]
    [InlineData("AttemptWindowSeconds", "99999999999")]
    [InlineData("ShutdownSeconds", "0")]
    [InlineData("Content", "sideways")]
    [InlineData("RequestLog", "maybe")]
    public void UnusableSetting_StopsTheStartNamingTheSetting(string key, string value)
    {
        var error = Assert.Throws<ContentServiceStartException>(() => Read((key, value)));

        Assert.Contains(key, error.Message);
        Assert.Contains(value, error.Message);
    }

    /// <summary>
    /// Without a Content setting the source follows the store: folder without a database, database
    /// with one. A given setting wins in both directions, and "folder" in lower case is accepted.
    /// </summary>
    [Theory]
    [InlineData(null, null, ContentSource.Folder)]
    [InlineData("Host=db.internal;Database=atlas;Username=atlas", null, ContentSource.Database)]
    [InlineData("Host=db.internal;Database=atlas;Username=atlas", "folder", ContentSource.Folder)]
    [InlineData(null, "Database", ContentSource.Database)]
    public void ContentSource_FollowsTheStoreUnlessGiven(string? database, string? content, ContentSource expected)
    {
        // Keys are added only when given, so null stands for an absent setting, not an empty one.
        var settings = new List<(string, string)>();
        if (database is not null) settings.Add(("Database", database));
        if (content is not null) settings.Add(("Content", content));

        var options = Read([.. settings]);

        Assert.Equal(expected, options.EffectiveContent);
        Assert.Equal(database is not null, options.UsesPostgres);
        Assert.True(options.RequestLog);
    }

    [Fact]
    public async Task UnreachableDatabase_StopsTheStartWithAClearReason()
    {
        using var folder = new TempFolder();
        // Port 1 normally has no listener, and the timeout of three seconds limits the wait if the
        // attempt hangs.
        var options = new ContentServiceOptions
        {
            Urls = "http://127.0.0.1:0", StateFolder = folder.PathOf("state"), Database = "Host=127.0.0.1;Port=1;Username=nobody;Timeout=3",
        };

        var error = await Assert.ThrowsAsync<ContentServiceStartException>(() => ContentServiceHost.StartAsync(options, _ => { }));

        Assert.Contains("cannot start", error.Message);
    }

    [Fact]
    public async Task UnusableLimitsGivenInCode_StopTheStart()
    {
        using var folder = new TempFolder();
        // Options built in code never pass through FromConfiguration, so StartAsync has to refuse
        // a zero window itself.
        var options = new ContentServiceOptions { Urls = "http://127.0.0.1:0", StateFolder = folder.PathOf("state"), AttemptWindow = TimeSpan.Zero };

        var error = await Assert.ThrowsAsync<ContentServiceStartException>(() => ContentServiceHost.StartAsync(options, _ => { }));

        Assert.Contains("Attempt limits", error.Message);
    }
}
