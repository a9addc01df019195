using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Content;

/// <summary>The content as a store holds it: the set, the seeds computed when it was published, and its revision.</summary>
public sealed record PublishedContent(ContentSet Content, IReadOnlyList<Seedmaster> Seeds, long Revision);
