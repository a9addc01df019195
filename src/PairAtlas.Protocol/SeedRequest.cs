namespace PairAtlas.Protocol;

/// <summary>The seed request: the only GET, without a body.</summary>
public static class SeedRequest
{
    public static IReadOnlyList<KeyValuePair<string, string>> Headers() => RequestHeaders.ContentTypeThenAccept();
}
