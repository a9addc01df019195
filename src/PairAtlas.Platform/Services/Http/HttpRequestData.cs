using System.Text;

namespace PairAtlas.Platform.Services.Http;

/// <summary>What is sent: method, address, headers in the order added, and the body bytes.</summary>
public sealed class HttpRequestData
{
    public HttpRequestData(string method, string url, IReadOnlyList<KeyValuePair<string, string>> headers, byte[]? body)
    {
        Method = method;
        Url = url;
        Headers = headers;
        Body = body;
    }

    public string Method { get; }
    public string Url { get; }
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; }

    /// <summary>Null for a request without a body (GET).</summary>
    public byte[]? Body { get; }

    /// <summary>The body read as UTF-8; "" without a body.</summary>
    public string BodyText => Body is null ? "" : Encoding.UTF8.GetString(Body);

    /// <summary>POST whenever a body is given, even an empty one; GET otherwise.</summary>
    public static HttpRequestData Create(string url, IReadOnlyList<KeyValuePair<string, string>> headers, byte[]? body) =>
        new(body is null ? "GET" : "POST", url, headers, body);
}
