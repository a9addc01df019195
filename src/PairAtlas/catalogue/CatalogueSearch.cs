using PairAtlas.Core;

namespace PairAtlas.Catalogue;

/// <summary>
/// The dictionary search over the entries of the search list, as data. A search text shows the entries
/// whose name or location holds it, or one of whose pairs holds it in its description, name, location or
/// germs, case ignored; when none does, the entries the typo-tolerant search guesses were meant. An entry
/// keeps whether it is shown until the next search, and entries made since are shown. The highlighters
/// mark what the last search found in whichever rows show the entries.
/// </summary>
internal sealed class CatalogueSearch
{
    private readonly CatalogueIndex _index;
    private readonly List<SearchEntry> _entries = new();
    private readonly List<SearchEntry> _shown = new();
    private readonly SearchHistory _history = new();
    private bool _shownStale;

    public CatalogueSearch(CatalogueIndex index)
    {
        _index = index;
        TextHighlighter = new SearchHighlighter(index.Words, codes: false);
        CodeHighlighter = new SearchHighlighter(index.Words, codes: true);
    }

    /// <summary>The entries of the list, in the order they were made.</summary>
    public IReadOnlyList<SearchEntry> Entries => _entries;

    /// <summary>The entries the list shows, in list order.</summary>
    public IReadOnlyList<SearchEntry> Shown
    {
        get
        {
            if (_shownStale)
            {
                _shown.Clear();
                foreach (var entry in _entries)
                    if (entry.Shown) _shown.Add(entry);
                _shownStale = false;
            }
            return _shown;
        }
    }

    /// <summary>How many entries the last search found by their texts, guesses left out.</summary>
    public int Found { get; private set; }

    /// <summary>Whether the last search found nothing and shows its guesses instead.</summary>
    public bool Guessed { get; private set; }

    public SearchHighlighter TextHighlighter { get; }

    public SearchHighlighter CodeHighlighter { get; }

    /// <summary>Adds a shown entry at the end of the list.</summary>
    public SearchEntry Add(ScanPoint point, List<CorrespondingPair> pairs)
    {
        var entry = new SearchEntry(point, pairs, _index.SearchTextOf(point));
        _entries.Add(entry);
        _shownStale = true;
        return entry;
    }

    /// <summary>Takes every entry off the list; what the search last found stays marked.</summary>
    public void Clear()
    {
        _entries.Clear();
        _shownStale = true;
    }

    /// <summary>Shows the entries that hold the text, else the guesses, and hides the others.</summary>
    public void Filter(string text)
    {
        var prepared = PointSearchText.CanSearch(text) ? PointSearchText.Prepare(text) : null;
        if (prepared is not null) _history.Search(prepared);
        var found = 0;
        foreach (var entry in _entries)
        {
            entry.Shown = prepared is not null ? entry.Text.Contains(_history) : entry.Text.ContainsIgnoringCase(text);
            if (entry.Shown) found++;
        }
        TextHighlighter.ShowSubstring(prepared is null ? null : text);
        CodeHighlighter.ShowSubstring(prepared is null ? null : text);
        Found = found;
        Guessed = found == 0 && prepared is not null && ShowGuesses(text) > 0;
        _shownStale = true;
    }

    /// <summary>Shows every entry, unmarked.</summary>
    public void ShowAll()
    {
        foreach (var entry in _entries) entry.Shown = true;
        TextHighlighter.ShowSubstring(null);
        CodeHighlighter.ShowSubstring(null);
        Guessed = false;
        _shownStale = true;
    }

    /// <summary>Shows the entries the typo-tolerant search finds for the text; returns how many.</summary>
    private int ShowGuesses(string text)
    {
        foreach (var entry in _entries) entry.Text.NumberWords();
        if (!_index.Words.Prepare(text)) return 0;
        var shown = 0;
        foreach (var entry in _entries)
        {
            if (!entry.Text.MatchesTypos()) continue;
            entry.Shown = true;
            shown++;
        }
        if (shown > 0)
        {
            TextHighlighter.ShowTypos();
            CodeHighlighter.ShowTypos();
        }
        return shown;
    }
}
