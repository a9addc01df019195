/*
 * Gives the window tests read access to a scene dump through the static Read method, which parses
 * the file. Instance members search the whole tree through Below; static members work on an
 * element already found, so a test can narrow its search to one part of the scene. Some lookups
 * return null for missing data and others throw, which decides which one a caller can use for an
 * optional part.
 */
using System.Text.Json;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

/// <summary>Lookups in a scene dump: objects by name or path, component fields, screen points and rectangles.</summary>
internal sealed class SceneDumpReader
{
    private readonly JsonElement _root;

    private SceneDumpReader(JsonElement root) => _root = root;

    public static SceneDumpReader Read(string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        // The clone is needed because the document is disposed on return, and elements that belong
        // to it could no longer be read.
        return new SceneDumpReader(document.RootElement.Clone());
    }

    public long Frame => _root.GetProperty("frame").GetInt64();

    public IEnumerable<JsonElement> All => Below(_root);

    /// <summary>
    /// Names can repeat in the tree; the first in tree order wins, and no match throws.
    /// </summary>
    public JsonElement Named(string name) => All.First(o => NameOf(o) == name);

    public static IEnumerable<JsonElement> Below(JsonElement parent)
    {
        // The root lists its objects under "objects" and an object lists its own under "children".
        // Parents are yielded before what lies below them.
        foreach (var obj in parent.GetProperty(parent.TryGetProperty("objects", out _) ? "objects" : "children").EnumerateArray())
        {
            yield return obj;
            foreach (var child in Below(obj)) yield return child;
        }
    }

    public static string NameOf(JsonElement obj) => obj.GetProperty("name").GetString()!;

    public static JsonElement Child(JsonElement obj, int index) => obj.GetProperty("children")[index];

    public static bool Active(JsonElement obj) => obj.GetProperty("activeInHierarchy").GetBoolean();

    public static JsonElement? Component(JsonElement obj, string type)
    {
        foreach (var component in obj.GetProperty("components").EnumerateArray())
            if (component.GetProperty("type").GetString() == type) return component;
        return null;
    }

    /// <summary>
    /// Throws when the component is missing, so use Component where its absence is a valid answer.
    /// </summary>
    public static JsonElement Fields(JsonElement obj, string type) => Component(obj, type)!.Value.GetProperty("fields");

    /// <summary>
    /// Reads the object's own label and does not search below it; without a label the result is
    /// null.
    /// </summary>
    public static string? Text(JsonElement obj) => Component(obj, "TextLabel")?.GetProperty("fields").GetProperty("Text").GetString();

    public static ScreenRect Rect(JsonElement obj)
    {
        var r = obj.GetProperty("screenRect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return new ScreenRect(r[0], r[1], r[2], r[3]);
    }

    /// <summary>The projected origin of an object with a renderer, or null when it is not in view.</summary>
    public static (float X, float Y)? ScreenPoint(JsonElement obj)
    {
        // The point is read only after the view check, so an object without an "inView" entry
        // gives null and does not fail.
        if (!obj.TryGetProperty("inView", out var inView) || !inView.GetBoolean()) return null;
        var p = obj.GetProperty("screenPoint").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return (p[0], p[1]);
    }
}
