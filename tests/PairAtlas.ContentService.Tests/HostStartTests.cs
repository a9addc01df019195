/*
 * Checks that ContentServiceHost.StartAsync fails with a ContentServiceStartException when the
 * content cannot be read or the address is taken.
 */
namespace PairAtlas.ContentService.Tests;

public class HostStartTests
{
    [Fact]
    public async Task BadDataFolder_StopsTheStartWithAClearReason()
    {
        using var folder = new TempFolder();
        var data = folder.CopyOfDemoData();
        // Breaks a copy, because the shipped demo data is read by other tests too.
        File.WriteAllText(Path.Combine(data, "languages.json"), "{ not json");
        var options = new ContentServiceOptions { Urls = "http://127.0.0.1:0", DataFolder = data, StateFolder = folder.PathOf("state") };

        var error = await Assert.ThrowsAsync<ContentServiceStartException>(() => ContentServiceHost.StartAsync(options, _ => { }));

        Assert.Contains("languages.json", error.Message);
    }

    [Fact]
    public async Task AddressInUse_StopsTheSecondStart()
    {
        using var folder = new TempFolder();
        // Port 0 lets the system choose a free port; BaseAddress then names the real one for the
        // second start. Separate state folders leave the address as the thing in conflict.
        var first = new ContentServiceOptions { Urls = "http://127.0.0.1:0", StateFolder = folder.PathOf("one") };
        await using var running = await ContentServiceHost.StartAsync(first, _ => { });
        var second = new ContentServiceOptions { Urls = running.BaseAddress, StateFolder = folder.PathOf("two") };

        await Assert.ThrowsAsync<ContentServiceStartException>(() => ContentServiceHost.StartAsync(second, _ => { }));
    }
}
