/*
 * Parses a scene dump once and answers lookups on it by walking the object tree. Named and Text
 * search through Descendants, while Fields, Rect and Shown read from an object already found.
 */
using System.Text.Json;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

/// <summary>One scene dump the app wrote, read by object name, path and component field.</summary>
internal sealed class SceneDumpFile
{
    private readonly JsonElement _root;

    /// <summary>
    /// The clone holds its own data, so lookups do not depend on the parsed document staying alive.
    /// </summary>
    public SceneDumpFile(string path) => _root = JsonDocument.Parse(File.ReadAllText(path)).RootElement.Clone();

    public long Frame => _root.GetProperty("frame").GetInt64();

    public IEnumerable<JsonElement> Objects => Descendants(_root);

    /// <summary>
    /// Takes the first match in tree order when names repeat, and throws when there is none.
    /// </summary>
    public JsonElement Named(string name) => Objects.First(o => o.GetProperty("name").GetString() == name);

    public static IEnumerable<JsonElement> Children(JsonElement obj) => obj.GetProperty("children").EnumerateArray();

    public static IEnumerable<JsonElement> Descendants(JsonElement parent)
    {
        // The dump's root keeps its objects under "objects" and an object keeps its own under
        // "children", so one method walks both. A parent comes before its children.
        foreach (var obj in parent.GetProperty(parent.TryGetProperty("objects", out _) ? "objects" : "children").EnumerateArray())
        {
            yield return obj;
            foreach (var child in Descendants(obj)) yield return child;
        }
    }

    public static bool Shown(JsonElement obj) => obj.GetProperty("activeInHierarchy").GetBoolean();

    /// <summary>
    /// Returns the fields of the first component of that type, or null when the object has none.
    /// </summary>
    public static JsonElement? Fields(JsonElement obj, string type)
    {
        foreach (var component in obj.GetProperty("components").EnumerateArray())
            if (component.GetProperty("type").GetString() == type) return component.GetProperty("fields");
        return null;
    }

    /// <summary>The text of the object's own label, or of the first label below it.</summary>
    public static string? Text(JsonElement obj) =>
        new[] { obj }.Concat(Descendants(obj)).Select(o => Fields(o, "TextLabel")).FirstOrDefault(f => f is not null)?.GetProperty("Text").GetString();

    public static ScreenRect Rect(JsonElement obj)
    {
        var r = obj.GetProperty("screenRect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return new ScreenRect(r[0], r[1], r[2], r[3]);
    }
}
