namespace PairAtlas.ContentService.Content;

/// <summary>The published content with its seeds, as every instance sees it.</summary>
public interface IContentStore
{
    /// <summary>Grows with every publication; 0 while nothing is published.</summary>
    Task<long> ContentRevisionAsync(CancellationToken cancel = default);

    /// <summary>The published content, or null while nothing is published.</summary>
    Task<PublishedContent?> ReadContentAsync(CancellationToken cancel = default);

    /// <summary>
    /// Replaces the published content and its seeds in one transaction and returns the new revision. With
    /// <paramref name="onlyIfEmpty"/> nothing is written when content is published already (another instance
    /// was first), and the answer is null.
    /// </summary>
    Task<long?> PublishContentAsync(ContentSet content, bool onlyIfEmpty = false);
}
