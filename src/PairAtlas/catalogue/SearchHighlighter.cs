using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// Marks in a search entry's label what the current search found there: every occurrence of the
/// search text, or, after a typo-tolerant search, every word that stands for a typed word. A code
/// label marks only words typed exactly, as codes are only found that way.
/// </summary>
internal sealed class SearchHighlighter(SearchVocabulary vocabulary, bool codes) : ITextHighlighter
{
    private string? _substring;
    private bool _typos;

    /// <summary>Marks the occurrences of this text, case ignored; null marks nothing.</summary>
    public void ShowSubstring(string? text)
    {
        _substring = string.IsNullOrWhiteSpace(text) ? null : text;
        _typos = false;
    }

    /// <summary>Marks the words the vocabulary's last prepared search stands for.</summary>
    public void ShowTypos()
    {
        _substring = null;
        _typos = true;
    }

    public void FindRanges(string text, List<TextRange> ranges)
    {
        if (_substring is { } substring) FindOccurrences(text, substring, ranges);
        else if (_typos) FindWords(text, ranges);
    }

    private static void FindOccurrences(string text, string substring, List<TextRange> ranges)
    {
        var from = 0;
        while (from < text.Length)
        {
            var at = text.AsSpan(from).IndexOf(substring, StringComparison.OrdinalIgnoreCase);
            if (at < 0) return;
            ranges.Add(new TextRange(from + at, substring.Length));
            from += at + substring.Length;
        }
    }

    private void FindWords(string text, List<TextRange> ranges)
    {
        var first = ranges.Count;
        TypoTolerance.Words(text, ranges);
        Span<char> upper = stackalloc char[TypoTolerance.LongestWord];
        var kept = first;
        for (var i = first; i < ranges.Count; i++)
        {
            var word = ranges[i];
            if (word.Length > upper.Length) continue;
            text.AsSpan(word.Start, word.Length).ToUpperInvariant(upper);
            var id = vocabulary.Find(upper[..word.Length]);
            if (id < 0 || (codes ? vocabulary.Same(id) : vocabulary.Near(id) | vocabulary.Same(id)) == 0) continue;
            ranges[kept++] = word;
        }
        ranges.RemoveRange(kept, ranges.Count - kept);
    }
}
