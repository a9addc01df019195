/*
 * Loads a file's bytes and reads them as JSON, either into a type or as an ordered list of texts.
 * Read creates the instance, and As and AsTextList then parse the same bytes on each call.
 * Failures to read or parse become entries in the caller's problem list, with a null result,
 * instead of exceptions.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace PairAtlas.ContentService.Content;

/// <summary>One file of a content folder: its bytes, read once, and typed readings of them whose problems name the file and line.</summary>
public sealed class DataFile
{
    /// <summary>
    /// Unknown members are refused, so a misspelt name is reported instead of being silently
    /// ignored.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private static readonly JsonDocumentOptions DocumentOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private DataFile(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
        // The line map is built even when the JSON is broken, since JsonLineMap stops at the error
        // without throwing; the typed readings report it.
        Source = new SourceFile(name, JsonLineMap.Of(bytes));
    }

    /// <summary>Path relative to the content folder, with "/" separators.</summary>
    public string Name { get; }
    public byte[] Bytes { get; }
    public SourceFile Source { get; }

    /// <summary>The file, or null after a problem saying why it cannot be read.</summary>
    public static DataFile? Read(string folder, string name, List<ContentProblem> problems)
    {
        try
        {
            return new DataFile(name, File.ReadAllBytes(Path.Combine(folder, name)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new(name, 0, $"cannot be read ({e.Message})"));
            return null;
        }
    }

    public T? As<T>(List<ContentProblem> problems) where T : class
    {
        try
        {
            var value = JsonSerializer.Deserialize<T>(Bytes, Options);
            // The JSON literal null parses without an exception, so it is reported here to keep a
            // null result from going unexplained.
            if (value is null) problems.Add(new(Name, 1, "the file holds null"));
            return value;
        }
        catch (JsonException e)
        {
            problems.Add(new(Name, LineOf(e), e.Message));
            return null;
        }
    }

    /// <summary>An object whose members are all texts, in file order (a repeated key appears twice); null after a problem.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? AsTextList(List<ContentProblem> problems)
    {
        try
        {
            using var document = JsonDocument.Parse(Bytes, DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add(new(Name, 1, "an object of texts is expected"));
                return null;
            }
            var list = new List<KeyValuePair<string, string>>();
            var counts = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // Counts how often this key has occurred, so a problem points at the right one of
                // several equal keys: the second occurrence counts 2 and passes 1.
                var occurrence = counts[member.Name] = counts.GetValueOrDefault(member.Name) + 1;
                // A value that is not a string is reported and left out while the rest is still
                // returned, so a non-null list does not prove that there were no problems.
                if (member.Value.ValueKind == JsonValueKind.String) list.Add(new(member.Name, member.Value.GetString()!));
                else problems.Add(Source.Problem(member.Name, $"the value of '{member.Name}' must be a text", occurrence - 1));
            }
            return list;
        }
        catch (JsonException e)
        {
            problems.Add(new(Name, LineOf(e), e.Message));
            return null;
        }
    }

    /// <summary>
    /// The exception counts lines from 0, so 4 becomes 5; without a line number the result is 0,
    /// for unknown.
    /// </summary>
    private static int LineOf(JsonException e) => e.LineNumber is { } line ? (int)line + 1 : 0;
}
