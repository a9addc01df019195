using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// What one search entry is found by: its name, code and location labels, found once, and its texts
/// with its pairs' texts upper-cased and joined, so a keystroke costs one ordinal search per entry
/// rather than lookups and a case-ignoring search per text. Joined again when a text changes.
/// </summary>
internal sealed class SearchEntryText(SceneObject entry)
{
    // No search text holds it (see CanSearch), so no match spans two texts.
    private const char Separator = '\0';

    private readonly List<string?> _sources = new();
    private TextLabel? _name;
    private TextLabel? _code;
    private TextLabel? _location;
    private string? _pairsCode;
    private object? _pairsIndex;
    private List<CorrespondingPair>? _pairs;
    private string _joined = "";

    public SceneObject Entry => entry;

    /// <summary>Whether a search text can be looked for in the joined texts; one holding the separator cannot.</summary>
    public static bool CanSearch(string text) => !text.Contains(Separator);

    /// <summary>The form of a search text that Contains takes.</summary>
    public static string Prepare(string text) => text.ToUpperInvariant();

    /// <summary>
    /// Whether the prepared text occurs in the entry's name or location or in one of its pairs' texts.
    /// The pairs are looked up by code again when the code or the index (any object that changes with it) changes.
    /// </summary>
    public bool Contains(string prepared, IReadOnlyDictionary<string, List<CorrespondingPair>> pairsByCode, object? index)
    {
        _name = Live(_name) ?? entry.GetComponent<TextLabel>();
        _code = Live(_code) ?? LoadScanPoints.ChildLabel(entry, 0);
        _location = Live(_location) ?? LoadScanPoints.ChildLabel(entry, 1);
        var code = _code?.Text;
        if (!ReferenceEquals(code, _pairsCode) || !ReferenceEquals(index, _pairsIndex) || index is null)
        {
            _pairs = code is not null && pairsByCode.TryGetValue(code, out var found) ? found : null;
            _pairsCode = code;
            _pairsIndex = index;
        }
        var name = _name?.Text;
        var location = _location?.Text;
        if (!SameSources(name, location, _pairs)) Join(name, location, _pairs);
        return _joined.Contains(prepared, StringComparison.Ordinal);
    }

    private static TextLabel? Live(TextLabel? label) => label is { IsDestroyed: false } ? label : null;

    private bool SameSources(string? name, string? location, List<CorrespondingPair>? pairs)
    {
        var count = 2 + 4 * (pairs?.Count ?? 0);
        if (_sources.Count != count || !ReferenceEquals(_sources[0], name) || !ReferenceEquals(_sources[1], location)) return false;
        if (pairs is null) return true;
        for (var p = 0; p < pairs.Count; p++)
        {
            var pair = pairs[p];
            var at = 2 + 4 * p;
            if (!ReferenceEquals(_sources[at], pair.Description) || !ReferenceEquals(_sources[at + 1], pair.Name) ||
                !ReferenceEquals(_sources[at + 2], pair.Location) || !ReferenceEquals(_sources[at + 3], pair.Germs))
                return false;
        }
        return true;
    }

    private void Join(string? name, string? location, List<CorrespondingPair>? pairs)
    {
        _sources.Clear();
        _sources.Add(name);
        _sources.Add(location);
        foreach (var pair in pairs ?? [])
        {
            _sources.Add(pair.Description);
            _sources.Add(pair.Name);
            _sources.Add(pair.Location);
            _sources.Add(pair.Germs);
        }
        _joined = Prepare(string.Join(Separator, _sources.Where(s => s is not null)));
    }
}
