/*
 * Starts the built app as a separate process with its own data folder and checks what it leaves
 * behind: the scene dump, the screenshot, the preferences and the output. A test prepares the
 * folder, seeds preferences.json if it needs a later state than a first start, and runs the app
 * until the capture given by --after. Objects and Components then search the dumped tree. The
 * dictionary test uses Start and Finish instead of Run, so that it can send clicks and keys in
 * between.
 */
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>The whole app in a real window against its embedded content service.</summary>
[Collection(DesktopCollection.Name)]
public sealed class AppStartTests(DesktopFixture desktop)
{
    /// <summary>
    /// Bounds the wait for the process to end; past it, Finish kills the process tree and throws
    /// with the app's error output.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Walks depth first, a parent before its children: a root holding A with child B, then C,
    /// gives A, B, C. The root keeps its list under "objects", the nodes below under "children".
    /// The walk is lazy, so it must be used up while the JsonDocument is still open.
    /// </summary>
    private static IEnumerable<JsonElement> Objects(JsonElement parent)
    {
        foreach (var obj in parent.GetProperty(parent.TryGetProperty("objects", out _) ? "objects" : "children").EnumerateArray())
        {
            yield return obj;
            foreach (var child in Objects(obj)) yield return child;
        }
    }

    private static IEnumerable<JsonElement> Components(JsonElement obj, string type) =>
        obj.GetProperty("components").EnumerateArray().Where(c => c.GetProperty("type").GetString() == type);

    [SkippableFact]
    public void FirstStart_LeavesTheSplash_ForTheMainSceneWithBothBodiesAndTheirMarkers()
    {
        desktop.RequireDisplay();
        // No preferences are written here, so the app finds an empty store as on a first start.
        var data = AppProcess.FreshDataFolder("first-start");
        var dump = Path.Combine(data, "scene.json");
        var shot = Path.Combine(data, "screen.png");

        var run = AppProcess.Run(desktop.Display!, RunLimit,
            "--data-dir", data, "--window", "1280x800", "--screenshot", shot, "--dump-scene", dump, "--after", AppProcess.CaptureDelay(data));
        // Comes before the assertions, so that meshes built by this run are kept even when a check
        // below fails.
        AppProcess.KeepMeshes(data);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Loading complete", run.Output);
        using var scene = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Scene 1", scene.RootElement.GetProperty("scene").GetString());
        var objects = Objects(scene.RootElement).ToList();
        Assert.Contains(objects, o => o.GetProperty("name").GetString() == "Main Camera");
        var maleMarkers = objects.Where(o => o.GetProperty("tag").GetString() == "ScanPointsMale").ToList();
        var femaleMarkers = objects.Where(o => o.GetProperty("tag").GetString() == "ScanPointsFemale").ToList();
        Assert.True(maleMarkers.Count > 60, $"{maleMarkers.Count} male markers");
        Assert.True(femaleMarkers.Count > 60, $"{femaleMarkers.Count} female markers");
        Assert.All(maleMarkers, m => Assert.Single(Components(m, "ScanPointID")));
        Assert.True(new FileInfo(shot).Length > 10_000, "the screenshot is missing or empty");
    }

