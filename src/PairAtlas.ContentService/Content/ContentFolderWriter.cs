/*
 * Saves a content set as a folder: the language list and the matrix at the top, and a subfolder
 * per language with its text files. Structured parts go through the serializer, while labels and
 * configuration are written member by member. Save puts each document on disk with a final
 * newline, replacing a file of the same name; other files in the folder stay as they are.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using PairAtlas.ContentService.Content.Files;

namespace PairAtlas.ContentService.Content;

/// <summary>Writes a content set as a content folder in the JSON form, which reads back as the same content.</summary>
public static class ContentFolderWriter
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(ContentSet content, string folder)
    {
        Directory.CreateDirectory(folder);
        Save(folder, ContentFolderReader.LanguagesFileName, JsonSerializer.SerializeToUtf8Bytes(content.Languages, Options));
        var matrix = content.Matrix;
        // The set holds the rows beside the matrix, so a copy carries them into the file and the
        // caller's matrix stays unchanged.
        var withRows = new MatrixFile
        {
            ApplicableVersionCode = matrix.ApplicableVersionCode, CompanyCode = matrix.CompanyCode, Date = matrix.Date,
            Sections = matrix.Sections, Points = matrix.Points, Germs = matrix.Germs, Authors = matrix.Authors, Rows = content.Rows.ToList(),
        };
        Save(folder, ContentFolderReader.MatrixFileName, JsonSerializer.SerializeToUtf8Bytes(withRows, Options));
        foreach (var (code, texts) in content.Texts)
        {
            Directory.CreateDirectory(Path.Combine(folder, code));
            Save(folder, $"{code}/{ContentFolderReader.MatrixTextsFileName}", JsonSerializer.SerializeToUtf8Bytes(texts.Matrix, Options));
            Save(folder, $"{code}/{ContentFolderReader.LabelsFileName}", TextObject(texts.Labels));
            Save(folder, $"{code}/{ContentFolderReader.ConfigurationFileName}", TextObject(texts.Configuration));
        }
    }

    /// <summary>Members in list order, which a dictionary would not promise.</summary>
    private static byte[] TextObject(IReadOnlyList<KeyValuePair<string, string>> texts)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its pending bytes, so this block must end before the buffer
        // is copied.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = Options.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var (key, text) in texts) writer.WriteString(key, text);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static void Save(string folder, string name, byte[] bytes) => File.WriteAllBytes(Path.Combine(folder, name), [.. bytes, (byte)'\n']);
}
