using System.Text.Json;
using System.Text.Json.Serialization;

namespace PairAtlas.ContentService.Content;

/// <summary>One file of the data folder: its bytes, read once, and typed readings of them with errors that name the file.</summary>
public sealed class DataFile
{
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
    }

    /// <summary>Path relative to the data folder, with "/" separators.</summary>
    public string Name { get; }
    public byte[] Bytes { get; }

    public static DataFile Read(string folder, string name)
    {
        var path = Path.Combine(folder, name);
        try
        {
            return new DataFile(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentDataException($"{name}: cannot be read ({e.Message})", e);
        }
    }

    public T As<T>()
    {
        try
        {
            return JsonSerializer.Deserialize<T>(Bytes, Options) ?? throw new ContentDataException($"{Name}: the file holds null");
        }
        catch (JsonException e)
        {
            throw new ContentDataException($"{Name}: {e.Message}", e);
        }
    }

    /// <summary>An object whose members are all texts, in file order (a repeated key appears twice).</summary>
    public IReadOnlyList<KeyValuePair<string, string>> AsTextList()
    {
        try
        {
            using var document = JsonDocument.Parse(Bytes, DocumentOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new ContentDataException($"{Name}: an object of texts is expected");
            var list = new List<KeyValuePair<string, string>>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                    throw new ContentDataException($"{Name}: the value of '{member.Name}' must be a text");
                list.Add(new(member.Name, member.Value.GetString()!));
            }
            return list;
        }
        catch (JsonException e)
        {
            throw new ContentDataException($"{Name}: {e.Message}", e);
        }
    }
}
