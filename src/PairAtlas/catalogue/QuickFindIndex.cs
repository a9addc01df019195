using PairAtlas.Core;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// The quick find over one load of the catalogue: every scan point once (the first a code is listed under),
/// sorted by name, and the words of all of them for the typo guesses. A query ranks each point by why it
/// matches and keeps the best few; the typo guesses are looked for only when the better ranks leave room.
/// The points that held each of the last few queries are kept: a query that starts with one of them (typing
/// on) or repeats it (deleting back) only looks at those.
/// </summary>
public sealed class QuickFindIndex
{
    /// <summary>How many recent queries keep the points that held them.</summary>
    public const int RememberedQueries = 8;

    private static readonly int Ranks = Enum.GetValues<QuickFindRank>().Length;

    private readonly QuickFindEntry[] _byName;
    private readonly SearchVocabulary _words = new();
    private readonly List<QuickFindResult>[] _buckets;
    private readonly List<QuickFindResult>[] _typoTiers = [new(), new(), new()];
    private readonly List<TextRange> _queryRanges = new();
    private readonly List<string> _queryWords = new();
    private readonly LinkedList<(string Query, List<QuickFindEntry> Holding)> _remembered = new();
    private readonly int[][] _entriesWith;
    private readonly uint[] _typed;
    private readonly int[] _typedBy;
    private readonly List<int> _touched = new();
    private readonly List<int> _guessed = new();
    private List<QuickFindEntry>? _spareHolding;
    private int _queries;

