/*
 * Runs the app once per test in a fresh data folder and checks what it leaves behind, not what it
 * shows on the way. A test hands Drive a script of clicks and typing; Drive starts the app with a
 * timed capture, waits for the main scene, runs the script, waits for the app to end and returns
 * the scene dump and the preferences as a Run. The assertions then read that Run through the JSON
 * helpers at the end of the class. Clicks go to fixed pixels, so they hold for the 1280x800 window
 * that Drive asks for. WaitForLog reads the folder Drive stores in _data, so it works only once
 * Drive has set it.
 */
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The way in as a new user takes it, in the real window from a fresh data folder: real typing and clicks
/// on the sign-in screen, the welcome panel, the registration form and the language panel. With
/// PAIRATLAS_UI_SCREENSHOTS set, the last frame of each run is kept there under the test's picture name.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class SignInFlowTests(DesktopFixture desktop)
{
    /// <summary>
    /// Bounds a single wait, not the whole test: each WaitForLog call and the final Finish get the
    /// full three minutes.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    // Window pixels of the controls, at 1280 × 800.
    private static readonly (float X, float Y) AgreeButton = (640, 532);
    private static readonly (float X, float Y) UserNameField = (640, 338);
    private static readonly (float X, float Y) PasswordField = (640, 394);
    private static readonly (float X, float Y) SignInButton = (640, 494);
    private static readonly (float X, float Y) CreateAccountButton = (640, 582);
    private static readonly (float X, float Y) StartExploringButton = (640, 504);
    private static readonly (float X, float Y) AccountButton = (1240, 40);
    private static readonly (float X, float Y) AccountLanguagesRow = (1120, 105);
    private static readonly (float X, float Y) SpanishEntry = (634, 337);
    private static readonly (float X, float Y) DictionaryButton = (445, 750);

    /// <summary>The log line of a catalogue put on screen.</summary>
    private const string CatalogueShown = "Matrix rows:";

    /// <summary>
    /// Objects is the scene tree flattened with parents before their children. Both members hold
    /// cloned elements, so they stay readable after Drive has disposed the documents they came
    /// from.
    /// </summary>
    private sealed record Run(List<JsonElement> Objects, JsonElement Preferences);

    /// <summary>The data folder of the run under way, whose log tells when the app is ready for the next step.</summary>
    private string _data = "";

    [SkippableFact]
    public void DemoCredentials_TypedAndSignedIn_LeadThroughTheWelcomePanelToTheCatalogueAndItsMarkers()
    {
        var run = Drive("signin-demo", 14, input =>
        {
            SignIn(input, "demo1234");
            WaitForLog(CatalogueShown);
            Click(input, StartExploringButton);
        });

        // The store is read after the app has ended, so these values show what was written to disk
        // and not just held in memory.
        Assert.Equal(1, run.Preferences.GetProperty("loginstatus").GetInt32());
        Assert.Equal(1, run.Preferences.GetProperty("openedwelcome").GetInt32());
        Assert.Matches("^[0-9]+$", run.Preferences.GetProperty("userid").GetString());
        // Counts direct children only, so rows nested inside a section do not help to reach eight.
        var sections = Named(run, "Accordion").GetProperty("children").EnumerateArray().ToList();
        Assert.True(sections.Count >= 8, $"{sections.Count} sections listed");
        Assert.False(Named(run, "WelcomePanel").GetProperty("activeSelf").GetBoolean());
        Assert.False(Named(run, "loading").GetProperty("activeSelf").GetBoolean());
        Assert.False(Named(run, "loginerror").GetProperty("activeSelf").GetBoolean());
        // A marker counts as bound when its ScanPointID carries a name; null and empty names are
        // left out. Sixty is a floor, so added points do not break the test.
        var bound = run.Objects.Where(o => o.GetProperty("tag").GetString() == "ScanPointsMale")
            .SelectMany(o => Components(o, "ScanPointID"))
            .Count(c => c.GetProperty("fields").GetProperty("ScanPointName").GetString() is { Length: > 0 });
        Assert.True(bound >= 60, $"{bound} male markers bound");
    }

    [SkippableFact]
    public void WrongPassword_KeepsTheSignInScreen_AndShowsTheServicesMessage()
    {
        // The script has no wait for the catalogue: a refused sign-in loads none, and the wait
        // would run into its timeout. The result is left to show until the timed capture.
        var run = Drive("signin-error", 8, input => SignIn(input, "not-the-password"), picture: "accounts-signin-error");

        var error = Named(run, "loginerror");
        Assert.True(error.GetProperty("activeSelf").GetBoolean(), "the sign-in error is not shown");
        Assert.Contains(Texts(error), t => t.Contains("not correct", StringComparison.Ordinal));
        Assert.False(Named(run, "loading").GetProperty("activeSelf").GetBoolean());
        // The key must be missing altogether; an empty userid would fail here too.
        Assert.False(run.Preferences.TryGetProperty("userid", out _));
        Assert.Equal(0, Named(run, "Accordion").GetProperty("children").GetArrayLength());
    }

    [SkippableFact]
    public void RegistrationForm_NamesFirst_ThenTheAccount()
    {
        // The click at (640, 496) moves from the names to the account step, whose fields sit at
        // other heights, hence the second set of positions. The script stops with the form filled
        // in and does not submit it.
        var run = Drive("registration", 12, input =>
        {
            Click(input, AgreeButton);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Click(input, CreateAccountButton);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            TypeInto(input, (640, 384), "Ana");
            TypeInto(input, (640, 440), "Ruiz");
            Click(input, (640, 496));
            Thread.Sleep(TimeSpan.FromSeconds(1));
            TypeInto(input, (640, 342), "ana.ruiz@example.org");
            TypeInto(input, (640, 427), "secret12");
            TypeInto(input, (640, 483), "secret12");
        }, picture: "accounts-registration-step-two");

        var form = Named(run, "Usercreationpanel");
        Assert.True(form.GetProperty("activeSelf").GetBoolean());
        // Looked up below the form, so objects of the same name elsewhere in the scene cannot be
        // picked by mistake.
        Assert.False(Within(form, "Names").GetProperty("activeSelf").GetBoolean());
        Assert.True(Within(form, "Account").GetProperty("activeSelf").GetBoolean());
        Assert.True(Components(Named(run, "EmailID"), "UiInputField").Single().GetProperty("fields").GetProperty("Text").GetString() == "ana.ruiz@example.org");
    }

    [SkippableFact]
    public void LanguagePanel_ListsTheServicesLanguages()
    {
        var run = Drive("languages", 17, input =>
        {
            EnterTheApp(input);
            Click(input, AccountButton);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Click(input, AccountLanguagesRow);
        }, picture: "accounts-language-panel");

        var panel = Named(run, "LanguagePanel");
        Assert.True(panel.GetProperty("activeSelf").GetBoolean());
        // Compares names and order exactly. Single also demands one text label per entry, and
        // throws if an entry has none or several.
        Assert.Equal(["English", "Español"], Entries(run).Select(e => Texts(e).Single()).ToArray());
    }

    [SkippableFact]
    public void Spanish_ReloadsTheCatalogueLabelsAndTextsInSpanish()
    {
        var run = Drive("spanish", 24, input =>
        {
            EnterTheApp(input);
            Click(input, AccountButton);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Click(input, AccountLanguagesRow);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Click(input, SpanishEntry);
            // The log keeps the line from the sign-in, so waiting for one occurrence would return
            // at once, with the English catalogue still on screen. The second occurrence marks the
            // reload.
            WaitForLog(CatalogueShown, times: 2);
            // The reload brings the welcome panel back, so it has to be closed a second time
            // before the dictionary button is clicked.
            Click(input, StartExploringButton);
            Thread.Sleep(TimeSpan.FromSeconds(1));
            Click(input, DictionaryButton);
        });

        Assert.Equal("es", run.Preferences.GetProperty("LangCode").GetString());
        Assert.False(Named(run, "LanguagePanel").GetProperty("activeSelf").GetBoolean());
        Assert.Contains("Diccionario", Texts(Named(run, "DictionaryBtn")));
        var first = Named(run, "Accordion").GetProperty("children").EnumerateArray().First();
        Assert.Contains("Cabeza y cara", Texts(first));
        // The cache is a string that itself holds JSON, so this is a plain text search and depends
        // on the JSON being written without spaces.
        Assert.Contains("\"CurrentLanguageCode\":\"es\"", run.Preferences.GetProperty("DisctionaryCache").GetString());
    }

    /// <summary>
    /// Returns right after the click without waiting for an answer, which lets the same steps serve
    /// both the accepted and the refused password. The caller decides what to wait for.
    /// </summary>
    private void SignIn(XdoTool input, string password)
    {
        Click(input, AgreeButton);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        TypeInto(input, UserNameField, "demo@example.org");
        TypeInto(input, PasswordField, password);
        Click(input, SignInButton);
    }

    /// <summary>
    /// Leaves the main view free, with the welcome panel and the tour closed, so that the next
    /// click reaches the control under it.
    /// </summary>
    private void EnterTheApp(XdoTool input)
    {
        SignIn(input, "demo1234");
        WaitForLog(CatalogueShown);
        Click(input, StartExploringButton);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // A first start shows the tour over the view; a new user closes it before going on.
        input.Key("Escape");
        Thread.Sleep(TimeSpan.FromSeconds(1));
    }

    private static void Click(XdoTool input, (float X, float Y) at) => input.Click(at.X, at.Y);

    /// <summary>Clicks into a field and types; the pauses let the frames take every key.</summary>
    private static void TypeInto(XdoTool input, (float X, float Y) field, string text)
    {
        Click(input, field);
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        input.Type(text);
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
    }

    /// <summary>Starts the app on a fresh data folder, drives it once the main scene is up, and reads the dump and the store it leaves.</summary>
    private Run Drive(string name, int driveSeconds, Action<XdoTool> drive, string? picture = null)
    {
        desktop.RequireInputTool();
        // Set before the app starts, so that WaitForLog looks at this run's log and not at that of
        // an earlier one.
        var data = _data = AppProcess.FreshDataFolder(name);
        var dump = Path.Combine(data, "scene.json");
        var shot = Path.Combine(data, "screen.png");
        // The capture runs on a timer and does not wait for the script, so driveSeconds must cover
        // the script's clicks, pauses and waits. With 14 the warm time is 10 + 14 + 8 = 32
        // seconds. A script that outlasts it is captured half done; raise the number when adding
        // steps.
        var after = AppProcess.CaptureDelay(data, warmSeconds: 10 + driveSeconds + 8);

        var app = AppProcess.Start(desktop.Display!, "--data-dir", data, "--window", "1280x800",
            "--screenshot", shot, "--dump-scene", dump, "--after", after);
        var input = new XdoTool(desktop.Display!, "PairAtlas");
        WaitForLog("Scene 'Scene 1' loaded.");
        drive(input);
        var result = app.Finish(RunLimit);
        AppProcess.KeepMeshes(data);

        // Checked before the files are read, so a failed run reports the app's own output and not
        // a missing dump.
        Assert.True(result.ExitCode == 0, result.Output);
        // A run without a picture name copies nothing. The folder must already exist, as File.Copy
        // does not create it.
        if (picture is not null && Environment.GetEnvironmentVariable("PAIRATLAS_UI_SCREENSHOTS") is { Length: > 0 } folder)
            File.Copy(shot, Path.Combine(folder, picture + ".png"), overwrite: true);
        using var scene = JsonDocument.Parse(File.ReadAllText(dump));
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        // ToList walks the lazy Objects sequence now, and Clone detaches the elements. Without
        // both, a test would touch documents already disposed when this method returns.
        return new Run(Objects(scene.RootElement).Select(o => o.Clone()).ToList(), preferences.RootElement.Clone());
    }

    /// <summary>
    /// Until the app's log holds the line the given number of times, then a moment for the frames after it:
    /// a loaded machine starts and answers slowly, and a click before the app is ready would be lost.
    /// </summary>
    private void WaitForLog(string line, int times = 1)
    {
        var log = Path.Combine(_data, "pairatlas.log");
        var deadline = DateTime.UtcNow + RunLimit;
        // The file may not exist yet just after the start, which counts as not found. Occurrences
        // are counted over the whole log, including lines written before this call.
        while (!File.Exists(log) || Occurrences(ReadShared(log), line) < times)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"The app never logged '{line}'.");
            Thread.Sleep(200);
        }
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
    }

    /// <summary>
    /// Splitting on the text gives one part more than there are matches: "a X b X c" split on "X"
    /// gives three parts, so two occurrences. An empty log gives zero.
    /// </summary>
    private static int Occurrences(string text, string line) => text.Split(line).Length - 1;

    private static string ReadShared(string path)
    {
        // The app may still have the log open for writing, so the share mode has to admit a
        // writer; File.ReadAllText would not.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>
    /// Takes the first match in tree order when names repeat, and throws when there is none, so a
    /// missing object fails the test.
    /// </summary>
    private static JsonElement Named(Run run, string name) => run.Objects.First(o => o.GetProperty("name").GetString() == name);

    /// <summary>
    /// Searches below the parent; the parent itself is not a candidate.
    /// </summary>
    private static JsonElement Within(JsonElement parent, string name) => Objects(parent).First(o => o.GetProperty("name").GetString() == name);

    /// <summary>The entries of the language list, the body of the language panel.</summary>
    private static IEnumerable<JsonElement> Entries(Run run) =>
        Within(Named(run, "LanguagePanel"), "Body").GetProperty("children").EnumerateArray();

    /// <summary>The texts of an object and of everything below it.</summary>
    private static List<string> Texts(JsonElement obj) =>
        new[] { obj }.Concat(Objects(obj)).SelectMany(o => Components(o, "TextLabel"))
            .Select(c => (c.GetProperty("fields").GetProperty("Text").GetString() ?? "").Trim()).ToList();

    /// <summary>
    /// Walks depth first, a parent before its children: for A holding B and D, with C inside B,
    /// Objects(A) yields B, C, D and not A itself.
    /// </summary>
    private static IEnumerable<JsonElement> Objects(JsonElement parent)
    {
        // The dump's root lists its content under "objects", a scene object under "children"; this
        // choice lets one method take either.
        foreach (var obj in parent.GetProperty(parent.TryGetProperty("objects", out _) ? "objects" : "children").EnumerateArray())
        {
            yield return obj;
            foreach (var child in Objects(obj)) yield return child;
        }
    }

    private static IEnumerable<JsonElement> Components(JsonElement obj, string type) =>
        obj.GetProperty("components").EnumerateArray().Where(c => c.GetProperty("type").GetString() == type);
}
