using PairAtlas.Core;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// One scan point as the quick find compares it: its code, name and location folded, where the name's words
/// start, each pair's texts folded and joined, and the numbers of its words for the typo guesses. Made once
/// per catalogue load.
/// </summary>
public sealed class QuickFindEntry
{
    // No folded query holds it, so no match spans two of a pair's texts.
    private const char Separator = '\0';

    internal QuickFindEntry(ScanPoint point, List<CorrespondingPair> pairs, SearchVocabulary vocabulary)
    {
        Point = point;
        Pairs = pairs;
        Code = QuickFindText.Fold(point.Code);
        Name = QuickFindText.Fold(point.Name);
        Location = QuickFindText.Fold(point.Location);
        var words = new List<TextRange>();
        TypoTolerance.Words(Name, words);
        NameWords = [.. words];
        PairTexts = pairs.Select(p => string.Join(Separator, new[] { p.Name, p.Location, p.Description, p.Germs }.Select(QuickFindText.Fold))).ToArray();

        var nameIds = new HashSet<int>();
        vocabulary.InternWords(Name, nameIds);
        NameWordIds = [.. nameIds];
        var locationIds = new HashSet<int>();
        vocabulary.InternWords(Location, locationIds);
        LocationWordIds = [.. locationIds];
        PairWordIds = pairs.Select(p =>
        {
            var ids = new HashSet<int>();
            foreach (var text in new[] { p.Name, p.Location, p.Germs }) vocabulary.InternWords(QuickFindText.Fold(text), ids);
            return ids.ToArray();
        }).ToArray();
        var codeIds = new HashSet<int>();
        vocabulary.InternWords(Code, codeIds);
        CodeWordIds = [.. codeIds];
    }

    public ScanPoint Point { get; }

    /// <summary>The pair index's own list for the point's code, or an empty one.</summary>
    public List<CorrespondingPair> Pairs { get; }

    internal string Code { get; }
    internal string Name { get; }
    internal string Location { get; }
    internal TextRange[] NameWords { get; }

    /// <summary>Per pair: its name, location, description and germs, folded and joined.</summary>
    internal string[] PairTexts { get; }

    internal int[] NameWordIds { get; }
    internal int[] LocationWordIds { get; }

    /// <summary>Per pair: the numbers of the words of its name, location and germs.</summary>
    internal int[][] PairWordIds { get; }

    internal int[] CodeWordIds { get; }

    /// <summary>The number of the last query that ranked this entry, so the typo guesses pass it by.</summary>
    internal int RankedBy { get; set; } = -1;
}
