namespace PairAtlas.ContentService.Content;

/// <summary>What reading a content folder gave: the content when it has no problems, or every problem found.</summary>
public sealed record ContentReading(ContentSet? Content, IReadOnlyList<ContentProblem> Problems)
{
    /// <summary>The content, or a <see cref="ContentDataException"/> that lists every problem.</summary>
    public ContentSet Required() => Content ?? throw new ContentDataException(string.Join("; ", Problems));
}
