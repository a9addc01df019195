/*
 * Checks how a scene dump turns objects, component fields and world state into JSON. Each test
 * fills a small world, dumps it once, parses the text and reads values back by their position in
 * the tree or by name. Small behaviours and state classes declared here supply fields of each kind
 * that matters, among them references, nested collections, delegates and masked texts. The dump is
 * a snapshot, so everything has to be set before ToJson is called.
 */
using System.Numerics;
using System.Text.Json;
using PairAtlas.Platform.Diagnostics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Diagnostics;

public class SceneDumpTests
{
    private enum Mood { Calm, Busy }

    /// <summary>
    /// Holds one field for each kind of value the dump has to write: plain values, an enum, a
    /// vector, references to objects and components, arrays, nested collections and a delegate.
    /// </summary>
    private sealed class Settings : Behaviour
    {
        public string Title = "Atlas";
        public string? Missing = null;
        public int Count = 3;
        public float Speed = 1.5f;
        public bool Flag = true;
        public Mood Mood = Mood.Busy;
        public Vector3 Offset = new(1, 2, 3);
        public SceneObject? Target;
        public Settings? Peer;
        public SceneObject[] Points = Array.Empty<SceneObject>();
        public List<string> Names = new() { "a", "b" };
        public Dictionary<string, List<int>> Index = new() { ["x"] = new List<int> { 1, 2 } };
        public Action? Handler = () => { };
    }

    /// <summary>
    /// Pairs masked texts, one set and one null, with an unmasked one, so that the test sees the
    /// attribute decide and not the component.
    /// </summary>
    private sealed class Request : Behaviour
    {
        [MaskedInDump] public string Body = "{'Password':'p4ss'}";
        [MaskedInDump] public string? None = null;
        public string Address = "https://content.test";
    }

    [Fact]
    public void Dump_WritesObjectsInChildOrder_WithComponentValuesAndReferencesAsPaths()
    {
        var world = new World();
        var root = world.CreateObject("Root");
        root.Tag = "Body";
        root.Transform.Position = new Vector3(0, 10, 0);
        var a = world.CreateObject("A", root.Transform);
        var b = world.CreateObject("B", root.Transform);
        b.SetActive(false);
        var settings = a.AddComponent<Settings>();
        settings.Target = b;
        // The component refers to itself. Written as a path this is one string, whereas writing
        // out the referenced component would never end.
        settings.Peer = settings;
        settings.Points = new[] { a, b };
        // Disabled last and still expected in the dump with its fields, just as the inactive
        // object B is expected among the children.
        settings.Enabled = false;

        using var doc = JsonDocument.Parse(SceneDump.ToJson(world));
        var rootJson = doc.RootElement.GetProperty("objects")[0];

        Assert.Equal("Root", rootJson.GetProperty("name").GetString());
        Assert.Equal("Body", rootJson.GetProperty("tag").GetString());
        Assert.Equal(10, rootJson.GetProperty("position")[1].GetDouble());
        var children = rootJson.GetProperty("children");
        Assert.Equal(new[] { "A", "B" }, children.EnumerateArray().Select(c => c.GetProperty("name").GetString()));
        Assert.False(children[1].GetProperty("activeSelf").GetBoolean());

        // Settings is the first entry, so the object's transform is not listed ahead of it as a
        // component.
        var component = children[0].GetProperty("components")[0];
        Assert.Equal("Settings", component.GetProperty("type").GetString());
        Assert.False(component.GetProperty("enabled").GetBoolean());
        var fields = component.GetProperty("fields");
        Assert.Equal("Atlas", fields.GetProperty("Title").GetString());
        // A null field is written as null and not left out, so a reader can tell it from a field
        // that the dump skips.
        Assert.Equal(JsonValueKind.Null, fields.GetProperty("Missing").ValueKind);
        Assert.Equal(3, fields.GetProperty("Count").GetInt32());
        Assert.Equal(1.5, fields.GetProperty("Speed").GetDouble());
        Assert.True(fields.GetProperty("Flag").GetBoolean());
        Assert.Equal("Busy", fields.GetProperty("Mood").GetString());
        Assert.Equal(3, fields.GetProperty("Offset")[2].GetDouble());
        Assert.Equal("Root/B", fields.GetProperty("Target").GetString());
        // A reference to a component is written as the path of the object that carries it, in the
        // same form as a reference to an object.
        Assert.Equal("Root/A", fields.GetProperty("Peer").GetString());
        Assert.Equal(new[] { "Root/A", "Root/B" }, fields.GetProperty("Points").EnumerateArray().Select(p => p.GetString()));
        Assert.Equal(2, fields.GetProperty("Index").GetProperty("x")[1].GetInt32());
        // Delegates are skipped altogether, even when they are set.
        Assert.False(fields.TryGetProperty("Handler", out _));
    }

