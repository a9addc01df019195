/*
 * Turns a ContentSet into the CSV layout by letting ContentFolderWriter produce the JSON folder
 * first and then replacing parts of it. The rows move from matrix.json to rows.csv, and each
 * language's three JSON files give way to one texts.csv. That order matters, because the later
 * steps read, overwrite and delete what the writer made. Import tests use the result as input that
 * they can edit line by line.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using PairAtlas.ContentService.Content;

namespace PairAtlas.ContentService.Tests;

/// <summary>Writes content as a folder in the CSV form: languages.json, matrix.json without rows, rows.csv and LANG/texts.csv.</summary>
public static class CsvContent
{
    public static string Write(ContentSet content, string folder)
    {
        ContentFolderWriter.Write(content, folder);
        var matrix = Path.Combine(folder, "matrix.json");
        var structure = JsonNode.Parse(File.ReadAllText(matrix))!.AsObject();
        structure.Remove("rows");
        File.WriteAllText(matrix, structure.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));

        // Row fields are written unquoted, so codes and authors must hold no comma, quote or line
        // break. A null section becomes an empty field.
        var rows = new StringBuilder("id,section,scanPoint,pair,germs,author\n");
        foreach (var row in content.Rows) rows.Append($"{row.Id},{row.Section},{row.ScanPoint},{row.Pair},{row.Germs},{row.Author}\n");
        File.WriteAllText(Path.Combine(folder, "rows.csv"), rows.ToString());

        foreach (var (code, texts) in content.Texts)
        {
            foreach (var file in new[] { "matrix-texts.json", "labels.json", "configuration.json" }) File.Delete(Path.Combine(folder, code, file));
            var table = new StringBuilder("kind,code,text\n");
            void Line(string kind, string key, string? text)
            {
                // A null text gets no line at all, which keeps a missing text distinct from an
                // empty one.
                if (text is not null) table.Append($"{kind},{Quote(key)},{Quote(text)}\n");
            }
            foreach (var (key, text) in texts.Matrix.Sections) Line("section", key, text);
            foreach (var (key, point) in texts.Matrix.Points)
            {
                Line("point-name", key, point.Name);
                Line("point-location", key, point.Location);
                Line("point-description", key, point.Description);
            }
            foreach (var (key, text) in texts.Matrix.Germs) Line("germs", key, text);
            foreach (var (key, text) in texts.Labels) Line("label", key, text);
            foreach (var (key, text) in texts.Configuration) Line("configuration", key, text);
            File.WriteAllText(Path.Combine(folder, code, "texts.csv"), table.ToString());
        }
        return folder;
    }

    /// <summary>
    /// Always quotes, and doubles inner quotes, so commas and line breaks survive: one, "two"
    /// becomes "one, ""two""".
    /// </summary>
    private static string Quote(string text) => "\"" + text.Replace("\"", "\"\"") + "\"";
}
