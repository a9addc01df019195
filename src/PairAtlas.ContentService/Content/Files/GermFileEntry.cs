/*
 * Holds one germ of the matrix; JSON lacking either code is refused.
 */
namespace PairAtlas.ContentService.Content.Files;

public sealed class GermFileEntry
{
    public required string Code { get; init; }
    public required string UserFriendlyCode { get; init; }
}
