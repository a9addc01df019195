namespace PairAtlas.ContentService.Content.Files;

/// <summary>A point of the body; a row uses it as its scan point, its corresponding pair, or both.</summary>
public sealed class PointFileEntry
{
    public required string Code { get; init; }
    public int SortingRank { get; init; }
}
