using PairAtlas.Platform.Services.Http;

namespace PairAtlas.ContentService.Tests;

/// <summary>Sends the app's own request data through the app's own transport over a real HttpClient.</summary>
public static class AppRequests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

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
