/*
 * Reads the demo matrix once, on first use, and gives tests the distinct scan point and pair codes
 * in its rows.
 */
using System.Text.Json;
using PairAtlas.ContentService;

namespace PairAtlas.Tests.Stage;

/// <summary>The scan point and pair codes that the rows of the shipped demo matrix use.</summary>
internal static class DemoMatrixCodes
{
    private static readonly Lazy<(string[] ScanPoints, string[] Pairs)> Codes = new(Read);

    public static IReadOnlyList<string> ScanPoints => Codes.Value.ScanPoints;
    public static IReadOnlyList<string> Pairs => Codes.Value.Pairs;

    private static (string[], string[]) Read()
    {
        var path = Path.Combine(ContentServiceOptions.DefaultDataFolder, "matrix.json");
        // The default options would throw on comments or trailing commas.
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var matrix = JsonDocument.Parse(File.ReadAllText(path), options);
        var rows = matrix.RootElement.GetProperty("rows").EnumerateArray().ToArray();
        // ToArray copies the strings out before the document is disposed, as a lazy query would
        // read it too late.
        string[] Distinct(string member) => rows.Select(r => r.GetProperty(member).GetString()!).Distinct().ToArray();
        return (Distinct("scanPoint"), Distinct("pair"));
    }
}
