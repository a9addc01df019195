namespace PairAtlas.ContentService.Content.Files;

/// <summary>One pairing of a scan point with a corresponding pair. Section may be left out: the row then belongs to no section.</summary>
public sealed class RowFileEntry
{
    public required int Id { get; init; }
    public string? Section { get; init; }
    public required string ScanPoint { get; init; }
    public required string Pair { get; init; }
    public required string Germs { get; init; }
    public required string Author { get; init; }
}
