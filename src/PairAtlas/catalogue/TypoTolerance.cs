using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// How far a typed word may be from a catalogue word and still find it: none for short words (a
/// slip in three letters leaves little of the word), one edit up to seven letters, two beyond. An
/// edit is a letter added, dropped, changed, or two neighbours swapped.
/// </summary>
internal static class TypoTolerance
{
    /// <summary>Typed words longer than this are cut here; no catalogue word is longer in practice.</summary>
    public const int LongestWord = 64;

    public static int AllowedEdits(int length) => length < 4 ? 0 : length < 8 ? 1 : 2;

    /// <summary>Whether two words are at most max edits apart (adjacent swaps count once).</summary>
    public static bool Within(ReadOnlySpan<char> a, ReadOnlySpan<char> b, int max)
    {
        if (Math.Abs(a.Length - b.Length) > max) return false;
        if (max == 0) return a.SequenceEqual(b);
        if (a.Length > LongestWord || b.Length > LongestWord) return false;
        Span<int> before = stackalloc int[b.Length + 1];
        Span<int> previous = stackalloc int[b.Length + 1];
        Span<int> current = stackalloc int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) previous[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            var rowBest = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var cost = a[i - 1] == b[j - 1] ? 0 : 1;
                var best = Math.Min(Math.Min(previous[j] + 1, current[j - 1] + 1), previous[j - 1] + cost);
                if (i > 1 && j > 1 && a[i - 1] == b[j - 2] && a[i - 2] == b[j - 1]) best = Math.Min(best, before[j - 2] + 1);
                current[j] = best;
                rowBest = Math.Min(rowBest, best);
            }
            if (rowBest > max) return false;
            var spare = before;
            before = previous;
            previous = current;
            current = spare;
        }
        return previous[b.Length] <= max;
    }

    /// <summary>Adds the words of a text (runs of letters and digits) to words.</summary>
    public static void Words(ReadOnlySpan<char> text, List<TextRange> words)
    {
        var start = -1;
        for (var i = 0; i <= text.Length; i++)
        {
            var inWord = i < text.Length && char.IsLetterOrDigit(text[i]);
            if (inWord && start < 0) start = i;
            else if (!inWord && start >= 0)
            {
                words.Add(new TextRange(start, i - start));
                start = -1;
            }
        }
    }
}
