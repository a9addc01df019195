namespace PairAtlas.ContentService.Content;

/// <summary>
/// Where the entries of one file are, by path ("rows[3]", "points.VTX.name", "3d_OK"), so a problem can name
/// its line. A prefix lets one file stand for several parts, as a texts table does for the three kinds of text.
/// </summary>
public sealed class SourceFile
{
    private readonly IReadOnlyDictionary<string, List<int>> _lines;
    private readonly string _prefix;

    public SourceFile(string name, IReadOnlyDictionary<string, List<int>> lines, string prefix = "")
    {
        Name = name;
        _lines = lines;
        _prefix = prefix;
    }

    public string Name { get; }

    public SourceFile Part(string prefix) => new(Name, _lines, prefix);

    /// <summary>The line of the given occurrence of the path, else of its nearest enclosing entry; 0 when nothing encloses it.</summary>
    public int LineOf(string path, int occurrence = 0)
    {
        var full = _prefix + path;
        while (full.Length > 0)
        {
            if (_lines.TryGetValue(full, out var lines)) return lines[Math.Min(occurrence, lines.Count - 1)];
            var cut = full.LastIndexOfAny(['.', '[']);
            if (cut <= 0) break;
            full = full[..cut];
        }
        return 0;
    }

    public ContentProblem Problem(string path, string message, int occurrence = 0) => new(Name, LineOf(path, occurrence), message);
}
