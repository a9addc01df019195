namespace PairAtlas.ContentService.Content.Files;

/// <summary>matrix-texts.json of one language: display texts of the matrix by code.</summary>
public sealed class MatrixTextsFile
{
    public Dictionary<string, string> Sections { get; init; } = new();
    public Dictionary<string, PointTexts> Points { get; init; } = new();
    public Dictionary<string, string> Germs { get; init; } = new();
}
