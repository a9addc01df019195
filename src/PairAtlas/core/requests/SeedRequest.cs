using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Core;

/// <summary>The seed request: the only GET, without a body.</summary>
public static class SeedRequest
{
    public static HttpRequestData Create(string url) =>
        HttpRequestData.Create(url, RequestHeaders.ContentTypeThenAccept(), body: null);
}
