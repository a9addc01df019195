namespace PairAtlas.Platform.Tests.Services;

/// <summary>A request as the server read it: "POST /path HTTP/1.1", the header lines in wire order, the body.</summary>
public sealed record RawRequest(string RequestLine, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[] Body)
{
    public string Method => RequestLine.Split(' ')[0];
    public string Target => RequestLine.Split(' ')[1];

    public string? Header(string name) =>
        Headers.Where(h => h.Key.Equals(name, StringComparison.OrdinalIgnoreCase)).Select(h => h.Value).FirstOrDefault();
}
