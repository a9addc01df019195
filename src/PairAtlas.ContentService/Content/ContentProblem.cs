namespace PairAtlas.ContentService.Content;

/// <summary>One thing wrong with content to be published: the file (relative to its folder), the line (0 when unknown) and what is wrong.</summary>
public sealed record ContentProblem(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}
