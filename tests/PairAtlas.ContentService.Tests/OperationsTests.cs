/*
 * Checks the service as an operator sees it: its health answer, its log, and what a restart or a
 * stop does. InitializeAsync starts a service for each test, so a test may restart or stop it
 * without touching the others. What the service did is read from its answers and from the lines
 * collected in LogLines.
 */
using System.Text.Json;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>Health, request log and stopping, once per store.</summary>
public abstract class OperationsTests(StoreKind store) : IAsyncLifetime
{
    private ServiceFixture _service = null!;

    public async Task InitializeAsync() => _service = await ServiceFixture.StartAsync(store: store);
    public Task DisposeAsync() => _service.DisposeAsync();

    [SkippableFact]
    public async Task Health_IsOkWhileTheDatabaseAnswers_WithoutAToken()
    {
        using var response = await _service.Client.GetAsync(_service.Url("/health"));
        var answer = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;

        Assert.Equal(200, (int)response.StatusCode);
        Assert.Equal("ok", answer.GetProperty("status").GetString());
        Assert.Equal("reachable", answer.GetProperty("database").GetString());
    }

    [SkippableFact]
    public async Task RequestLog_HasOneStructuredLinePerRequest_WithoutPasswordsTokensOrBodies()
    {
        // An unusual text, so that finding it in a log line can only mean the password was written
        // there.
        const string password = "Walrus-Secret-0815";
        var calls = new AccountCalls(_service);
        Assert.True((await calls.RegisterAsync("Gil", "Hay", "gil.hay@example.org", password)).Answer.Success);
        var signIn = await calls.SignInAsync("gil.hay@example.org", password);
        await new ContentCalls(_service).MatrixTextAsync("en");

        // Request lines are JSON objects, while others such as "Stopped." are plain text and would
        // make the parser throw.
        var requests = _service.LogLines.Where(l => l.StartsWith('{')).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var lastSignIn = requests.Last(r => r.GetProperty("path").GetString() == Endpoints.Authenticate);

        Assert.Equal("POST", lastSignIn.GetProperty("method").GetString());
        Assert.Equal(200, lastSignIn.GetProperty("status").GetInt32());
        Assert.Equal("127.0.0.1", lastSignIn.GetProperty("client").GetString());
        Assert.True(lastSignIn.GetProperty("ms").GetDouble() > 0);
        Assert.Contains(requests, r => r.GetProperty("path").GetString() == Endpoints.Matrix);
        // Goes over the plain lines as well as the request lines. The name is searched without its
        // domain, so a shortened form of the address is found too.
        Assert.All(_service.LogLines, l =>
        {
            Assert.DoesNotContain(password, l);
            Assert.DoesNotContain(signIn.Answer.token!, l);
            Assert.DoesNotContain(ServiceFixture.Token, l);
            Assert.DoesNotContain("gil.hay", l);
        });
    }

    [SkippableFact]
    public async Task Restart_KeepsAccountsContentAndSeeds_AndMigratesNothingTwice()
    {
        var calls = new AccountCalls(_service);
        Assert.True((await calls.RegisterAsync("Ida", "Jo", "ida.jo@example.org", "ida-password")).Answer.Success);
        var seeds = await new ContentCalls(_service).SeedsAsync();
        // Counts anew at each call, so the two results can be compared across the restart.
        int Migrations() => _service.LogLines.Count(l => l.Contains("schema brought to version"));
        var migrations = Migrations();

        await _service.RestartAsync();

        Assert.True((await calls.SignInAsync("ida.jo@example.org", "ida-password")).Answer.Success);
        Assert.Equal(seeds, await new ContentCalls(_service).SeedsAsync());
        Assert.Equal(migrations, Migrations());
        // One line is expected because the restart has stopped the service once; disposal comes
        // after the test.
        Assert.Single(_service.LogLines, l => l == "Stopped.");
    }

    [SkippableFact]
    public async Task Stop_FinishesTheRequestInFlight_ThenTakesNoMore()
    {
        // The JSON is split inside the request object, so the service cannot answer before the
        // second half arrives.
        var body = new SlowBody("{\"request\":{\"Username\":\"" + ContentServiceOptions.DefaultDemoUserName + "\",",
            "\"Password\":\"" + ContentServiceOptions.DefaultDemoPassword + "\"}}");
        var url = _service.Url(Endpoints.Authenticate);
        var inFlight = _service.Client.PostAsync(url, body);
        await body.Started;
        // Gives the service time to take up the request before the stop begins.
        await Task.Delay(200);

        var stopping = _service.StopAsync();
        await Task.Delay(300);
        // The stop must still be waiting for the open request. Release has to come before stopping
        // is awaited, as the stop depends on that request being finished.
        Assert.False(stopping.IsCompleted);
        body.Release();
        using var answer = await inFlight;
        await stopping;

        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(200 == (int)answer.StatusCode, text);
        Assert.Contains("\"Success\":true", text);
        // A new client has no pooled connection, so this request must open one and fails because
        // nothing listens any more.
        await Assert.ThrowsAsync<HttpRequestException>(() => new HttpClient().GetAsync(url));
    }
}
