using PairAtlas.Platform;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Core;

/// <summary>
/// The app's requests to the content service as the transport takes them: each address formed under
/// the world's <see cref="UniversalClass.BaseUrl"/>, the protocol's headers for the request, its body as UTF-8.
/// </summary>
public static class ServiceRequest
{
    /// <summary>The full address of a path; requesters form it once, when they are added to their world.</summary>
    public static string At(World world, string path) => UniversalClass.Of(world).BaseUrl + path;

    /// <summary>A request with a body goes out as a POST, an empty body too.</summary>
    public static HttpRequestData Post(string url, IReadOnlyList<KeyValuePair<string, string>> headers, string body) =>
        HttpRequestData.Create(url, headers, RequestText.Encode(body));

    /// <summary>A request without a body goes out as a GET.</summary>
    public static HttpRequestData Get(string url, IReadOnlyList<KeyValuePair<string, string>> headers) =>
        HttpRequestData.Create(url, headers, body: null);
}
