/*
 * Drives the running app with mouse and keys and checks the dictionary, its search and the scan
 * guide through scene dumps. A test seeds the preferences, launches the app and calls Start, which
 * returns a Session once the catalogue is listed. From then on each step sends input, pauses for
 * the interface to settle and captures a new dump, because a dump shows only the moment it was
 * taken. DumpedSearch works out from a dump which codes should match and which rows show. Each
 * test ends the app with SIGTERM and expects exit code 0.
 */
using System.Diagnostics;
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// Real clicks in the real app, signed in and past the welcome panel: a section entry opens its description, a search
/// that matches nothing says so, and the scan guide moves on to the next point after 3 s with its name in the title box.
/// With PAIRATLAS_UI_SCREENSHOTS set, the three moments are written there.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class DictionaryAndGuideTests(DesktopFixture desktop)
{
    /// <summary>
    /// Applied twice in Start: to the wait for the main scene, and again to the wait for the
    /// catalogue.
    /// </summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan DumpLimit = TimeSpan.FromSeconds(30);

    private sealed class Session(LiveApp app, XdoTool input, string dump, string shot)
    {
        /// <summary>
        /// Number of dumps requested so far, which must stay equal to the number of signals sent to
        /// the app.
        /// </summary>
        private int _dumps;

        public XdoTool Input => input;

        /// <summary>
        /// Signals the app for a dump and reads the file once the app has logged that it is
        /// written. The third call waits for the third such line; without the count, the line of an
        /// earlier dump would end the wait at once and the old file would be read. Signals sent
        /// past this method would put the count out of step.
        /// </summary>
        public SceneDumpReader Capture(string? keepAs = null)
        {
            app.Signal(NativeEnvironment.SigUsr1);
            app.WaitForLine("Scene dump written to", DumpLimit, count: ++_dumps);
            if (keepAs is not null && Environment.GetEnvironmentVariable("PAIRATLAS_UI_SCREENSHOTS") is { Length: > 0 } folder)
                File.Copy(shot, Path.Combine(folder, keepAs), overwrite: true);
            return SceneDumpReader.Read(dump);
        }

        /// <summary>
        /// Clicks where the object was in the dump it came from, so that dump must be newer than
        /// the last change of layout. There is no pause afterwards; callers sleep before they
        /// capture again.
        /// </summary>
        public void ClickOn(JsonElement obj)
        {
            var rect = SceneDumpReader.Rect(obj);
            input.Click(rect.Center.X, rect.Center.Y);
        }
    }

    private Session Start(LiveApp app, string data)
    {
        var session = new Session(app, new XdoTool(desktop.Display!, "PairAtlas"), Path.Combine(data, "scene.json"), Path.Combine(data, "screen.png"));
        app.WaitForLine("Scene 'Scene 1' loaded", StartLimit);
        // The main scene has loaded, so the meshes are built and can be kept whatever the test
        // does later.
        AppProcess.KeepMeshes(data);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var scene = session.Capture();
            var listed = Children(scene.Named("Accordion")).Any();
            // A filled list is not enough: the loading object must be inactive as well before a
            // test starts clicking.
            if (listed && !SceneDumpReader.Active(scene.Named("loading"))) break;
            if (clock.Elapsed > StartLimit) throw new TimeoutException("The catalogue was never listed:\n" + app.Output);
            Thread.Sleep(1000);
        }
        session.Input.MoveTo(40, 400);
        return session;
    }

    [SkippableFact]
    public void SectionEntry_OpensItsDescription_ANonMatchingSearchSaysSo_AndTheGuideMovesOnAfter3s()
    {
        desktop.RequireInputTool();
        var data = AppProcess.FreshDataFolder("dictionary-and-guide");
        // Must be in place before the app starts, or the terms, the welcome panel and the tour
        // would cover the controls.
        File.WriteAllText(Path.Combine(data, "preferences.json"), AppProcess.SignedInPastTheTour);
        using var app = LiveApp.Start(desktop.Display, "--data-dir", data, "--window", "1280x800",
            "--dump-scene", Path.Combine(data, "scene.json"), "--screenshot", Path.Combine(data, "screen.png"));
        var session = Start(app, data);

        session.ClickOn(session.Capture().Named("DictionaryBtn"));
        Thread.Sleep(1000);
        // The dump can also hold entries outside the visible part of the list, so this takes the
        // first active one whose centre lies between 200 and 700 in the 800-pixel-high window,
        // where a click can reach it.
        var entry = session.Capture().All.First(o => SceneDumpReader.Component(o, "ScanPointsEventListener") is not null
            && SceneDumpReader.Active(o) && SceneDumpReader.Rect(o).Center.Y is > 200 and < 700);
        // Holds the values the description card is compared with below.
        var point = SceneDumpReader.Fields(entry, "ScanPointsEventListener").GetProperty("SPoint");
        session.ClickOn(entry);
        Thread.Sleep(1000);

        var described = session.Capture("dictionary-description.png");
        Assert.True(SceneDumpReader.Active(described.Named("DescriptionPanel")), "the description is not shown");
        // The card's labels are found by position, the name at child 1 and the location at child
        // 3, so reordering them in the app breaks these checks.
        var card = SceneDumpReader.Child(described.Named("DescriptionPanelChild"), 0);
        var location = point.GetProperty("Location").GetString();
        // Without this, an empty location would match an empty label and prove nothing.
        Assert.False(string.IsNullOrEmpty(location));
        Assert.Equal(location, TextIn(SceneDumpReader.Child(card, 3)));
        Assert.Equal(point.GetProperty("Name").GetString(), TextIn(SceneDumpReader.Child(card, 1)));

        session.ClickOn(described.Named("searcht"));
        session.Input.Type("zzqx");
        Thread.Sleep(800);
        var searched = session.Capture("dictionary-no-match.png");
        var message = searched.Named("SearchNoMatch");
        Assert.True(SceneDumpReader.Active(message), "the no-match message is not shown");
        Assert.Equal("No point matches \u201czzqx\u201d", SceneDumpReader.Text(message));

        session.ClickOn(searched.Named("DictionaryCloseBtn"));
        Thread.Sleep(1000);
        session.ClickOn(session.Capture().Named("ScanGuideButton"));
        // Started after the click, so that the time spent on the first capture counts towards the
        // guide's 3 s step.
        var started = Stopwatch.StartNew();
        var first = GuideFocus(session.Capture());
        // Aims the second capture at 3.5 s after the click, half a second past the first move. If
        // the first capture took 0.8 s, 2.7 s are left to sleep. If it took 3.5 s or longer, the
        // guide may already have moved on, and the test fails here instead of comparing the wrong
        // points.
        var rest = TimeSpan.FromSeconds(3.5) - started.Elapsed;
        Assert.True(rest > TimeSpan.Zero, $"the first capture took {started.Elapsed.TotalSeconds:0.0} s");
        Thread.Sleep(rest);
        var second = GuideFocus(session.Capture("scan-guide-playing.png"));

        Assert.NotEqual(first.Marker, second.Marker);
        // The title must follow the marker; a title that stayed on the first point would fail
        // here.
        Assert.Equal(second.Name, second.Title);
        Assert.Equal(first.Name, first.Title);

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    [SkippableFact]
    public void ControlF_OpensTheSearch_TypingFiltersTheList_AndATypoShowsWhatWasMeant()
    {
        desktop.RequireInputTool();
        var data = AppProcess.FreshDataFolder("search-keys");
        File.WriteAllText(Path.Combine(data, "preferences.json"), AppProcess.SignedInPastTheTour);
        using var app = LiveApp.Start(desktop.Display, "--data-dir", data, "--window", "1280x800",
            "--dump-scene", Path.Combine(data, "scene.json"), "--screenshot", Path.Combine(data, "screen.png"));
        var session = Start(app, data);
        // Nothing has been clicked in this test yet, so the window is given the keyboard focus
        // before the shortcut is sent.
        session.Input.Focus();

        session.Input.Key("ctrl+f");
        Thread.Sleep(800);
        session.Input.Type("thyroid");
        Thread.Sleep(800);
        var filtered = session.Capture();
        var all = DumpedSearch.CodesHolding(filtered, "").Count;
        var expected = DumpedSearch.CodesHolding(filtered, "thyroid");
        var shown = DumpedSearch.ShownCodes(filtered);
        Assert.True(SceneDumpReader.Active(filtered.Named("Search")), "the search list is not shown");
        Assert.Contains("THY", shown);
        // At most a quarter of what the empty text matches, so a filter that lets nearly
        // everything through fails.
        Assert.InRange(expected.Count, 1, all / 4);
        Assert.Equal(expected.Take(shown.Length), shown);
        Assert.False(SceneDumpReader.Active(filtered.Named("SearchDidYouMean")), "a match shows guesses");

        // Ctrl+F again selects the search, so the next word replaces it.
        session.Input.Key("ctrl+f");
        session.Input.Type("sholder");
        Thread.Sleep(800);
        var guessed = session.Capture("did-you-mean.png");
        // Had the second Ctrl+F not selected the old text, the field would now hold both words.
        Assert.Equal("sholder", SceneDumpReader.Fields(guessed.Named("searcht"), "UiInputField").GetProperty("Text").GetString());
        Assert.True(SceneDumpReader.Active(guessed.Named("SearchDidYouMean")), "the guesses have no heading");
        // The wanted guesses may lie below the visible rows, so the list is read to its end.
        var guesses = CodesDownTheList(session, guessed);
        Assert.Contains("SCR", guesses);
        Assert.Contains("SCL", guesses);

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    [SkippableFact]
    public void TypingInTheDictionarysSearch_ShowsTheEntriesThatHoldTheText_InCatalogueOrder_AllTheWayDown()
    {
        desktop.RequireInputTool();
        var data = AppProcess.FreshDataFolder("search-entries");
        File.WriteAllText(Path.Combine(data, "preferences.json"), AppProcess.SignedInPastTheTour);
        using var app = LiveApp.Start(desktop.Display, "--data-dir", data, "--window", "1280x800",
            "--dump-scene", Path.Combine(data, "scene.json"), "--screenshot", Path.Combine(data, "screen.png"));
        var session = Start(app, data);
        session.ClickOn(session.Capture().Named("DictionaryBtn"));
        Thread.Sleep(1000);

        session.ClickOn(session.Capture().Named("searcht"));
        session.Input.Type("shoulder");
        Thread.Sleep(800);
        var typed = session.Capture("search-typed.png");
        var expected = DumpedSearch.CodesHolding(typed, "shoulder");
        var top = DumpedSearch.ShownCodes(typed);
        // The scrolling below needs more matches than fit in view; otherwise it would test
        // nothing.
        Assert.True(expected.Count > top.Length, $"{expected.Count} entries hold the text, {top.Length} rows show");
        Assert.False(SceneDumpReader.Active(typed.Named("SearchNoMatch")), "a match says nothing matches");
        Assert.False(SceneDumpReader.Active(typed.Named("SearchDidYouMean")), "a match shows guesses");
        Assert.Equal(expected.Take(top.Length), top);

        // Down the list a few notches at a time: each view is the next stretch of the same entries.
        var seen = new List<string>(top);
        var list = SceneDumpReader.Rect(typed.Named("Search"));
        // Stops when as many entries as expected were seen; the limit of 12 ends the loop if
        // scrolling has no effect.
        for (var step = 0; step < 12 && seen.Count < expected.Count; step++)
        {
            session.Input.Scroll(list.Center.X, list.Center.Y, notchesDown: 3);
            Thread.Sleep(500);
            var view = DumpedSearch.ShownCodes(session.Capture());
            // The index in the expected entries at which this view starts, negative if the rows
            // are not a consecutive run of them.
            var at = DumpedSearch.StretchAt(expected, view);
            Assert.True(at >= 0, $"[{string.Join(",", view)}] is no stretch of [{string.Join(",", expected)}]");
            // Neighbouring views overlap, so only the new rows are added. With 6 entries seen and
            // a view of 6 rows starting at 3, the first 6 - 3 = 3 are skipped and entries 6 to 8
            // added. A view starting at 8 would be added whole, and the gap would then fail the
            // comparison after the loop.
            seen.AddRange(view.Skip(Math.Max(0, seen.Count - at)));
        }
        Assert.Equal(expected, seen);

        // Deleting down to two characters leaves the list as it was; deleting the rest hides it.
        var scrolled = DumpedSearch.ShownCodes(session.Capture());
        // Six of the eight letters of "shoulder" go, which leaves "sh".
        for (var i = 0; i < 6; i++) session.Input.Key("BackSpace");
        Thread.Sleep(800);
        var shortened = session.Capture();
        Assert.Equal("sh", SceneDumpReader.Fields(shortened.Named("searcht"), "UiInputField").GetProperty("Text").GetString());
        Assert.Equal(scrolled, DumpedSearch.ShownCodes(shortened));
        // Removes the last two letters, so the field is empty.
        for (var i = 0; i < 2; i++) session.Input.Key("BackSpace");
        Thread.Sleep(800);
        Assert.False(SceneDumpReader.Active(session.Capture().Named("Search")), "an empty search still shows the list");

        session.Input.Type("right");
        Thread.Sleep(800);
        var widened = session.Capture("search-widened.png");
        var wider = DumpedSearch.CodesHolding(widened, "right");
        var rows = DumpedSearch.ShownCodes(widened);
        Assert.True(wider.Count > expected.Count, $"{wider.Count} entries hold \"right\", {expected.Count} \"shoulder\"");
        // The list keeps its scroll offset, as far as the list allows.
        Assert.NotEmpty(rows);
        // Because of the kept offset the rows need not start at the first match, so a run from any
        // position is accepted.
        Assert.True(DumpedSearch.StretchAt(wider, rows) >= 0, $"[{string.Join(",", rows)}] is no stretch of [{string.Join(",", wider)}]");

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    /// <summary>The codes the search list shows from where it is to its end, scrolling down until the view stays the same.</summary>
    private static HashSet<string> CodesDownTheList(Session session, SceneDumpReader scene)
    {
        // The scene must be the latest capture, since its rows are the ones the first scrolled
        // view is compared with.
        var view = DumpedSearch.ShownCodes(scene);
        // A set, because views overlap and the same code is read several times.
        var seen = new HashSet<string>(view);
        var list = SceneDumpReader.Rect(scene.Named("Search"));
        for (var step = 0; step < 20; step++)
        {
            session.Input.Scroll(list.Center.X, list.Center.Y, notchesDown: 3);
            Thread.Sleep(500);
            var next = DumpedSearch.ShownCodes(session.Capture());
            // An unchanged view means that the list can go no further; the limit of 20 steps ends
            // the loop if that never happens.
            if (next.SequenceEqual(view)) break;
            seen.UnionWith(next);
            view = next;
        }
        return seen;
    }


    /// <summary>The marker the camera aims at (its pivot's parent), its scan point name, and what the shown title box says.</summary>
    private static (string Marker, string? Name, string? Title) GuideFocus(SceneDumpReader scene)
    {
        // The path of the camera's target; cutting it at the last slash drops the pivot and leaves
        // the marker's own path.
        var aim = SceneDumpReader.Fields(scene.Named("Main Camera"), "AccuCamera").GetProperty("TargetLookAt").GetString()!;
        var markerPath = aim[..aim.LastIndexOf('/')];
        // Looks among the male markers only. The slash before the name makes the whole last part
        // of the path match, so a marker "AB" is not taken for one called "XAB".
        var marker = scene.All.First(o => o.GetProperty("tag").GetString() == "ScanPointsMale"
            && markerPath.EndsWith("/" + o.GetProperty("name").GetString(), StringComparison.Ordinal));
        var name = SceneDumpReader.Fields(marker, "ScanPointID").GetProperty("ScanPointName").GetString();
        var box = scene.Named("ScanGuideTitle");
        Assert.True(SceneDumpReader.Active(box), "the guide's title box is not shown");
        // The label sits two levels down, as the first child of the box's first child.
        return (markerPath, name, SceneDumpReader.Text(SceneDumpReader.Child(SceneDumpReader.Child(box, 0), 0)));
    }

    private static IEnumerable<JsonElement> Children(JsonElement obj) => obj.GetProperty("children").EnumerateArray();

    /// <summary>The text of the object's own label, or of the first label below it.</summary>
    private static string? TextIn(JsonElement obj) =>
        SceneDumpReader.Below(obj).Prepend(obj).Select(SceneDumpReader.Text).FirstOrDefault(t => t is not null);
}
