/*
 * Posts 3000 generated bodies (4 lanes of 750) at once to randomly picked endpoints, then checks
 * that the service still works. Each lane collects its own failures and returns them, so the lanes
 * share only the client and the service. The test merges the lists, looks at the service log, and
 * finishes with a normal sign-in and matrix request. Derived classes supply the fixture and with
 * it the store.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using PairAtlas.ContentService.Handlers;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

public abstract class RequestFuzzTests(ServiceFixture service)
{
    /// <summary>
    /// Lane n seeds its bodies with Seed + n and its path choice with Seed - n, so the lanes differ
    /// from one another while the path sequence repeats from run to run.
    /// </summary>
    private const int Seed = 20_261_224;
    private const int Lanes = 4;
    private const int BodiesPerLane = 750;
    /// <summary>
    /// A timeout surfaces as a cancellation, not an HttpRequestException, so it ends the test
    /// directly instead of joining the list of failures.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly string[] Paths =
    [
        Endpoints.Matrix, Endpoints.Language, Endpoints.Uilabel, Endpoints.Configuration,
        Endpoints.Authenticate, Endpoints.PasswordReset, Endpoints.Registration,
    ];

    [SkippableFact]
    public async Task GeneratedBodies_NeverGetA5xx_AlwaysGetTheEnvelope_AndTheServiceAnswersWellAfterwards()
    {
        using var client = new HttpClient { Timeout = Patience };
        var failures = (await Task.WhenAll(Enumerable.Range(0, Lanes).Select(lane => RunLaneAsync(client, lane)))).SelectMany(f => f).ToList();

        Assert.True(failures.Count == 0, string.Join("\n", failures.Take(10)));
        // Catches failures that the service logged even though the answer sent to the client
        // looked acceptable.
        Assert.DoesNotContain(service.LogLines, l => l.Contains(" failed: "));
        var signIn = await new AccountCalls(service).SignInAsync(ContentServiceOptions.DefaultDemoUserName, ContentServiceOptions.DefaultDemoPassword);
        Assert.True(signIn.Answer.Success);
        using var matrix = await PostAsync(client, Endpoints.Matrix, Encoding.UTF8.GetBytes(MatrixRequest.Body("ED01", "en")));
        var rows = JsonMapper.FromJson<MasterData>(await matrix.Content.ReadAsStringAsync()).aaData!.AnatomicalBiomagneticMatrix!;
        Assert.Equal(200, (int)matrix.StatusCode);
        Assert.True(rows.Count >= 150);
    }

    private async Task<List<string>> RunLaneAsync(HttpClient client, int lane)
    {
        var bodies = new FuzzBodies(Seed + lane);
        var pick = new Random(Seed - lane);
        var failures = new List<string>();
        for (var i = 0; i < BodiesPerLane; i++)
        {
            var body = bodies.Next();
            var path = Paths[pick.Next(Paths.Length)];
            int status;
            string text;
            try
            {
                using var answer = await PostAsync(client, path, body);
                text = await answer.Content.ReadAsStringAsync();
                status = (int)answer.StatusCode;
            }
            catch (HttpRequestException e)
            {
                // Base64 keeps bytes that are not valid text printable, and the length shows how
                // much Cut has dropped. Without an answer there is no status or text to judge,
                // hence the continue.
                failures.Add($"lane {lane} body {i} ({body.Length} bytes) to {path}: no answer, {e.InnerException?.Message ?? e.Message} for {Cut(Convert.ToBase64String(body))}");
                continue;
            }
            // A 4xx is a proper reply to a malformed body as long as it carries the envelope; only
            // a 5xx or a missing envelope counts as a failure.
            if (status >= 500 || !HasEnvelope(text))
                failures.Add($"lane {lane} body {i} to {path}: {status} {Cut(text)} for {Cut(Convert.ToBase64String(body))}");
        }
        return failures;
    }

    /// <summary>
    /// Sends the bytes unchanged, with a valid token and app type, so that a request is not turned
    /// away with 401 before its body is looked at.
    /// </summary>
    private Task<HttpResponseMessage> PostAsync(HttpClient client, string path, byte[] body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, service.Url(path)) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        request.Headers.Add(RequestHeaders.TransToken, ServiceFixture.Token);
        request.Headers.Add(RequestHeaders.AppType, RequestHeaders.AppTypeValue);
        return client.SendAsync(request);
    }

    private static bool HasEnvelope(string text)
    {
        try
        {
            using var answer = JsonDocument.Parse(text);
            return answer.RootElement.TryGetProperty("aaData", out var data) && data.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string Cut(string text) => text.Length <= 300 ? text : text[..300] + "…";
}
