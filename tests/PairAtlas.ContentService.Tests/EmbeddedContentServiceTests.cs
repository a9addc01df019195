/*
 * Starts the content service inside the test's own process and checks both results of
 * EmbeddedContentService.Start: a service that answers until it is disposed, or null with a log
 * line. Each test hands it a temporary app data folder and a DebugLog, then judges by the return
 * value, the state folder and the log.
 */
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.ContentService.Tests;

public class EmbeddedContentServiceTests
{
    [Fact]
    public async Task StartedInTheAppsProcess_AnswersTheMatrixRequest_AndStopsWhenDisposed()
    {
        using var appData = new TempFolder();
        var log = new DebugLog();
        string address;
        using var client = new HttpClient();

        using (var service = EmbeddedContentService.Start(appData.Path, "APPTOKEN001", log))
        {
            Assert.NotNull(service);
            // Copied out of the using block, because the last assertion needs the address once the
            // service is gone.
            address = service.BaseAddress;
            var request = MatrixRequest.Create(address + Endpoints.Matrix, MatrixRequest.Body("ED01", "es"), "", "", "APPTOKEN001");

            var (status, text) = await AppRequests.SendAsync(client, request);

            Assert.Equal(200, status);
            // The pattern wants a first digit from 1 to 9, so an address with port 0 fails.
            Assert.Matches("^http://127\\.0\\.0\\.1:[1-9][0-9]*$", address);
            Assert.True(JsonMapper.FromJson<MasterData>(text).aaData!.AnatomicalBiomagneticMatrix!.Count >= 150);
            Assert.True(File.Exists(Path.Combine(appData.Path, EmbeddedContentService.StateFolderName, "accounts.db")));
            Assert.True(log.Contains("[content service] Content service listening on"));
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync(address + Endpoints.Seed));
    }

    [Fact]
    public void StateFolderThatCannotBeCreated_GivesNullAndALogLine()
    {
        using var appData = new TempFolder();
        // A file already holding the folder's name makes creating the folder fail.
        File.WriteAllText(Path.Combine(appData.Path, EmbeddedContentService.StateFolderName), "a file where the folder should be");
        var log = new DebugLog();

        var service = EmbeddedContentService.Start(appData.Path, "APPTOKEN001", log);

        Assert.Null(service);
        Assert.True(log.Contains("[content service] The content service cannot start"));
    }
}
