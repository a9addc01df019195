namespace PairAtlas.Catalogue;

/// <summary>A point the quick find found, why, and for a match in a pair's texts which pair holds it (else -1).</summary>
public readonly record struct QuickFindResult(QuickFindEntry Entry, QuickFindRank Rank, int Pair = -1)
{
    public string? Code => Entry.Point.Code;

    public string? Name => Entry.Point.Name;

    /// <summary>The name of the pair that holds the text, for a match in a pair's texts.</summary>
    public string? PairName => Pair >= 0 ? Entry.Pairs[Pair].Name : null;
}
