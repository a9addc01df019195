using PairAtlas.Core;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// The quick find over one load of the catalogue: every scan point once (the first a code is listed under),
/// sorted by name, and the words of all of them for the typo guesses. A query ranks each point by why it
/// matches and keeps the best few; the typo guesses are looked for only when the better ranks leave room.
/// </summary>
public sealed class QuickFindIndex
{
    private static readonly int Ranks = Enum.GetValues<QuickFindRank>().Length;

    private readonly QuickFindEntry[] _byName;
    private readonly SearchVocabulary _words = new();
    private readonly List<QuickFindResult>[] _buckets;
    private readonly List<TextRange> _queryRanges = new();
    private readonly List<string> _queryWords = new();
    private readonly List<QuickFindResult>[] _typoTiers = [new(), new(), new()];
    private int _queries;

    public QuickFindIndex(IEnumerable<(ScanPoint Point, List<CorrespondingPair> Pairs)> points)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var entries = new List<QuickFindEntry>();
        foreach (var (point, pairs) in points)
        {
            if (point.Code is { } code && !seen.Add(code)) continue;
            entries.Add(new QuickFindEntry(point, pairs, _words));
        }
        _byName = [.. entries.OrderBy(e => e.Name, StringComparer.Ordinal).ThenBy(e => e.Code, StringComparer.Ordinal)];
        _buckets = Enumerable.Range(0, Ranks).Select(_ => new List<QuickFindResult>()).ToArray();
    }

    /// <summary>The points of a catalogue in its section order, each with its pairs.</summary>
    internal static QuickFindIndex Of(CatalogueIndex catalogue) =>
        new(catalogue.Sections.Values.SelectMany(points => points).Select(p => (p, catalogue.PairsOf(p.Code ?? "") ?? new List<CorrespondingPair>())));

    public int Count => _byName.Length;

    /// <summary>The words of every point, numbered; after a query that guessed, which of them stand for its words.</summary>
    internal SearchVocabulary Words => _words;

    /// <summary>The folded form of a query: trimmed, with its runs of blanks made one.</summary>
    public static string Normalise(string text) =>
        string.Join(' ', QuickFindText.Fold(text).Split(' ', '\t', '\n', '\r').Where(w => w.Length > 0));

    /// <summary>Fills results with at most max points for the text, best rank first and by name within a rank.</summary>
    public void Find(string text, int max, List<QuickFindResult> results)
    {
        results.Clear();
        var query = Normalise(text);
        if (query.Length == 0 || max <= 0) return;
        var number = ++_queries;
        QueryWords(query);
        foreach (var bucket in _buckets) bucket.Clear();
        foreach (var entry in _byName)
        {
            if (RankOf(entry, query, out var pair) is not { } rank) continue;
            entry.RankedBy = number;
            var bucket = _buckets[(int)rank];
            if (bucket.Count < max) bucket.Add(new QuickFindResult(entry, rank, pair));
        }
        foreach (var bucket in _buckets)
            foreach (var result in bucket)
                if (results.Count < max) results.Add(result);
        if (results.Count < max) AddTypoGuesses(query, number, max, results);
    }

    private QuickFindRank? RankOf(QuickFindEntry entry, string query, out int pair)
    {
        pair = -1;
        if (entry.Code.Length > 0 && string.Equals(entry.Code, query, StringComparison.Ordinal)) return QuickFindRank.ExactCode;
        var name = entry.Name;
        if (string.Equals(name, query, StringComparison.Ordinal)) return QuickFindRank.ExactName;
        if (name.StartsWith(query, StringComparison.Ordinal)) return QuickFindRank.NamePrefix;
        if (WordsStartNameWords(entry)) return QuickFindRank.WordPrefix;
        if (name.Contains(query, StringComparison.Ordinal)) return QuickFindRank.InName;
        if (entry.Location.Contains(query, StringComparison.Ordinal)) return QuickFindRank.Location;
        var texts = entry.PairTexts;
        for (var p = 0; p < texts.Length; p++)
        {
            if (!texts[p].Contains(query, StringComparison.Ordinal)) continue;
            pair = p;
            return QuickFindRank.Pair;
        }
        return null;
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
        foreach (var entry in _byName)
        {
            if (entry.RankedBy == number) continue;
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

    private uint Near(int[] ids)
    {
        var found = 0u;
        foreach (var id in ids) found |= _words.Near(id);
        return found;
    }
}
