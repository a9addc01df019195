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
    public async Task ServiceThatStartsBecomesTheAppsAddressAndAnswers()
    {
        using var folder = new TempFolder();
        var before = UniversalClass.BaseUrl;

        using (var service = BackgroundContentService.Begin(folder.Path, "APPTOKEN001", new DebugLog()))
        {
            await service.Ready.WaitAsync(StartLimit);

            Assert.NotEqual(before, UniversalClass.BaseUrl);
            Assert.StartsWith("http://127.0.0.1:", UniversalClass.BaseUrl);
            using var http = new HttpClient();
            using var answer = await http.GetAsync(UniversalClass.BaseUrl + "/no-such-endpoint");
            Assert.Equal(System.Net.HttpStatusCode.NotFound, answer.StatusCode);
        }
    }

    [Fact]
    public async Task ServiceThatCannotStartLeavesTheAddressAndLogsWhy()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, EmbeddedContentService.StateFolderName), "a file where the folder should be");
        var log = new DebugLog();
        var before = UniversalClass.BaseUrl;

        using (var service = BackgroundContentService.Begin(folder.Path, "APPTOKEN001", log))
            await service.Ready.WaitAsync(StartLimit);

        Assert.Equal(before, UniversalClass.BaseUrl);
        Assert.Contains(log.Lines, l => l.StartsWith("[content service] The content service cannot start", StringComparison.Ordinal));
    }
}
