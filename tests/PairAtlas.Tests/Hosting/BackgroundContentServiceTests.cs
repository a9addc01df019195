using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.Figures;

namespace PairAtlas.Tests.Hosting;

public sealed class BackgroundContentServiceTests : AppStateTest
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    [Fact]
    public void ServiceThatStartsBecomesTheAppsAddressAndAnswers()
    {
        using var folder = new TemporaryFolder();
        var before = UniversalClass.BaseUrl;

        using (var service = BackgroundContentService.Begin(folder.Path, "APPTOKEN001", new DebugLog()))
        {
            Assert.True(service.Ready.Wait(StartLimit), "the service did not start");

            Assert.NotEqual(before, UniversalClass.BaseUrl);
            Assert.StartsWith("http://127.0.0.1:", UniversalClass.BaseUrl);
            using var http = new HttpClient();
            using var answer = http.GetAsync(UniversalClass.BaseUrl + "/no-such-endpoint").GetAwaiter().GetResult();
            Assert.Equal(System.Net.HttpStatusCode.NotFound, answer.StatusCode);
        }
    }

    [Fact]
    public void ServiceThatCannotStartLeavesTheAddressAndLogsWhy()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(Path.Combine(folder.Path, EmbeddedContentService.StateFolderName), "a file where the folder should be");
        var log = new DebugLog();
        var before = UniversalClass.BaseUrl;

        using (var service = BackgroundContentService.Begin(folder.Path, "APPTOKEN001", log))
            Assert.True(service.Ready.Wait(StartLimit), "the failed start did not end");

        Assert.Equal(before, UniversalClass.BaseUrl);
        Assert.Contains(log.Lines, l => l.StartsWith("[content service] The content service cannot start", StringComparison.Ordinal));
    }
}
