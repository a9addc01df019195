namespace PairAtlas.ContentService.Content.Files;

public sealed class PointTexts
{
    public string? Name { get; init; }
    public string? Location { get; init; }

    /// <summary>Shown for a pair whose corresponding point is this point.</summary>
    public string? Description { get; init; }
}
