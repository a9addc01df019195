/*
 * Turns a dump file into an element tree and answers questions about objects by name. The instance
 * lookups go through Named, which fails the test when the object is absent, while the static Named
 * returns an undefined element that a caller can test for.
 */
using System.Text.Json;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

/// <summary>Reads a scene dump the running app wrote: objects by name, their window rectangles and component fields.</summary>
internal sealed class DumpedScene
{
    private DumpedScene(JsonElement root) => Root = root;

    public JsonElement Root { get; }

    public long Frame => Root.GetProperty("frame").GetInt64();

    /// <summary>
    /// Clone detaches the root from its JsonDocument, so the elements handed out do not depend on
    /// the document's lifetime.
    /// </summary>
    public static DumpedScene Read(string path) => new(JsonDocument.Parse(File.ReadAllText(path)).RootElement.Clone());

    /// <summary>The first object of this name, depth first; an undefined element when there is none.</summary>
    public static JsonElement Named(JsonElement parent, string name)
    {
        foreach (var obj in parent.GetProperty(parent.TryGetProperty("objects", out _) ? "objects" : "children").EnumerateArray())
        {
            if (obj.GetProperty("name").GetString() == name) return obj;
            // A miss comes back as an undefined element, which this pattern rejects, so the search
            // goes on with the next sibling.
            if (Named(obj, name) is { ValueKind: JsonValueKind.Object } found) return found;
        }
        return default;
    }

    public JsonElement Named(string name)
    {
        var obj = Named(Root, name);
        Assert.True(obj.ValueKind == JsonValueKind.Object, $"the dump has no {name}");
        return obj;
    }

    public bool IsShown(string name) => Named(name).GetProperty("activeInHierarchy").GetBoolean();

    public ScreenRect RectOf(string name)
    {
        var r = Named(name).GetProperty("screenRect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return new ScreenRect(r[0], r[1], r[2], r[3]);
    }

    /// <summary>
    /// Single fails when the object has no such component or has two.
    /// </summary>
    public JsonElement Field(string objectName, string component, string field) =>
        Named(objectName).GetProperty("components").EnumerateArray()
            .Single(c => c.GetProperty("type").GetString() == component).GetProperty("fields").GetProperty(field);
}
