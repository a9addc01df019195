/*
 * Checks the window coordinates that a scene dump gives for objects: rectangles for interface
 * objects and projected points for objects in the scene. Each test builds a small world, dumps it
 * to JSON and looks objects up by name with Find. The expected numbers follow from the interface
 * scale or from the camera's perspective. A value that is null and a property that is absent mean
 * different things, and the tests keep them apart.
 */
using System.Numerics;
using System.Text.Json;
using PairAtlas.Platform.Diagnostics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Tests.Ui;

namespace PairAtlas.Platform.Tests.Diagnostics;

public class SceneDumpGeometryTests
{
    /// <summary>
    /// Searches the whole tree, parents before children. Single throws when the name is missing or
    /// occurs twice, so names must be unique within a test's scene.
    /// </summary>
    private static JsonElement Find(JsonDocument dump, string name)
    {
        static IEnumerable<JsonElement> All(JsonElement list)
        {
            foreach (var obj in list.EnumerateArray())
            {
                yield return obj;
                foreach (var child in All(obj.GetProperty("children"))) yield return child;
            }
        }
        return All(dump.RootElement.GetProperty("objects")).Single(o => o.GetProperty("name").GetString() == name);
    }

    private static float[] Floats(JsonElement array) => array.EnumerateArray().Select(v => v.GetSingle()).ToArray();

    [Fact]
    public void ScreenRect_IsTheLaidOutRectangleInWindowPixels_AndAClickAtItsCentreLandsOnTheObject()
    {
        // Scale 2: reference pixels double on this window.
        var ui = new UiTestWorld(2560, 1600);
        var panel = ui.Box("Panel", 100, 50, 400, 300);
        var button = ui.Button("Button", 10, 20, 100, 40, panel);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Box("Hidden", 0, 0, 50, 50).SetActive(false);

        // Never drawn or ticked: the dump lays the interface out itself.
        using var dump = JsonDocument.Parse(SceneDump.ToJson(ui.World));

        Assert.Equal([200f, 100f, 800f, 600f], Floats(Find(dump, "Panel").GetProperty("screenRect")));
        var rect = Floats(Find(dump, "Button").GetProperty("screenRect"));
        // The button lies at (10, 20) inside the panel at (100, 50), so at (110, 70) in reference
        // pixels, and doubling gives (220, 140). Its size of 100 by 40 becomes 200 by 80.
        Assert.Equal([220f, 140f, 200f, 80f], rect);
        Assert.False(Find(dump, "Hidden").TryGetProperty("screenRect", out _));
        Assert.False(Find(dump, "Canvas").TryGetProperty("screenPoint", out _));

        ui.Click(rect[0] + rect[2] / 2, rect[1] + rect[3] / 2);
        // Two pixels beyond the right edge, so this click must miss and the count stays at one.
        ui.Click(rect[0] + rect[2] + 2, rect[1] + rect[3] / 2);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Half the height over the tangent of 30° gives 250 / 0.57735 = 433.01 pixels per unit at
    /// depth 1. One unit at depth 10 is thus 43.301 pixels, which puts a point one unit up at 250 -
    /// 43.301 = 206.699, as Y grows downwards. Points off to the side or outside the clip range
    /// keep their coordinates and are only marked as not in view; a point behind the camera has
    /// none.
    /// </summary>
    public static TheoryData<string, Vector3, float[]?, bool> Points => new()
    {
        // A 1000×500 window, the camera at the origin looking along +z with a 60° vertical opening, clip 0.3 to 1000.
        { "straight ahead", new(0, 0, 10), [500f, 250f], true },
        { "above the centre is higher up the window", new(0, 1, 10), [500f, 206.699f], true },
        { "right of the centre", new(1, 0, 10), [543.301f, 250f], true },
        { "far off to the right", new(100, 0, 10), [4830.127f, 250f], false },
        { "past the far plane", new(0, 0, 2000), [500f, 250f], false },
        { "nearer than the near plane", new(0, 0, 0.1f), [500f, 250f], false },
        { "behind the camera", new(0, 0, -10), null, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void ScreenPoint_IsTheOriginProjectedByTheMainCamera_FromTheTopLeft(string name, Vector3 position, float[]? expected, bool inView)
    {
        var world = new World { ScreenSize = new Vector2(1000, 500) };
        // The camera is created under the main camera's name, and the dump projects through it.
        world.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
        var marker = world.CreateObject(name);
        marker.Transform.Position = position;
        marker.AddComponent<MeshRenderer>();

        using var dump = JsonDocument.Parse(SceneDump.ToJson(world));
        var obj = Find(dump, name);

        // The property must be there in both cases: GetProperty throws if it is absent, so behind
        // the camera means a written null.
        if (expected is null) Assert.Equal(JsonValueKind.Null, obj.GetProperty("screenPoint").ValueKind);
        else Assert.Equal(expected, Floats(obj.GetProperty("screenPoint")), (a, b) => Math.Abs(a - b) < 0.01f);
        Assert.Equal(inView, obj.GetProperty("inView").GetBoolean());
    }

    [Fact]
    public void ScreenPoint_IsNullWithoutAMainCamera_AndLeftOutOnInactiveObjects()
    {
        var world = new World();
        var shown = world.CreateObject("Shown");
        shown.AddComponent<MeshRenderer>();
        var parent = world.CreateObject("Parent");
        // The child is active itself and hidden only through its parent, so the dump has to go by
        // the state of the whole chain.
        world.CreateObject("UnderInactive", parent.Transform).AddComponent<MeshRenderer>();
        parent.SetActive(false);

        using var dump = JsonDocument.Parse(SceneDump.ToJson(world));

        // An active object without a camera still gets both properties, with null for the point,
        // while the inactive one below has neither.
        Assert.Equal(JsonValueKind.Null, Find(dump, "Shown").GetProperty("screenPoint").ValueKind);
        Assert.False(Find(dump, "Shown").GetProperty("inView").GetBoolean());
        Assert.False(Find(dump, "UnderInactive").TryGetProperty("screenPoint", out _));
        Assert.False(Find(dump, "UnderInactive").TryGetProperty("inView", out _));
    }
}
