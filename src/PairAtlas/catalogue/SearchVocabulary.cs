using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// Every distinct upper-cased word of the search entries, each with a number, and for the typed words
/// of a typo-tolerant search which of them each catalogue word stands for. Comparing each distinct
/// word once, rather than every word of every entry, keeps the search cheap, since entries share most
/// of their words.
/// </summary>
internal sealed class SearchVocabulary
{
    /// <summary>The most typed words a search looks for; one bit of a mask each.</summary>
    public const int MostTypedWords = 32;

    private readonly Dictionary<string, int> _ids = new(StringComparer.Ordinal);
    private readonly List<string> _words = new();
    private readonly List<TextRange> _typed = new();
    private readonly List<TextRange> _scratch = new();
    private uint[] _near = [];
    private uint[] _same = [];

    /// <summary>How many words have a number; numbers run from 0 below this.</summary>
    public int Count => _words.Count;

    /// <summary>The mask with a bit for every typed word of the last prepared search.</summary>
    public uint AllTyped { get; private set; }

    /// <summary>The number of an upper-cased word, given one on first sight.</summary>
    public int Intern(ReadOnlySpan<char> upperWord)
    {
        var lookup = _ids.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(upperWord, out var id)) return id;
        var word = upperWord.ToString();
        _ids[word] = _words.Count;
        _words.Add(word);
        return _words.Count - 1;
    }

    /// <summary>Adds the numbers of a text's words to ids; words longer than any typed word can be are left out.</summary>
    public void InternWords(string? text, HashSet<int> ids)
    {
        if (text is null) return;
        _scratch.Clear();
        TypoTolerance.Words(text, _scratch);
        Span<char> upper = stackalloc char[TypoTolerance.LongestWord];
        foreach (var word in _scratch)
        {
            if (word.Length > upper.Length) continue;
            text.AsSpan(word.Start, word.Length).ToUpperInvariant(upper);
            ids.Add(Intern(upper[..word.Length]));
        }
    }

    /// <summary>
    /// Finds, for each typed word of text, the catalogue words within its allowed edits and the one
    /// it equals. False when text has no word to look for.
    /// </summary>
    public bool Prepare(string text)
    {
        _typed.Clear();
        TypoTolerance.Words(text, _typed);
        var count = Math.Min(_typed.Count, MostTypedWords);
        AllTyped = count == MostTypedWords ? uint.MaxValue : (1u << count) - 1;
        if (count == 0) return false;
        if (_near.Length < _words.Count)
        {
            _near = new uint[_words.Count];
            _same = new uint[_words.Count];
        }
        Array.Clear(_near);
        Array.Clear(_same);
        Span<char> upper = stackalloc char[TypoTolerance.LongestWord];
        for (var k = 0; k < count; k++)
        {
            var range = _typed[k];
            var typed = upper[..Math.Min(range.Length, upper.Length)];
            text.AsSpan(range.Start, typed.Length).ToUpperInvariant(typed);
            MarkNear(typed, 1u << k);
        }
        return true;
    }

    /// <summary>The typed words of the last prepared search that this word is near to.</summary>
    public uint Near(int id) => id < _near.Length ? _near[id] : 0;

    /// <summary>The typed words of the last prepared search that this word equals: codes must be typed exactly.</summary>
    public uint Same(int id) => id < _same.Length ? _same[id] : 0;

    /// <summary>The number of an upper-cased word, or -1 for a word no entry has.</summary>
    public int Find(ReadOnlySpan<char> upperWord) => _ids.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(upperWord, out var id) ? id : -1;

    private void MarkNear(ReadOnlySpan<char> typed, uint bit)
    {
        var edits = TypoTolerance.AllowedEdits(typed.Length);
        for (var id = 0; id < _words.Count; id++)
        {
            var word = _words[id].AsSpan();
            if (!TypoTolerance.Within(typed, word, edits)) continue;
            _near[id] |= bit;
            if (word.SequenceEqual(typed)) _same[id] |= bit;
        }
    }
}
