namespace PairAtlas.SourceGraph;

/// <summary>The first fenced block after a heading of a Markdown document.</summary>
public static class MarkdownBlock
{
    public const string Fence = "```";

    /// <summary>The block's lines joined by \n, or null when the heading or a block after it is missing.</summary>
    public static string? After(string markdown, string heading)
    {
        var lines = markdown.Replace("\r\n", "\n").Split('\n');
        var at = Array.FindIndex(lines, l => l.TrimEnd() == heading);
        if (at < 0) return null;
        var open = Array.FindIndex(lines, at + 1, l => l.StartsWith(Fence, StringComparison.Ordinal));
        if (open < 0) return null;
        var close = Array.FindIndex(lines, open + 1, l => l.StartsWith(Fence, StringComparison.Ordinal));
        return close < 0 ? null : string.Join("\n", lines[(open + 1)..close]);
    }
}
