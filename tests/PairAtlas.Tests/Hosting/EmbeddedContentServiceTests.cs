/*
 * Runs the content service inside the test process and checks its lifetime from start to disposal.
 * One test sends the catalogue request through the app's own transport, looks at the answer, the
 * database file and the log, then shows that the port is closed after disposal. The other blocks
 * the state folder and expects null with a log line instead of an exception.
 */
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform;
using PairAtlas.Tests.Figures;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Tests.Hosting;

public class EmbeddedContentServiceTests
{
    /// <summary>
    /// Limit for the one polled answer below, so a lost request fails the test rather than blocking
    /// it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task StartedInTheAppsProcess_AnswersTheMatrixRequest_AndStopsWhenDisposed()
    {
        using var appData = new TempFolder();
        var log = new DebugLog();
        string address;
        // Declared outside the service's block because it is used once more after the service has
        // been disposed.
        using var client = new HttpClient();

        using (var service = EmbeddedContentService.Start(appData.Path, "APPTOKEN001", log))
        {
            Assert.NotNull(service);
            address = service.BaseAddress;
            var request = ServiceRequest.Post(address + Endpoints.Matrix, MatrixRequest.Headers("", "", "APPTOKEN001"), MatrixRequest.Body("ED01", "es"));

            var answer = new HttpClientTransport(client).Send(request);

            // Send hands back an answer that is filled in later, so its status and text may be
            // read only once IsDone is true.
            Assert.True(SpinWait.SpinUntil(() => answer.IsDone, Patience), "no answer to the matrix request");
            Assert.Equal(200, answer.Status);
            // The port must be a real one: the pattern refuses a leading zero, so an address
            // ending in :0 fails.
            Assert.Matches("^http://127\\.0\\.0\\.1:[1-9][0-9]*$", address);
            Assert.True(JsonMapper.FromJson<MasterData>(answer.Text).aaData!.AnatomicalBiomagneticMatrix!.Count >= 150);
            Assert.True(File.Exists(Path.Combine(appData.Path, EmbeddedContentService.StateFolderName, "accounts.db")));
            Assert.True(log.Contains("[content service] Content service listening on"));
        }

        // With the service disposed nothing accepts the connection, so the request must fail
        // itself rather than return an error status.
        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync(address + Endpoints.Seed));
    }

    [Fact]
    public void StateFolderThatCannotBeCreated_GivesNullAndALogLine()
    {
        using var appData = new TempFolder();
        File.WriteAllText(Path.Combine(appData.Path, EmbeddedContentService.StateFolderName), "a file where the folder should be");
        var log = new DebugLog();

        var service = EmbeddedContentService.Start(appData.Path, "APPTOKEN001", log);

        Assert.Null(service);
        Assert.True(log.Contains("[content service] The content service cannot start"));
    }
}
