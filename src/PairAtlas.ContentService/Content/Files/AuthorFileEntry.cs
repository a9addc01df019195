/*
 * Holds one author of the matrix; only the initials are optional.
 */
namespace PairAtlas.ContentService.Content.Files;

public sealed class AuthorFileEntry
{
    public required string Code { get; init; }
    public required string Name { get; init; }
    public string? Initials { get; init; }
}
