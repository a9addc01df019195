namespace PairAtlas.Catalogue;

/// <summary>
/// One keystroke's search text beside the one searched before it. A text that holds the previous one
/// cannot be found where the previous was not; one held by the previous is found wherever it was. So
/// an entry whose texts are unchanged since it was tested against the previous text keeps its answer.
/// </summary>
internal readonly record struct SearchStep(string Prepared, string? Previous, bool KeepsMisses, bool KeepsFinds)
{
    public static SearchStep After(string? previous, string prepared) => previous is null
        ? new SearchStep(prepared, null, false, false)
        : new SearchStep(prepared, previous, prepared.Contains(previous, StringComparison.Ordinal), previous.Contains(prepared, StringComparison.Ordinal));
}
