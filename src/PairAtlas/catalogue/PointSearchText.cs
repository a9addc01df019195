using PairAtlas.Core;

namespace PairAtlas.Catalogue;

/// <summary>
/// What one listed scan point is found by: its name as the search list shows it, its location, and its
/// pairs' descriptions, names, locations and germs, upper-cased and joined, so a keystroke costs at most
/// one ordinal search per point rather than a case-ignoring search per text. For the typo-tolerant search
/// it keeps the numbers of its words (of the name, the location and the pairs' names, locations and
/// germs) and of its codes. Joined again when one of the texts changes.
/// </summary>
internal sealed class PointSearchText(ScanPoint point, CatalogueIndex index)
{
    /// <summary>The search list shows a name after this.</summary>
    public const string NameIndent = "  ";

    // No search text holds it (see CanSearch), so no match spans two texts.
    private const char Separator = '\0';

    private string?[] _sources = [];
    private List<CorrespondingPair>? _pairs;
    private string? _pairsCode;
    private int _pairsRevision = -1;
    private (int Changes, int Revision) _readAt = (-1, -1);
    private string _joined = "";
    private int[]? _wordIds;
    private int[]? _codeIds;
    private int _foundWith = SearchHistory.None;
    private int _missedWith = SearchHistory.None;

    /// <summary>Whether a search text can be looked for in the joined texts; one holding the separator cannot.</summary>
    public static bool CanSearch(string text) => !text.Contains(Separator);

    /// <summary>The form of a search text that Contains takes.</summary>
    public static string Prepare(string text) => text.ToUpperInvariant();

    /// <summary>
    /// Whether the history's current text occurs in one of the point's texts. While no text the search
    /// reads has changed and the index is the same, the texts are not read again; an answer kept from an
    /// earlier search text holds only for unchanged texts.
    /// </summary>
    public bool Contains(SearchHistory history)
    {
        Refresh();
        if (history.KeepsFind(_foundWith)) return true;
        if (history.KeepsMiss(_missedWith)) return false;
        var found = _joined.Contains(history.Current, StringComparison.Ordinal);
        if (found) _foundWith = history.CurrentNumber;
        else _missedWith = history.CurrentNumber;
        return found;
    }

    /// <summary>The same rule for a text that cannot be prepared: each text on its own, case ignored.</summary>
    public bool ContainsIgnoringCase(string text)
    {
        Refresh();
        const StringComparison ignoreCase = StringComparison.OrdinalIgnoreCase;
        if (CasesensitiveExtensionMethod.Contains(ShownName, text, ignoreCase) ||
            CasesensitiveExtensionMethod.Contains(point.Location ?? "", text, ignoreCase))
            return true;
        foreach (var pair in _pairs ?? [])
        {
            if (CasesensitiveExtensionMethod.Contains(pair.Description, text, ignoreCase) ||
                CasesensitiveExtensionMethod.Contains(pair.Name, text, ignoreCase) ||
                CasesensitiveExtensionMethod.Contains(pair.Location, text, ignoreCase) ||
                CasesensitiveExtensionMethod.Contains(pair.Germs, text, ignoreCase))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether every typed word of the vocabulary's last prepared search is near one of the point's words
    /// or equals one of its codes. Takes the texts as the last Contains found them; their words must have
    /// been numbered before the search was prepared.
    /// </summary>
    public bool MatchesTypos()
    {
        var vocabulary = index.Words;
        var found = 0u;
        foreach (var id in _wordIds!) found |= vocabulary.Near(id);
        foreach (var id in _codeIds!) found |= vocabulary.Same(id);
        return found == vocabulary.AllTyped;
    }

    /// <summary>Numbers the words of the name, location and pairs' names, locations and germs, and the codes, unless done since the last change.</summary>
    public void NumberWords()
    {
        if (_wordIds is not null && _codeIds is not null) return;
        var vocabulary = index.Words;
        var words = new HashSet<int>();
        var codes = new HashSet<int>();
        vocabulary.InternWords(ShownName, words);
        vocabulary.InternWords(_sources[1], words);
        vocabulary.InternWords(_sources[2], codes);
        for (var at = 3; at + 4 < _sources.Length; at += 5)
        {
            vocabulary.InternWords(_sources[at + 1], words);
            vocabulary.InternWords(_sources[at + 2], words);
            vocabulary.InternWords(_sources[at + 3], words);
            vocabulary.InternWords(_sources[at + 4], codes);
        }
        _wordIds = [.. words];
        _codeIds = [.. codes];
    }

    private string ShownName => NameIndent + point.Name;

    private void Refresh()
    {
        var now = (index.RecordChanges.Count, index.Revision);
        if (now == _readAt) return;
        point.Changes = index.RecordChanges;
        var code = point.Code ?? "";
        if (!ReferenceEquals(code, _pairsCode) || index.Revision != _pairsRevision)
        {
            _pairs = index.PairsOf(code);
            _pairsCode = code;
            _pairsRevision = index.Revision;
        }
        if (!SameSources(point.Name, point.Location ?? "", code, _pairs)) Join(point.Name, point.Location ?? "", code, _pairs);
        // Read after the join, which hands the pairs the change count: their texts are now the ones held.
        _readAt = (index.RecordChanges.Count, index.Revision);
    }

    // Sources: name, location, code, then per pair its description, name, location, germs and code.
    private bool SameSources(string? name, string location, string code, List<CorrespondingPair>? pairs)
    {
        var sources = _sources;
        var count = 3 + 5 * (pairs?.Count ?? 0);
        if (sources.Length != count || !ReferenceEquals(sources[0], name) || !ReferenceEquals(sources[1], location) ||
            !ReferenceEquals(sources[2], code))
            return false;
        if (pairs is null) return true;
        for (var p = 0; p < pairs.Count; p++)
        {
            var pair = pairs[p];
            var at = 3 + 5 * p;
            if (!ReferenceEquals(sources[at], pair.Description) || !ReferenceEquals(sources[at + 1], pair.Name) ||
                !ReferenceEquals(sources[at + 2], pair.Location) || !ReferenceEquals(sources[at + 3], pair.Germs) ||
                !ReferenceEquals(sources[at + 4], pair.Code))
                return false;
        }
        return true;
    }

    private void Join(string? name, string location, string code, List<CorrespondingPair>? pairs)
    {
        var sources = new string?[3 + 5 * (pairs?.Count ?? 0)];
        sources[0] = name;
        sources[1] = location;
        sources[2] = code;
        for (var p = 0; p < (pairs?.Count ?? 0); p++)
        {
            var pair = pairs![p];
            pair.Changes = index.RecordChanges;
            var at = 3 + 5 * p;
            sources[at] = pair.Description;
            sources[at + 1] = pair.Name;
            sources[at + 2] = pair.Location;
            sources[at + 3] = pair.Germs;
            sources[at + 4] = pair.Code;
        }
        _sources = sources;
        _joined = Prepare(string.Join(Separator, Searched(location, pairs)));
        _foundWith = SearchHistory.None;
        _missedWith = SearchHistory.None;
        // Numbered when a typo-tolerant search first needs them: most searches find something without.
        _wordIds = null;
        _codeIds = null;
    }

    private IEnumerable<string> Searched(string location, List<CorrespondingPair>? pairs)
    {
        string?[] own = [ShownName, location];
        return own.Concat((pairs ?? []).SelectMany(p => new[] { p.Description, p.Name, p.Location, p.Germs })).OfType<string>();
    }
}
