using System.Net.Http.Headers;
using PairAtlas.Platform;

namespace PairAtlas.ContentService.Tests;

/// <summary>Sends the app's own request data with a real HttpClient, headers in the app's order.</summary>
public static class AppRequests
{
    public static async Task<(int Status, string Text)> SendAsync(HttpClient client, HttpRequestData data)
    {
        using var message = new HttpRequestMessage(new HttpMethod(data.Method), data.Url);
        if (data.Body is not null) message.Content = new ByteArrayContent(data.Body);
        foreach (var (name, value) in data.Headers)
        {
            if (name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                // HttpClient carries Content-Type on the body; a GET without a body has nowhere to put it.
                if (message.Content is not null) message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(value);
                continue;
            }
            message.Headers.TryAddWithoutValidation(name, value);
        }
        using var response = await client.SendAsync(message);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}
