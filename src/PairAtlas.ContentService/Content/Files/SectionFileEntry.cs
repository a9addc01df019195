/*
 * Holds one matrix section; a sort left out reads as 0.
 */
namespace PairAtlas.ContentService.Content.Files;

public sealed class SectionFileEntry
{
    public required string Code { get; init; }
    public int Sort { get; init; }
}
