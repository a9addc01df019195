using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// Marks in one label of a quick-find row why its point was found: the query where the text holds it (from a
/// given position on, so a caption before it stays unmarked), the words the typed words start, or the words
/// the typed words were guessed to stand for. Compares as the quick find does, ignoring case and accents, and
/// marks the characters as shown, accents and all.
/// </summary>
internal sealed class QuickFindHighlighter : ITextHighlighter
{
    private enum Mode { None, Substring, WordStarts, Typos }

    private readonly List<int> _origins = new();
    private readonly List<TextRange> _words = new();
    private Mode _mode;
    private string _query = "";
    private int _from;

    /// <summary>Whose last prepared query the typo marks follow: the words of the index the row's result came from.</summary>
    public SearchVocabulary? Vocabulary { get; set; }

    public void Clear() => _mode = Mode.None;

    /// <summary>Marks where the folded query occurs in the text at or after position from.</summary>
    public void ShowSubstring(string foldedQuery, int from = 0) => Show(Mode.Substring, foldedQuery, from);

    /// <summary>Marks in each word of the text the start that one of the query's words is.</summary>
    public void ShowWordStarts(string foldedQuery) => Show(Mode.WordStarts, foldedQuery, 0);

    /// <summary>Marks the words the vocabulary's last prepared query stands for, from position from.</summary>
    public void ShowTypos(int from = 0) => Show(Mode.Typos, "", from);

    public void FindRanges(string text, List<TextRange> ranges)
    {
        if (_mode == Mode.None) return;
        var folded = QuickFindText.Fold(text, _origins);
        var start = FoldedPosition(_from);
        switch (_mode)
        {
            case Mode.Substring: Occurrences(folded, _query, start, text.Length, ranges); break;
            case Mode.WordStarts: WordStarts(folded, start, text.Length, ranges); break;
            case Mode.Typos: Guessed(folded, start, text.Length, ranges); break;
        }
    }

    private void Show(Mode mode, string query, int from)
    {
        _mode = query.Length == 0 && mode != Mode.Typos ? Mode.None : mode;
        _query = query;
        _from = from;
    }

    private int FoldedPosition(int original)
    {
        var at = 0;
        while (at < _origins.Count && _origins[at] < original) at++;
        return at;
    }

    private void Occurrences(string folded, string query, int from, int textLength, List<TextRange> ranges)
    {
        while (from < folded.Length)
        {
            var at = folded.IndexOf(query, from, StringComparison.Ordinal);
            if (at < 0) return;
            ranges.Add(Original(at, at + query.Length, textLength));
            from = at + query.Length;
        }
    }

    private void WordStarts(string folded, int from, int textLength, List<TextRange> ranges)
    {
        var typed = new List<TextRange>();
        TypoTolerance.Words(_query, typed);
        _words.Clear();
        TypoTolerance.Words(folded, _words);
        foreach (var word in _words)
        {
            if (word.Start < from) continue;
            var longest = 0;
            foreach (var t in typed)
                if (t.Length > longest && t.Length <= word.Length &&
                    folded.AsSpan(word.Start, t.Length).SequenceEqual(_query.AsSpan(t.Start, t.Length)))
                    longest = t.Length;
            if (longest > 0) ranges.Add(Original(word.Start, word.Start + longest, textLength));
        }
    }

    private void Guessed(string folded, int from, int textLength, List<TextRange> ranges)
    {
        _words.Clear();
        TypoTolerance.Words(folded, _words);
        foreach (var word in _words)
        {
            if (word.Start < from || word.Length > TypoTolerance.LongestWord) continue;
            var id = Vocabulary?.Find(folded.AsSpan(word.Start, word.Length)) ?? -1;
            if (id >= 0 && (Vocabulary!.Near(id) | Vocabulary.Same(id)) != 0) ranges.Add(Original(word.Start, word.End, textLength));
        }
    }

    /// <summary>The run of the shown text that folded positions start to end came from, with the marks that follow it.</summary>
    private TextRange Original(int start, int end, int textLength)
    {
        var first = _origins[start];
        var last = end < _origins.Count ? _origins[end] : textLength;
        return new TextRange(first, last - first);
    }
}
