/*
 * Starts the content service in the background and awaits the address it promises, once with a
 * usable folder and once with one it cannot use. Success is proved by a real HTTP request to that
 * address. Failure must still complete the address task, with an empty string, and leave the
 * reason in the log.
 */
using PairAtlas.Hosting;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.Figures;

namespace PairAtlas.Tests.Hosting;

public sealed class BackgroundContentServiceTests
{
    /// <summary>
    /// Upper bound on the wait for an address; if it passes, WaitAsync throws TimeoutException and
    /// the test fails instead of hanging.
    /// </summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task ServiceThatStarts_GivesItsAddress_AndAnswersThere()
    {
        using var folder = new TempFolder();

        using (var service = BackgroundContentService.Begin(folder.Path, "APPTOKEN001", new DebugLog()))
        {
            var address = await service.Address.WaitAsync(StartLimit);

            Assert.StartsWith("http://127.0.0.1:", address);
            using var http = new HttpClient();
            // A 404 is enough: an HTTP status can only come from a server that is listening,
            // whereas a dead port would throw.
            using var answer = await http.GetAsync(address + "/no-such-endpoint");
            Assert.Equal(System.Net.HttpStatusCode.NotFound, answer.StatusCode);
        }
    }

    [Fact]
    public async Task ServiceThatCannotStart_GivesNoAddress_AndLogsWhy()
    {
        using var folder = new TempFolder();
        // A file already holding the state folder's name keeps a directory of that name from being
        // created, which forces the start to fail.
        File.WriteAllText(Path.Combine(folder.Path, EmbeddedContentService.StateFolderName), "a file where the folder should be");
        var log = new DebugLog();

        string address;
        using (var service = BackgroundContentService.Begin(folder.Path, "APPTOKEN001", log))
            address = await service.Address.WaitAsync(StartLimit);

        Assert.Equal("", address);
        Assert.Contains(log.Lines, l => l.StartsWith("[content service] The content service cannot start", StringComparison.Ordinal));
    }
}
