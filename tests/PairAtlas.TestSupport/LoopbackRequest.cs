namespace PairAtlas.TestSupport;

/// <summary>A request as the loopback server received it: the method, the target as sent ("/path?query"), the headers and the body.</summary>
public sealed record LoopbackRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;
}
