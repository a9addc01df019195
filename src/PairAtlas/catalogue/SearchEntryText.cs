using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// What one search entry is found by: its name, code and location labels, found once, and its texts
/// with its pairs' texts upper-cased and joined, so a keystroke costs at most one ordinal search per entry
/// rather than lookups and a case-ignoring search per text. For the typo-tolerant search it keeps the
/// numbers of its words (of the name, the location and the pairs' names, locations and germs) and of
/// its codes. Joined again when a text changes.
/// </summary>
internal sealed class SearchEntryText(SceneObject entry, SearchVocabulary vocabulary, SearchHighlighter texts, SearchHighlighter codes)
{
    // No search text holds it (see CanSearch), so no match spans two texts.
    private const char Separator = '\0';

    private string?[] _sources = [];
    private TextLabel? _name;
    private TextLabel? _code;
    private TextLabel? _location;
    private string? _pairsCode;
    private int _pairsIndexRevision = -1;
    private bool _watched;
    private List<CorrespondingPair>? _pairs;
    private string _joined = "";
    private int[]? _wordIds;
    private int[]? _codeIds;
    private int _foundWith = SearchHistory.None;
    private int _missedWith = SearchHistory.None;

    public SceneObject Entry => entry;

    /// <summary>Whether a search text can be looked for in the joined texts; one holding the separator cannot.</summary>
    public static bool CanSearch(string text) => !text.Contains(Separator);

    /// <summary>The form of a search text that Contains takes.</summary>
    public static string Prepare(string text) => text.ToUpperInvariant();

    /// <summary>
    /// Whether the history's current text occurs in the entry's name or location or in one of its pairs'
    /// texts. While no watched text has changed and the index is the same, the texts are not read again;
    /// otherwise the pairs are looked up by code again when the code or the index changes, and the texts
    /// are compared with their sources, so an answer kept from an earlier text is kept only for
    /// unchanged texts.
    /// </summary>
    public bool Contains(SearchHistory history, SearchSources sources, IReadOnlyDictionary<string, List<CorrespondingPair>> pairsByCode)
    {
        if (!sources.Unchanged || !_watched) Refresh(pairsByCode, sources);
        if (history.KeepsFind(_foundWith)) return true;
        if (history.KeepsMiss(_missedWith)) return false;
        var found = _joined.Contains(history.Current, StringComparison.Ordinal);
        if (found) _foundWith = history.CurrentNumber;
        else _missedWith = history.CurrentNumber;
        return found;
    }

    /// <summary>
    /// Whether every typed word of the vocabulary's last prepared search is near one of the entry's
    /// words or equals one of its codes. Takes the texts as the last Contains found them; their words
    /// must have been numbered before the search was prepared.
    /// </summary>
    public bool MatchesTypos()
    {
        var found = 0u;
        foreach (var id in _wordIds!) found |= vocabulary.Near(id);
        foreach (var id in _codeIds!) found |= vocabulary.Same(id);
        return found == vocabulary.AllTyped;
    }

    private void Refresh(IReadOnlyDictionary<string, List<CorrespondingPair>> pairsByCode, SearchSources sources)
    {
        _name = Live(_name) ?? Watched(entry.GetComponent<TextLabel>(), texts, sources.Changes);
        _code = Live(_code) ?? Watched(LoadScanPoints.ChildLabel(entry, 0), codes, sources.Changes);
        _location = Live(_location) ?? Watched(LoadScanPoints.ChildLabel(entry, 1), texts, sources.Changes);
        // A label that is missing now may come later, unannounced, so such an entry is read every time.
        _watched = _name is not null && _code is not null && _location is not null;
        var code = _code?.Text;
        if (!ReferenceEquals(code, _pairsCode) || sources.IndexRevision != _pairsIndexRevision)
        {
            _pairs = code is not null && pairsByCode.TryGetValue(code, out var found) ? found : null;
            _pairsCode = code;
            _pairsIndexRevision = sources.IndexRevision;
        }
        var name = _name?.Text;
        var location = _location?.Text;
        if (!SameSources(name, location, code, _pairs)) Join(name, location, code, _pairs, sources.Changes);
    }

    private static TextLabel? Live(TextLabel? label) => label is { IsDestroyed: false } ? label : null;

    private static TextLabel? Watched(TextLabel? label, SearchHighlighter highlighter, TextChanges changes)
    {
        if (label is null) return null;
        label.Highlighter = highlighter;
        label.Changes = changes;
        return label;
    }

    // Sources: name, location, code, then per pair its description, name, location, germs and code.
    private bool SameSources(string? name, string? location, string? code, List<CorrespondingPair>? pairs)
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

    private void Join(string? name, string? location, string? code, List<CorrespondingPair>? pairs, TextChanges changes)
    {
        var sources = new string?[3 + 5 * (pairs?.Count ?? 0)];
        sources[0] = name;
        sources[1] = location;
        sources[2] = code;
        for (var p = 0; p < (pairs?.Count ?? 0); p++)
        {
            var pair = pairs![p];
            pair.Changes = changes;
            var at = 3 + 5 * p;
            sources[at] = pair.Description;
            sources[at + 1] = pair.Name;
            sources[at + 2] = pair.Location;
            sources[at + 3] = pair.Germs;
            sources[at + 4] = pair.Code;
        }
        _sources = sources;
        _joined = Prepare(string.Join(Separator, Searched(name, location, pairs)));
        _foundWith = SearchHistory.None;
        _missedWith = SearchHistory.None;
        // Numbered when a typo-tolerant search first needs them: most searches find something without.
        _wordIds = null;
        _codeIds = null;
    }

    /// <summary>Numbers the words of the name, location and pairs' names, locations and germs, and the codes, unless done since the last change.</summary>
    public void NumberWords()
    {
        if (_wordIds is not null && _codeIds is not null) return;
        var words = new HashSet<int>();
        var codes = new HashSet<int>();
        vocabulary.InternWords(_sources[0], words);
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

    private static IEnumerable<string> Searched(string? name, string? location, List<CorrespondingPair>? pairs)
    {
        string?[] own = [name, location];
        return own.Concat((pairs ?? []).SelectMany(p => new[] { p.Description, p.Name, p.Location, p.Germs })).OfType<string>();
    }
}
