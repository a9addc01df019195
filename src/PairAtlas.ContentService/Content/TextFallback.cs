namespace PairAtlas.ContentService.Content;

/// <summary>A language's own texts first, then the default language's texts for keys it lacks.</summary>
public static class TextFallback
{
    public static IReadOnlyList<KeyValuePair<string, string>> Merge(
        IReadOnlyList<KeyValuePair<string, string>> own, IReadOnlyList<KeyValuePair<string, string>> fallback)
    {
        if (ReferenceEquals(own, fallback)) return own;
        var present = own.Select(p => p.Key).ToHashSet(StringComparer.Ordinal);
        return own.Concat(fallback.Where(p => !present.Contains(p.Key))).ToList();
    }
}