    [SkippableFact]
    public void StartAfterTheWelcomePanel_FetchesTheCatalogue_ListsItAndBindsTheMarkersOfBothModels()
    {
        desktop.RequireDisplay();
        var data = AppProcess.FreshDataFolder("welcome-passed");
        // Marks the terms and the welcome panel as done, but has no Coachmarks entry, so the tour
        // does not count as seen.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{"AppInstalled":"asdb","Agreed":1,"openedwelcome":1}""");
        var dump = Path.Combine(data, "scene.json");

        // The capture comes after 12 s, or after 52 s if the folder holds fewer than two mesh
        // files.
        var run = AppProcess.Run(desktop.Display!, RunLimit,
            "--data-dir", data, "--dump-scene", dump, "--after", AppProcess.CaptureDelay(data, warmSeconds: 12));
        AppProcess.KeepMeshes(data);

        Assert.True(run.ExitCode == 0, run.Output);
        using var scene = JsonDocument.Parse(File.ReadAllText(dump));
        var objects = Objects(scene.RootElement).ToList();
        // Each direct child of the Accordion counts as one section; Single also fails if the
        // object is missing or there twice.
        var sections = objects.Single(o => o.GetProperty("name").GetString() == "Accordion").GetProperty("children").GetArrayLength();
        Assert.True(sections >= 8, $"{sections} sections listed");
        foreach (var tag in new[] { "ScanPointsMale", "ScanPointsFemale" })
        {
            // Counts only components whose ScanPointName is neither null nor empty, since a marker
            // without a name is not bound to a catalogue entry.
            var bound = objects.Where(o => o.GetProperty("tag").GetString() == tag)
                .SelectMany(o => Components(o, "ScanPointID"))
                .Count(c => c.GetProperty("fields").GetProperty("ScanPointName").GetString() is { Length: > 0 });
            Assert.True(bound >= 60, $"{bound} markers bound on {tag}");
        }
        // Run has waited for the process to end, so the app is no longer writing this file.
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        Assert.True(preferences.RootElement.TryGetProperty("DisctionaryCache", out var cache),
            "no cached catalogue; the app's log:\n" + File.ReadAllText(Path.Combine(data, "pairatlas.log")));
        Assert.Contains("AnatomicalBiomagneticMatrix", cache.GetString());
    }

    [SkippableFact]
    public void DictionaryButton_OpensTheCatalogue_AndTypingFiltersTheSearchList()
    {
        desktop.RequireInputTool();
        var data = AppProcess.FreshDataFolder("dictionary-search");
        // A store that has seen the tour, which would otherwise cover the dock on this start.
        File.WriteAllText(Path.Combine(data, "preferences.json"), AppProcess.WelcomedPastTheTour);
        var dump = Path.Combine(data, "scene.json");
        var shot = Path.Combine(data, "screen.png");
        // A machine's first run generates the body meshes before the main scene opens.
        var after = AppProcess.CaptureDelay(data, warmSeconds: 24);
        // Leaves about 14 s for input before the capture: with warm meshes 24 - 14 = 10 s of
        // waiting, without them 64 - 14 = 50 s.
        var settle = TimeSpan.FromSeconds(int.Parse(after) - 14);

        var app = AppProcess.Start(desktop.Display!, "--data-dir", data, "--window", "1280x800",
            "--screenshot", shot, "--dump-scene", dump, "--after", after);
        var input = new XdoTool(desktop.Display!, "PairAtlas");
        Thread.Sleep(settle);
        // These clicks are fixed pixels that fit only the 1280x800 window requested above.
        input.Click(445, 750);   // the dock's Dictionary button
        Thread.Sleep(TimeSpan.FromSeconds(1));
        input.Click(1058, 100);  // the dictionary's search field
        input.Type("shoulder");
        var run = app.Finish(RunLimit);

        Assert.True(run.ExitCode == 0, run.Output);
        using var scene = JsonDocument.Parse(File.ReadAllText(dump));
        var objects = Objects(scene.RootElement).ToList();
        var search = objects.Single(o => o.GetProperty("name").GetString() == "Search");
        Assert.True(search.GetProperty("activeSelf").GetBoolean(), "the search list is not shown");
        var dumped = SceneDumpReader.Read(dump);
        var expected = DumpedSearch.CodesHolding(dumped, "shoulder");
        // The word must match something, yet fewer entries than the empty text does, or an
        // unfiltered list could pass.
        Assert.InRange(expected.Count, 1, DumpedSearch.CodesHolding(dumped, "").Count - 1);
        var shown = DumpedSearch.ShownCodes(dumped);
        Assert.NotEmpty(shown);
        // Only the rows in view are reported, so they are compared, in order, with as many entries
        // from the start of the expected list.
        Assert.Equal(expected.Take(shown.Length), shown);
        var hub = objects.SelectMany(o => Components(o, "AnimatorAssembly")).Single();
        Assert.True(hub.GetProperty("fields").GetProperty("DictionaryToggle").GetBoolean());
    }
}