    public QuickFindIndex(IEnumerable<(ScanPoint Point, List<CorrespondingPair> Pairs)> points)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var entries = new List<QuickFindEntry>();
        var scratch = new QuickFindScratch();
        foreach (var (point, pairs) in points)
        {
            if (point.Code is { } code && !seen.Add(code)) continue;
            entries.Add(new QuickFindEntry(point, pairs, _words, scratch));
        }
        _byName = [.. entries.OrderBy(e => e.Name, StringComparer.Ordinal).ThenBy(e => e.Code, StringComparer.Ordinal)];
        _buckets = Enumerable.Range(0, Ranks).Select(_ => new List<QuickFindResult>()).ToArray();
        _entriesWith = EntriesWithEachWord();
        _typed = new uint[_byName.Length];
        _typedBy = new int[_byName.Length];
    }

    /// <summary>For each word's number, the positions (in name order) of the points that have it.</summary>
    private int[][] EntriesWithEachWord()
    {
        var counts = new int[_words.Count];
        foreach (var entry in _byName)
            foreach (var id in entry.AllWordIds)
                counts[id]++;
        var lists = counts.Select(count => count == 0 ? [] : new int[count]).ToArray();
        Array.Clear(counts);
        for (var e = 0; e < _byName.Length; e++)
            foreach (var id in _byName[e].AllWordIds)
                lists[id][counts[id]++] = e;
        return lists;
    }

    /// <summary>The points of a catalogue in its section order, each with its pairs.</summary>
    internal static QuickFindIndex Of(CatalogueIndex catalogue) =>
        new(catalogue.Sections.Values.SelectMany(points => points).Select(p => (p, catalogue.PairsOf(p.Code ?? "") ?? new List<CorrespondingPair>())));

    public int Count => _byName.Length;

    /// <summary>The words of every point, numbered; after a query that guessed, which of them stand for its words.</summary>
    internal SearchVocabulary Words => _words;

    /// <summary>The folded form of a query: trimmed, with its runs of blanks made one.</summary>
    public static string Normalise(string text) =>
        string.Join(' ', QuickFindText.Fold(text).Split(' ', '\t', '\n', '\r', '\0').Where(w => w.Length > 0));

    /// <summary>Fills results with at most max points for the text, best rank first and by name within a rank.</summary>
    public void Find(string text, int max, List<QuickFindResult> results)
    {
        results.Clear();
        var query = Normalise(text);
        if (query.Length == 0 || max <= 0) return;
        var number = ++_queries;
        QueryWords(query);
        foreach (var bucket in _buckets) bucket.Clear();
        var holding = _spareHolding ?? new List<QuickFindEntry>();
        _spareHolding = null;
        holding.Clear();
        // Ranks from this one on can no longer reach the results: those before it fill them, and a point
        // comes after every point of its rank met before it.
        var limit = (QuickFindRank)Ranks;
        foreach (var entry in Candidates(query))
        {
            var at = entry.All.IndexOf(query, StringComparison.Ordinal);
            if (at < 0 && !EachWordInName(entry, query)) continue;
            holding.Add(entry);
            if (RankOf(entry, query, at, limit, out var pair) is not { } rank) continue;
            entry.RankedBy = number;
            var bucket = _buckets[(int)rank];
            if (bucket.Count >= max) continue;
            bucket.Add(new QuickFindResult(entry, rank, pair));
            limit = Limit(max);
        }
        Remember(query, holding);
        foreach (var bucket in _buckets)
            foreach (var result in bucket)
                if (results.Count < max) results.Add(result);
        if (results.Count < max) AddTypoGuesses(query, number, max, results);
    }

    /// <summary>
    /// The points that may hold the query: those that held the longest remembered query it starts with (a point
    /// that holds a text holds its start, and each word of it starts the same word), else all, in name order.
    /// </summary>
    private IReadOnlyList<QuickFindEntry> Candidates(string query)
    {
        List<QuickFindEntry>? best = null;
        var bestLength = -1;
        foreach (var (remembered, holding) in _remembered)
        {
            if (remembered.Length <= bestLength || !query.StartsWith(remembered, StringComparison.Ordinal)) continue;
            best = holding;
            bestLength = remembered.Length;
        }
        return best ?? (IReadOnlyList<QuickFindEntry>)_byName;
    }

    private void Remember(string query, List<QuickFindEntry> holding)
    {
        for (var node = _remembered.First; node is not null; node = node.Next)
        {
            if (node.Value.Query != query) continue;
            _remembered.Remove(node);
            if (!ReferenceEquals(node.Value.Holding, holding)) _spareHolding = node.Value.Holding;
            break;
        }
        _remembered.AddFirst((query, holding));
        if (_remembered.Count <= RememberedQueries) return;
        _spareHolding = _remembered.Last!.Value.Holding;
        _remembered.RemoveLast();
    }

    /// <summary>The first rank whose results, with those of the ranks before it, fill the rows.</summary>
    private QuickFindRank Limit(int max)
    {
        var found = 0;
        for (var rank = 0; rank < Ranks; rank++)
        {
            found += _buckets[rank].Count;
            if (found >= max) return (QuickFindRank)rank;
        }
        return (QuickFindRank)Ranks;
    }

    /// <summary>
    /// The rank of a point that holds the query at position at of its texts, or whose name holds each of its words;
    /// null when it matches only at a rank from limit on.
    /// </summary>
    private QuickFindRank? RankOf(QuickFindEntry entry, string query, int at, QuickFindRank limit, out int pair)
    {
        pair = -1;
        if (limit <= QuickFindRank.ExactCode) return null;
        if (entry.Code.Length > 0 && string.Equals(entry.Code, query, StringComparison.Ordinal)) return QuickFindRank.ExactCode;
        var name = entry.Name;
        if (limit <= QuickFindRank.ExactName) return null;
        if (string.Equals(name, query, StringComparison.Ordinal)) return QuickFindRank.ExactName;
        if (limit <= QuickFindRank.NamePrefix) return null;
        if (name.StartsWith(query, StringComparison.Ordinal)) return QuickFindRank.NamePrefix;
        if (limit <= QuickFindRank.WordPrefix) return null;
        if (WordsStartNameWords(entry)) return QuickFindRank.WordPrefix;
        if (at < 0 || limit <= QuickFindRank.InName) return null;
        if (name.Contains(query, StringComparison.Ordinal)) return QuickFindRank.InName;
        if (limit <= QuickFindRank.Location) return null;
        if (entry.Location.Contains(query, StringComparison.Ordinal)) return QuickFindRank.Location;
        if (limit <= QuickFindRank.Pair) return null;
        pair = entry.PairHolding(query, at);
        return pair >= 0 ? QuickFindRank.Pair : null;
    }

    /// <summary>Whether the name holds each word of a query of more than one word (a one-word query was looked for whole).</summary>
    private bool EachWordInName(QuickFindEntry entry, string query)
    {
        if (_queryWords.Count == 0 || (_queryWords.Count == 1 && _queryWords[0].Length == query.Length)) return false;
        foreach (var typed in _queryWords)
            if (!entry.Name.Contains(typed, StringComparison.Ordinal)) return false;
        return true;
    }

    private bool WordsStartNameWords(QuickFindEntry entry)
    {
        if (_queryWords.Count == 0) return false;
        var name = entry.Name.AsSpan();
        foreach (var typed in _queryWords)
        {
            var found = false;
            foreach (var word in entry.NameWords)
            {
                if (!name.Slice(word.Start, word.Length).StartsWith(typed, StringComparison.Ordinal)) continue;
                found = true;
                break;
            }
            if (!found) return false;
        }
        return true;
    }

    private void QueryWords(string query)
    {
        _queryRanges.Clear();
        _queryWords.Clear();
        TypoTolerance.Words(query, _queryRanges);
        foreach (var range in _queryRanges) _queryWords.Add(query.Substring(range.Start, range.Length));
    }

    /// <summary>
    /// The points no rank found whose words each typed word is a slip away from (or whose code it is): those whose
    /// name says it all first, then those whose location helps, then those that need a pair's texts; by name in each.
    /// </summary>
    private void AddTypoGuesses(string query, int number, int max, List<QuickFindResult> results)
    {
        if (!_words.Prepare(query)) return;
        var all = _words.AllTyped;
        var room = max - results.Count;
        foreach (var tier in _typoTiers) tier.Clear();
        foreach (var at in Guessed(number, all))
        {
            var entry = _byName[at];
            var found = Near(entry.NameWordIds);
            foreach (var id in entry.CodeWordIds) found |= _words.Same(id);
            var tier = 0;
            var pair = -1;
            if (found != all)
            {
                tier = 1;
                found |= Near(entry.LocationWordIds);
            }
            for (var p = 0; p < entry.PairWordIds.Length && found != all; p++)
            {
                var inPair = Near(entry.PairWordIds[p]);
                if ((found | inPair) == found) continue;
                found |= inPair;
                tier = 2;
                pair = p;
            }
            if (found != all || _typoTiers[tier].Count == room) continue;
            _typoTiers[tier].Add(new QuickFindResult(entry, QuickFindRank.Typo, pair));
            if (tier == 0 && _typoTiers[0].Count == room) break;
        }
        foreach (var tier in _typoTiers)
            foreach (var result in tier)
                if (results.Count < max) results.Add(result);
    }

    /// <summary>
    /// The positions, in name order, of the points no rank found that have a word near each typed word: gathered
    /// through the points each near word is in, so a guess costs what its words reach rather than the catalogue.
    /// Codes count here as any word; the caller holds them to exact typing.
    /// </summary>
    private List<int> Guessed(int number, uint all)
    {
        _touched.Clear();
        for (var id = 0; id < _entriesWith.Length; id++)
        {
            var bits = _words.Near(id);
            if (bits == 0) continue;
            foreach (var at in _entriesWith[id])
            {
                if (_typedBy[at] != number)
                {
                    _typedBy[at] = number;
                    _typed[at] = 0;
                    _touched.Add(at);
                }
                _typed[at] |= bits;
            }
        }
        _guessed.Clear();
        foreach (var at in _touched)
            if (_typed[at] == all && _byName[at].RankedBy != number) _guessed.Add(at);
        _guessed.Sort();
        return _guessed;
    }

    private uint Near(int[] ids)
    {
        var found = 0u;
        foreach (var id in ids) found |= _words.Near(id);
        return found;
    }
}
