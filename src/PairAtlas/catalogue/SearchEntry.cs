using PairAtlas.Core;

namespace PairAtlas.Catalogue;

/// <summary>One entry of the search list: the scan point it was made for, the pair list its taps open, and whether the list shows it.</summary>
public sealed class SearchEntry
{
    internal SearchEntry(ScanPoint point, List<CorrespondingPair> pairs, PointSearchText text)
    {
        Point = point;
        Pairs = pairs;
        Text = text;
    }

    public ScanPoint Point { get; }

    /// <summary>The pair index's own list for the point's code when the entry was made, or a new empty one.</summary>
    public List<CorrespondingPair> Pairs { get; }

    /// <summary>An entry is shown when it is made; a search then shows or hides it.</summary>
    public bool Shown { get; internal set; } = true;

    internal PointSearchText Text { get; }
}