    [Fact]
    public void Dump_WritesIconsByName_WhetherTheEngineOrTheAppDrawsThem()
    {
        var world = new World();
        // An icon made on the spot, as an app would make its own; the dump can know it only by the
        // name it was given.
        var spark = new UiIcon("Spark", pen => pen.Dot(12, 12, 3));
        foreach (var (name, icon) in new[] { ("Plain", UiIcon.None), ("General", UiIcon.Close), ("Own", spark) })
            world.CreateObject(name).AddComponent<UiImage>().Icon = icon;

        using var doc = JsonDocument.Parse(SceneDump.ToJson(world));

        // The objects come back in the order they were created, so the three names can be compared
        // as one sequence.
        var icons = doc.RootElement.GetProperty("objects").EnumerateArray()
            .Select(o => o.GetProperty("components")[0].GetProperty("fields").GetProperty("Icon").GetString());
        Assert.Equal(new[] { "None", "Close", "Spark" }, icons);
    }

    /// <summary>
    /// Implementing IReportedState is what brings a slot into the dump. Busy has no storage of its
    /// own and is worked out from Mood, so the dump must read properties and not just stored
    /// values.
    /// </summary>
    private sealed class Whereabouts : IReportedState
    {
        public Mood Mood { get; set; } = Mood.Calm;
        public SceneObject? Panel { get; set; }
        public bool Busy => Mood == Mood.Busy;
    }

    /// <summary>
    /// A slot without the interface; it must stay out of the dump although the world holds it.
    /// </summary>
    private sealed class Unreported
    {
        public int Count = 1;
    }

    [Fact]
    public void Dump_WritesTheWorldsReportedState_ByTypeName_WorkedOutValuesToo_AndNoOtherSlot()
    {
        var world = new World();
        // Get makes the slot on the first call and gives the same instance afterwards, so the
        // panel set here and the mood set next end up in one object.
        world.Get<Whereabouts>().Panel = world.CreateObject("Panel");
        world.Get<Whereabouts>().Mood = Mood.Busy;
        // Called for its effect alone: it makes the slot exist, so that its absence from the dump
        // means something.
        world.Get<Unreported>();

        using var doc = JsonDocument.Parse(SceneDump.ToJson(world));

        var state = doc.RootElement.GetProperty("state");
        Assert.Equal(["Whereabouts"], state.EnumerateObject().Select(p => p.Name));
        var reported = state.GetProperty("Whereabouts");
        Assert.Equal("Busy", reported.GetProperty("Mood").GetString());
        Assert.Equal("Panel", reported.GetProperty("Panel").GetString());
        Assert.True(reported.GetProperty("Busy").GetBoolean());
    }

    [Fact]
    public void Dump_WritesDestroyedReferencesAsNull()
    {
        var world = new World();
        var holder = world.CreateObject("Holder").AddComponent<Settings>();
        var gone = world.CreateObject("Gone");
        holder.Target = gone;
        // The holder's field is left as it is and still refers to the destroyed object, so the
        // dump itself has to recognise that the object is gone. The tick that follows lets the
        // world finish the removal first.
        world.Destroy(gone);
        world.Tick(0.016f);

        using var doc = JsonDocument.Parse(SceneDump.ToJson(world));
        var fields = doc.RootElement.GetProperty("objects")[0].GetProperty("components")[0].GetProperty("fields");
        Assert.Equal(JsonValueKind.Null, fields.GetProperty("Target").ValueKind);
    }

    /// <summary>
    /// The field's stored text is the same in both rows. A password field must be dumped as six
    /// bullets, one for each character of the text, and a standard field as typed.
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Password, "\u2022\u2022\u2022\u2022\u2022\u2022")]
    [InlineData(InputContentType.Standard, "s3cret")]
    public void Dump_WritesAFieldsTextAsTheFieldDrawsIt(InputContentType kind, string dumped)
    {
        var world = new World();
        var field = world.CreateObject("Field").AddComponent<UiInputField>();
        field.ContentType = kind;
        field.Text = "s3cret";

        var dump = SceneDump.ToJson(world);

        using var doc = JsonDocument.Parse(dump);
        var fields = doc.RootElement.GetProperty("objects")[0].GetProperty("components")[0].GetProperty("fields");
        // Compared with what the field draws as well as with the literal, so the two cannot drift
        // apart unnoticed.
        Assert.Equal(field.DisplayText, fields.GetProperty("Text").GetString());
        Assert.Equal(dumped, fields.GetProperty("Text").GetString());
        // Searches the raw JSON and not just the Text field, because the plain text could also
        // slip out through another property of the component.
        if (kind == InputContentType.Password) Assert.DoesNotContain("s3cret", dump);
    }

    [Fact]
    public void Dump_WritesMarkedTextsAsADotPerCharacter_AndTheOthersAsTheyAre()
    {
        var world = new World();
        world.CreateObject("Sender").AddComponent<Request>();

        using var doc = JsonDocument.Parse(SceneDump.ToJson(world));

        var fields = doc.RootElement.GetProperty("objects")[0].GetProperty("components")[0].GetProperty("fields");
        // The mask keeps the length: the 19 characters of the body become 19 dots, drawn with the
        // same character that password fields use.
        Assert.Equal(new string(UiInputField.PasswordDot, "{'Password':'p4ss'}".Length), fields.GetProperty("Body").GetString());
        // A masked field that is null stays null, so a reader can still tell that no text was set.
        Assert.Equal(JsonValueKind.Null, fields.GetProperty("None").ValueKind);
        Assert.Equal("https://content.test", fields.GetProperty("Address").GetString());
    }
}
