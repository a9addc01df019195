using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    /// <summary>Search texts shorter than this neither show nor filter the list.</summary>
    public const int SearchMinimumLength = 3;

    /// <summary>The no-match message's opening words until the interface labels give them in the user's language.</summary>
    public const string NoMatchDefault = "No point matches";

    /// <summary>Shown beside the search list when no entry matches; its text starts with <see cref="NoMatchCaption"/>.</summary>
    public TextLabel? SearchNoMatch;

    /// <summary>The message's opening words in the interface language.</summary>
    public TextLabel? NoMatchCaption;

    /// <summary>Heads the list when it shows the typo-tolerant guesses instead of matches.</summary>
    public TextLabel? SearchDidYouMean;

    /// <summary>Reference pixels between the top of the search frame and the list while the guesses' heading shows.</summary>
    public const float GuessesListTop = 84;

    /// <summary>The search text last filtered with; survives reloads.</summary>
    private string? _previousSearch;

    /// <summary>The last prepared texts searched through the entries' joined texts.</summary>
    private readonly SearchHistory _searchHistory = new();

    /// <summary>Raised by the labels and pairs the search reads when one of their texts changes.</summary>
    private readonly TextChanges _searchSourceChanges = new();

    /// <summary>The count of text changes and the index revision when the last search ran; none ran yet.</summary>
    private (int Changes, int IndexRevision) _searchedSources = (-1, -1);

    /// <summary>The search entries' prepared texts, in the order of the list's children.</summary>
    private readonly List<SearchEntryText> _searchTexts = new();

    private readonly SearchVocabulary _searchWords = new();
    private SearchHighlighter? _textHighlighter;
    private SearchHighlighter? _codeHighlighter;

    private SearchHighlighter TextHighlighter => _textHighlighter ??= new SearchHighlighter(_searchWords, codes: false);
    private SearchHighlighter CodeHighlighter => _codeHighlighter ??= new SearchHighlighter(_searchWords, codes: true);

    /// <summary>
    /// Once per frame: shows, hides and filters the search list by the length of the search text. An
    /// emptied search hides the list and puts it back whole, unmarked, for the next search.
    /// </summary>
    internal void CheckSearch()
    {
        if (searcht is null || Search is null) return;
        var length = searcht.Text.Length;
        if (length == 0)
        {
            if (Search.ActiveSelf)
            {
                Search.SetActive(false);
                SearchParent?.SetActive(false);
                ShowWholeList();
            }
        }
        else if (length >= SearchMinimumLength)
        {
            if (!Search.ActiveSelf)
            {
                Search.SetActive(true);
                SearchParent?.SetActive(true);
            }
            SearchScanCall();
        }
    }

    /// <summary>Filters when the search text differs from the one last filtered with.</summary>
    public void SearchScanCall()
    {
        if (Search is null || !Search.ActiveSelf || searcht is null) return;
        var current = searcht.Text;
        if (!string.Equals(current, _previousSearch, StringComparison.Ordinal)) SearchScanPointUI();
        _previousSearch = current;
    }

    /// <summary>
    /// Shows an entry whose name or location holds the search text, or one of whose pairs holds it in
    /// its description, name, location or germs; hides the others. Case is ignored. With none shown, the
    /// list says so instead of staying blank, and shows under its heading the entries that the
    /// typo-tolerant search guesses were meant. What was found is marked in the entries' labels.
    /// </summary>
    public void SearchScanPointUI()
    {
        if (Search is null || searcht is null) return;
        var text = searcht.Text;
        var prepared = SearchEntryText.CanSearch(text) ? SearchEntryText.Prepare(text) : null;
        if (prepared is not null) _searchHistory.Search(prepared);
        var sources = SearchSourcesNow();
        var entries = Search.Transform.Children;
        var shown = 0;
        for (var k = 0; k < entries.Count; k++)
        {
            var entry = entries[k].Owner;
            bool matches;
            if (prepared is not null)
            {
                matches = SearchTextOf(k, entry).Contains(_searchHistory, sources, Scanpoint_cPair_Dict);
            }
            else
            {
                var code = ChildLabel(entry, 0)?.Text;
                var pairs = code is not null && Scanpoint_cPair_Dict.TryGetValue(code, out var found) ? found : null;
                matches = Matches(entry, pairs, text);
            }
            entry.SetActive(matches);
            if (matches && !entry.IsDestroyed) shown++;
        }
        if (_searchTexts.Count > entries.Count) _searchTexts.RemoveRange(entries.Count, _searchTexts.Count - entries.Count);
        TextHighlighter.ShowSubstring(prepared is null ? null : text);
        CodeHighlighter.ShowSubstring(prepared is null ? null : text);
        var guessed = shown == 0 && prepared is not null && ShowGuesses(entries) > 0;
        ShowNoMatch(shown == 0, text);
        ShowGuessesHeading(guessed);
    }

    /// <summary>Shows the entries the typo-tolerant search finds for the search text; returns how many.</summary>
    private int ShowGuesses(IReadOnlyList<Transform> entries)
    {
        var count = Math.Min(entries.Count, _searchTexts.Count);
        for (var k = 0; k < count; k++) _searchTexts[k].NumberWords();
        if (!_searchWords.Prepare(searcht!.Text)) return 0;
        var shown = 0;
        for (var k = 0; k < count; k++)
        {
            var entry = entries[k].Owner;
            if (entry.IsDestroyed || !_searchTexts[k].MatchesTypos()) continue;
            entry.SetActive(true);
            shown++;
        }
        if (shown > 0)
        {
            TextHighlighter.ShowTypos();
            CodeHighlighter.ShowTypos();
        }
        return shown;
    }

    private void ShowGuessesHeading(bool shown)
    {
        if (SearchDidYouMean is not null && SearchDidYouMean.Owner.ActiveSelf != shown) SearchDidYouMean.Owner.SetActive(shown);
        if (Search?.GetComponent<UiRect>() is not { } list) return;
        var top = new System.Numerics.Vector2(list.OffsetMin.X, shown ? GuessesListTop : 0);
        if (list.OffsetMin != top) list.OffsetMin = top;
    }

    private void ShowWholeList()
    {
        foreach (var entry in Search!.Transform.Children)
            if (!entry.Owner.IsDestroyed)
                entry.Owner.SetActive(true);
        TextHighlighter.ShowSubstring(null);
        CodeHighlighter.ShowSubstring(null);
        ShowGuessesHeading(false);
        SearchNoMatch?.Owner.SetActive(false);
        _previousSearch = "";
    }

    private void ShowNoMatch(bool nothingShown, string text)
    {
        if (SearchNoMatch is null) return;
        if (nothingShown) SearchNoMatch.Text = $"{(NoMatchCaption is { Text.Length: > 0 } caption ? caption.Text : NoMatchDefault)} \u201c{text.Trim()}\u201d";
        SearchNoMatch.Owner.SetActive(nothingShown);
    }

    /// <summary>The sources as this search finds them, remembered for the next one.</summary>
    private SearchSources SearchSourcesNow()
    {
        var now = (_searchSourceChanges.Count, _indexRevision);
        var unchanged = now == _searchedSources;
        _searchedSources = now;
        return new SearchSources(_searchSourceChanges, _indexRevision, unchanged);
    }

    private SearchEntryText SearchTextOf(int index, SceneObject entry)
    {
        if (index < _searchTexts.Count && ReferenceEquals(_searchTexts[index].Entry, entry)) return _searchTexts[index];
        var made = new SearchEntryText(entry, _searchWords, TextHighlighter, CodeHighlighter);
        if (index < _searchTexts.Count) _searchTexts[index] = made;
        else _searchTexts.Add(made);
        return made;
    }

    private static bool Matches(SceneObject entry, List<CorrespondingPair>? pairs, string text)
    {
        const StringComparison ignoreCase = StringComparison.OrdinalIgnoreCase;
        if (CasesensitiveExtensionMethod.Contains(entry.GetComponent<TextLabel>()?.Text, text, ignoreCase) ||
            CasesensitiveExtensionMethod.Contains(ChildLabel(entry, 1)?.Text, text, ignoreCase))
            return true;
        if (pairs is null) return false;
        foreach (var pair in pairs)
        {
            if (CasesensitiveExtensionMethod.Contains(pair.Description, text, ignoreCase) ||
                CasesensitiveExtensionMethod.Contains(pair.Name, text, ignoreCase) ||
                CasesensitiveExtensionMethod.Contains(pair.Location, text, ignoreCase) ||
                CasesensitiveExtensionMethod.Contains(pair.Germs, text, ignoreCase))
                return true;
        }
        return false;
    }
}
