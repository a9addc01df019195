using System.Text.Json;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// The line of every member and array element of a JSON file, by path ("rows[3]", "points.VTX.name"). Member
/// names are matched without case, as the structured files are read. A file that does not parse gives the
/// lines up to its error; the error itself is reported by whoever reads the file.
/// </summary>
public static class JsonLineMap
{
    private static readonly JsonReaderOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static Dictionary<string, List<int>> Of(byte[] bytes)
    {
        var map = new Dictionary<string, List<int>>(StringComparer.OrdinalIgnoreCase);
        var newlines = Newlines(bytes);
        var open = new Stack<(string Path, bool IsArray, int Count)>();
        var member = "";
        var reader = new Utf8JsonReader(bytes, Options);
        try
        {
            while (reader.Read())
            {
                var line = LineAt(newlines, reader.TokenStartIndex);
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        member = Join(open.Peek().Path, reader.GetString()!);
                        Add(map, member, line);
                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        open.Push((ValuePath(map, open, member, line), reader.TokenType == JsonTokenType.StartArray, 0));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                    default:
                        ValuePath(map, open, member, line);
                        break;
                }
            }
        }
        catch (JsonException)
        {
        }
        return map;
    }

    /// <summary>The path of the value starting here; an array element is counted and recorded with its line.</summary>
    private static string ValuePath(Dictionary<string, List<int>> map, Stack<(string Path, bool IsArray, int Count)> open, string member, int line)
    {
        if (open.Count == 0) return "";
        if (!open.Peek().IsArray) return member;
        var parent = open.Pop();
        open.Push(parent with { Count = parent.Count + 1 });
        var path = $"{parent.Path}[{parent.Count}]";
        Add(map, path, line);
        return path;
    }

    private static string Join(string parent, string name) => parent.Length == 0 ? name : $"{parent}.{name}";

    private static void Add(Dictionary<string, List<int>> map, string path, int line)
    {
        if (!map.TryGetValue(path, out var lines)) map[path] = lines = [];
        lines.Add(line);
    }

    private static List<long> Newlines(byte[] bytes)
    {
        var offsets = new List<long>();
        for (var i = 0; i < bytes.Length; i++)
            if (bytes[i] == '\n') offsets.Add(i);
        return offsets;
    }

    private static int LineAt(List<long> newlines, long offset)
    {
        var index = newlines.BinarySearch(offset);
        return (index < 0 ? ~index : index) + 1;
    }
}
