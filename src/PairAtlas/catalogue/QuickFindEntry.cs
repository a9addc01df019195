using System.Text;
using PairAtlas.Core;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// One scan point as the quick find compares it: its code, name and location folded, where the name's words
/// start, all its texts and its pairs' texts folded into one (so a keystroke that the point does not match
/// costs one search), and the numbers of its words for the typo guesses. Made once per catalogue load.
/// </summary>
public sealed class QuickFindEntry
{
    // No folded query holds it, so no match spans two texts.
    private const char Separator = '\0';

    internal QuickFindEntry(ScanPoint point, List<CorrespondingPair> pairs, SearchVocabulary vocabulary, QuickFindScratch scratch)
    {
        Point = point;
        Pairs = pairs;
        Code = QuickFindText.Fold(point.Code);
        Name = QuickFindText.Fold(point.Name);
        Location = QuickFindText.Fold(point.Location);
        var words = scratch.Words;
        words.Clear();
        TypoTolerance.Words(Name, words);
        NameWords = [.. words];

        var all = scratch.Text.Clear().Append(Code).Append(Separator).Append(Name).Append(Separator).Append(Location);
        PairStarts = new int[pairs.Count];
        PairWordIds = new int[pairs.Count][];
        var ids = scratch.Ids;
        for (var p = 0; p < pairs.Count; p++)
        {
            var pair = pairs[p];
            all.Append(Separator);
            PairStarts[p] = all.Length;
            var (name, location, germs) = (QuickFindText.Fold(pair.Name), QuickFindText.Fold(pair.Location), QuickFindText.Fold(pair.Germs));
            all.Append(name).Append(Separator).Append(location).Append(Separator).Append(QuickFindText.Fold(pair.Description))
                .Append(Separator).Append(germs);
            ids.Clear();
            vocabulary.InternWords(name, ids);
            vocabulary.InternWords(location, ids);
            vocabulary.InternWords(germs, ids);
            PairWordIds[p] = [.. ids];
        }
        All = all.ToString();
        NameWordIds = Numbered(vocabulary, Name, ids);
        LocationWordIds = Numbered(vocabulary, Location, ids);
        CodeWordIds = Numbered(vocabulary, Code, ids);
        ids.Clear();
        ids.UnionWith(NameWordIds);
        ids.UnionWith(LocationWordIds);
        ids.UnionWith(CodeWordIds);
        foreach (var pairIds in PairWordIds) ids.UnionWith(pairIds);
        AllWordIds = [.. ids];
    }

    public ScanPoint Point { get; }

    /// <summary>The pair index's own list for the point's code, or an empty one.</summary>
    public List<CorrespondingPair> Pairs { get; }

    internal string Code { get; }
    internal string Name { get; }
    internal string Location { get; }
    internal TextRange[] NameWords { get; }

    /// <summary>The code, name, location and each pair's name, location, description and germs, folded and joined.</summary>
    internal string All { get; }

    /// <summary>Where each pair's texts start in <see cref="All"/>.</summary>
    internal int[] PairStarts { get; }

    internal int[] NameWordIds { get; }
    internal int[] LocationWordIds { get; }

    /// <summary>Per pair: the numbers of the words of its name, location and germs.</summary>
    internal int[][] PairWordIds { get; }

    internal int[] CodeWordIds { get; }

    /// <summary>The numbers of all its words and its pairs' and its code, each once: what the typo guesses look it up by.</summary>
    internal int[] AllWordIds { get; }

    /// <summary>The number of the last query that ranked this entry, so the typo guesses pass it by.</summary>
    internal int RankedBy { get; set; } = -1;

    /// <summary>The pair whose texts hold the query, or -1; at is where the query first occurs in <see cref="All"/>.</summary>
    internal int PairHolding(string query, int at)
    {
        if (PairStarts.Length == 0) return -1;
        if (at < PairStarts[0]) at = All.IndexOf(query, PairStarts[0], StringComparison.Ordinal);
        if (at < 0) return -1;
        var pair = Array.BinarySearch(PairStarts, at);
        return pair >= 0 ? pair : ~pair - 1;
    }

    private static int[] Numbered(SearchVocabulary vocabulary, string text, HashSet<int> ids)
    {
        ids.Clear();
        vocabulary.InternWords(text, ids);
        return [.. ids];
    }
}
