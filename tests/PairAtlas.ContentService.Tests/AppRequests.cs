using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>
/// Plays the app's part: forms requests from the protocol's headers and bodies as the app does, and sends them
/// through the app's own transport over a real HttpClient.
/// </summary>
public static class AppRequests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A request with a body goes out as a POST, an empty body too.</summary>
    public static HttpRequestData Post(string url, IReadOnlyList<KeyValuePair<string, string>> headers, string body) =>
        HttpRequestData.Create(url, headers, RequestText.Encode(body));

    /// <summary>A request without a body goes out as a GET.</summary>
    public static HttpRequestData Get(string url, IReadOnlyList<KeyValuePair<string, string>> headers) =>
        HttpRequestData.Create(url, headers, body: null);

    /// <summary>Status and answer text; a transport failure (no answer at all) throws.</summary>
    public static async Task<(int Status, string Text)> SendAsync(HttpClient client, HttpRequestData data)
    {
        var operation = new HttpClientTransport(client).Send(data);
        var deadline = DateTime.UtcNow + Patience;
        while (!operation.IsDone)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"No answer to {data.Method} {data.Url}");
            await Task.Delay(5);
        }
        if (operation.Status == 0) throw new HttpRequestException(operation.Error);
        return (operation.Status, operation.Text);
    }
}
