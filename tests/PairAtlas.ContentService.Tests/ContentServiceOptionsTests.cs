using Microsoft.Extensions.Configuration;

namespace PairAtlas.ContentService.Tests;

public class ContentServiceOptionsTests
{
    private static ContentServiceOptions Read(params (string Key, string Value)[] settings) =>
        ContentServiceOptions.FromConfiguration(new ConfigurationBuilder()
            .AddInMemoryCollection(settings.Select(s => new KeyValuePair<string, string?>(s.Key, s.Value)))
            .Build());

    [Fact]
    public void AttemptSettings_AreRead_AndDefaultWhenAbsent()
    {
        var given = Read(("AttemptsPerAccount", "4"), ("AttemptsPerAddress", "7"), ("AttemptWindowSeconds", "90"));
        var absent = Read();

        Assert.Equal((4, 7, TimeSpan.FromSeconds(90)), (given.AttemptsPerAccount, given.AttemptsPerAddress, given.AttemptWindow));
        Assert.Equal((10, 30, TimeSpan.FromMinutes(1)), (absent.AttemptsPerAccount, absent.AttemptsPerAddress, absent.AttemptWindow));
    }

    [Theory]
    [InlineData("AttemptsPerAccount", "ten")]
    [InlineData("AttemptsPerAccount", "1.5")]
    [InlineData("AttemptsPerAddress", "0")]
    [InlineData("AttemptWindowSeconds", "-5")]
    [InlineData("AttemptWindowSeconds", "99999999999")]
    public void UnusableCount_StopsTheStartNamingTheSetting(string key, string value)
    {
        var error = Assert.Throws<ContentServiceStartException>(() => Read((key, value)));

        Assert.Contains(key, error.Message);
        Assert.Contains(value, error.Message);
    }

    [Fact]
    public async Task UnusableLimitsGivenInCode_StopTheStart()
    {
        using var folder = new TempFolder();
        var options = new ContentServiceOptions { Urls = "http://127.0.0.1:0", StateFolder = folder.Sub("state"), AttemptWindow = TimeSpan.Zero };

        var error = await Assert.ThrowsAsync<ContentServiceStartException>(() => ContentServiceHost.StartAsync(options, _ => { }));

        Assert.Contains("Attempt limits", error.Message);
    }
}
