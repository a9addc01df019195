namespace PairAtlas.ContentService.Content.Files;

public sealed class LanguageFileEntry
{
    public required int Id { get; init; }
    public required string Code { get; init; }
    public required string Name { get; init; }

    /// <summary>Only active languages are offered to clients; content of an inactive one is still served on request.</summary>
    public required bool Active { get; init; }
}
