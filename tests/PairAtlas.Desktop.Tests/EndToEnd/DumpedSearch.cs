using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>The dictionary's search in a scene dump: the codes its rows show, and the entries a text should show, worked out from the dumped catalogue.</summary>
internal static class DumpedSearch
{
    /// <summary>The codes of the search rows shown, top to bottom.</summary>
    public static string[] ShownCodes(SceneDumpReader scene) =>
        scene.Named("Search").GetProperty("children").EnumerateArray().Where(SceneDumpReader.Active)
            .Select(row => TextIn(SceneDumpReader.Child(row, 0))!).ToArray();

    /// <summary>
    /// The codes of the entries a search for the text shows, in section order: each scan point whose shown name
    /// or location, or one of whose pairs' description, name, location or germs, holds the text, case ignored.
    /// </summary>
    public static List<string> CodesHolding(SceneDumpReader scene, string text)
    {
        var loader = SceneDumpReader.Fields(scene.Named("ScanPointsLoader"), "LoadScanPoints");
        var pairs = loader.GetProperty("Scanpoint_cPair_Dict");
        var codes = new List<string>();
        foreach (var section in loader.GetProperty("Section_Scanpoint_Dict").EnumerateObject())
        {
            foreach (var point in section.Value.EnumerateArray())
            {
                var code = point.GetProperty("Code").GetString()!;
                var texts = new List<string?> { "  " + point.GetProperty("Name").GetString(), point.GetProperty("Location").GetString() };
                if (pairs.TryGetProperty(code, out var ofCode))
                    foreach (var pair in ofCode.EnumerateArray())
                        texts.AddRange(new[] { "Description", "Name", "Location", "Germs" }.Select(member => pair.GetProperty(member).GetString()));
                if (texts.Any(t => t?.Contains(text, StringComparison.OrdinalIgnoreCase) == true)) codes.Add(code);
            }
        }
        return codes;
    }

    /// <summary>Where the view's codes lie, in order and together, in the whole list; -1 when nowhere.</summary>
    public static int StretchAt(List<string> all, string[] view)
    {
        for (var at = 0; at + view.Length <= all.Count; at++)
            if (all.Skip(at).Take(view.Length).SequenceEqual(view)) return at;
        return -1;
    }

    /// <summary>The text of the object's own label, or of the first label below it.</summary>
    private static string? TextIn(JsonElement obj) =>
        SceneDumpReader.Below(obj).Prepend(obj).Select(SceneDumpReader.Text).FirstOrDefault(t => t is not null);
}
