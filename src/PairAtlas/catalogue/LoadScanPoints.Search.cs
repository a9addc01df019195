using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    /// <summary>Search texts shorter than this neither show nor filter the list.</summary>
    public const int SearchMinimumLength = 3;

    /// <summary>The no-match message's opening words until the interface labels give them in the user's language.</summary>
    public const string NoMatchDefault = "No point matches";

    /// <summary>Reference pixels between the top of the search frame and the list while the guesses' heading shows.</summary>
    public const float GuessesListTop = 84;

    /// <summary>Shown beside the search list when no entry matches; its text starts with <see cref="NoMatchCaption"/>.</summary>
    public TextLabel? SearchNoMatch;

    /// <summary>The message's opening words in the interface language.</summary>
    public TextLabel? NoMatchCaption;

    /// <summary>Heads the list when it shows the typo-tolerant guesses instead of matches.</summary>
    public TextLabel? SearchDidYouMean;

    /// <summary>The search text last filtered with; survives reloads.</summary>
    private string? _previousSearch;

    /// <summary>The search list's entries and which of them it shows.</summary>
    internal CatalogueSearch SearchResults => _search;

    /// <summary>From now on every change of the search text is searched; a text already typed is searched at once.</summary>
    private void WatchSearchField()
    {
        if (searcht is null) return;
        searcht.OnValueChanged.AddListener(SearchTextChanged);
        if (searcht.Text.Length > 0) SearchTextChanged(searcht.Text);
    }

    /// <summary>
    /// Shows, hides and filters the search list by the length of the search text. An emptied search hides
    /// the list and puts it back whole, unmarked, for the next search.
    /// </summary>
    private void SearchTextChanged(string _)
    {
        if (searcht is null || Search is null || IsDestroyed) return;
        var length = searcht.Text.Length;
        if (length == 0)
        {
            if (!Search.ActiveSelf) return;
            Search.SetActive(false);
            SearchParent?.SetActive(false);
            ShowWholeList();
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
    /// Shows the entries the search text finds and hides the others. With none shown, the list says so
    /// instead of staying blank, and shows under its heading the entries the typo-tolerant search guesses
    /// were meant.
    /// </summary>
    public void SearchScanPointUI()
    {
        if (Search is null || searcht is null) return;
        var text = searcht.Text;
        _search.Filter(text);
        ShowSearchEntries();
        ShowNoMatch(_search.Found == 0, text);
        ShowGuessesHeading(_search.Guessed);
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
        _search.ShowAll();
        ShowSearchEntries();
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
}
