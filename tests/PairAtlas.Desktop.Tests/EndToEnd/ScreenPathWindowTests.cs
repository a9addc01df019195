/*
 * Walks the app through its screens in two long scenarios, one from an empty data folder and one
 * from a folder with a stored sign-in, which ends with a restart on the same folder. Start
 * prepares the folder and Launch starts the app on it, giving a Run that bundles the app, its
 * input session and the folder path. Steps click or type through the Run, then read the AppState
 * block, the object tree and the markers from a dump. The steps of a scenario depend on each
 * other, so moving or dropping one changes what the later ones find.
 */
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// A practitioner's day in the real window, with real clicks, typing and keys: every screen from a fresh data folder
/// to the main view and through a language switch, a refresh, a sign-out and a sign-in as another account; and from a
/// returning signed-in folder through the other model's markers, a language switch with the woman current, a sign-out,
/// a sign-in, a quit and the next start. At each step the dump tells the screen up, and a shortcut, a menu or the
/// dictionary is used and seen to work; the markers drawn are read off the dump.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ScreenPathWindowTests(DesktopFixture desktop)
{
    /// <summary>
    /// StartLimit bounds the wait for the log line that tells the scene is loaded; StepLimit bounds
    /// each WaitFor after that.
    /// </summary>
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(60);

    /// <summary>Signed in before as some user, past the terms, the welcome panel and the tour, with the restore of the session off.</summary>
    private const string SignedInAsAUser =
        """{"AppInstalled":"asdb","Agreed":1,"openedwelcome":1,"loginstatus":1,"userid":"7","applicableversioncode":"ED01","Coachmarks":"App opened for the first time","PairAtlas.RestoreSession":0}""";

    /// <summary>
    /// Holds what one start of the app needs. Disposing it disposes the app only; Data keeps the
    /// folder's path, so a later Launch can start on what this run left behind.
    /// </summary>
    private sealed record Run(LiveApp App, AppSession Session, string Data) : IDisposable
    {
        /// <summary>
        /// How many model shortcut lines the log held at the last check. It starts at 0 with each
        /// Run, as each Run has its own app and log.
        /// </summary>
        private int _shortcuts;

        public void Dispose() => App.Dispose();

        public DumpedScene Capture(string? keepAs = null) => Session.Capture(keepAs);

        /// <summary>
        /// Captures until the condition holds and returns the very dump that met it, so the
        /// caller's asserts look at the state that ended the wait and not at a later one.
        /// </summary>
        public DumpedScene WaitFor(Func<DumpedScene, bool> condition, string what)
        {
            DumpedScene? last = null;
            Poll.Until(() => condition(last = Capture()), StepLimit, $"{what}; the last dump says {State(last!)}:\n{App.Output}");
            return last!;
        }

        /// <summary>
        /// The screen's name alone is not enough, since the loading cover can still be up over it.
        /// </summary>
        public DumpedScene WaitForScreen(string screen) => WaitFor(s => Screen(s) == screen && !s.IsShown("loading"), $"the {screen} screen never came up");

        /// <summary>
        /// Clicks the centre of the rectangle recorded in the dump. The element must come from a
        /// recent capture: if the layout has moved since, the click lands on the old place.
        /// </summary>
        public void ClickOn(JsonElement obj)
        {
            var rect = SceneDumpReader.Rect(obj);
            Session.Input.Click(rect.Center.X, rect.Center.Y);
            Thread.Sleep(1000);
        }

        /// <summary>A click on the control of this name inside the named panel, for names that repeat (a header's "Close").</summary>
        public void ClickIn(string panel, string name) =>
            ClickOn(SceneDumpReader.Below(Capture().Named(panel)).First(o => SceneDumpReader.NameOf(o) == name && SceneDumpReader.Active(o)));

        /// <summary>
        /// The click gives the field the keyboard first; without it the text would go to whatever
        /// had the focus.
        /// </summary>
        public void Type(string field, string text)
        {
            Session.Click(field);
            Session.Input.Type(text);
            Thread.Sleep(500);
        }

        /// <summary>M, and whether the app took it as the model shortcut (its log line).</summary>
        public bool ModelShortcutWorks()
        {
            // Compares the count of log lines with the count from the last call. With 2 lines seen
            // before and 3 now, the key was taken and 3 is remembered; with 2 again it was not. An
            // M pressed outside this method would be credited to the next call, so press it only
            // here.
            Session.Key("m");
            var taken = App.Lines.Count(l => l.Contains("Shortcut M: switch the model", StringComparison.Ordinal));
            var worked = taken > _shortcuts;
            _shortcuts = taken;
            return worked;
        }
    }

    /// <summary>
    /// A null store writes no preferences, which makes the folder a first start. Otherwise the file
    /// is written before the launch, so that it is there when the app comes up.
    /// </summary>
    private Run Start(string name, string? store)
    {
        desktop.RequireInputTool();
        var data = AppProcess.FreshDataFolder(name);
        if (store is not null) File.WriteAllText(Path.Combine(data, "preferences.json"), store);
        return Launch(data);
    }

    /// <summary>
    /// Takes the folder as it is and clears nothing, which is what lets a test restart the app on
    /// the data of an earlier run.
    /// </summary>
    private Run Launch(string data)
    {
        var dump = Path.Combine(data, "scene.json");
        var shot = Path.Combine(data, "screen.png");
        var app = LiveApp.Start(desktop.Display, "--data-dir", data, "--window", "1280x800", "--dump-scene", dump, "--screenshot", shot);
        // No input is sent before the scene is loaded.
        app.WaitForLine("Scene 'Scene 1' loaded", StartLimit);
        AppProcess.KeepMeshes(data);
        var input = new XdoTool(desktop.Display!, "PairAtlas");
        input.MoveTo(640, 780);
        input.Focus();
        return new Run(app, new AppSession(app, input, dump, shot), data);
    }

    private static JsonElement StateOf(DumpedScene scene) => scene.Root.GetProperty("state").GetProperty("AppState");

    /// <summary>
    /// Gives "nothing" for a null scene, so a message can be built even when no dump has been
    /// taken.
    /// </summary>
    private static string State(DumpedScene scene) => scene is null ? "nothing" : StateOf(scene).ToString();

    private static string Screen(DumpedScene scene) => StateOf(scene).GetProperty("Screen").GetString()!;

    private static string Account(DumpedScene scene) => StateOf(scene).GetProperty("Account").GetString()!;

    private static string Model(DumpedScene scene) => StateOf(scene).GetProperty("Model").GetString()!;

    private static bool PointsShown(DumpedScene scene) => StateOf(scene).GetProperty("PointsShown").GetBoolean();

    /// <summary>Markers of a tag that are drawn (an enabled renderer, shown, on a shown figure) and that a click can hit.</summary>
    private static (int Drawn, int Pickable) Markers(DumpedScene scene, string tag)
    {
        // Both counts come from the same active markers, but a marker can count in one and not in
        // the other: one with an enabled renderer and a disabled collider adds to Drawn only. A
        // result of (0, 0) means that the tag is neither seen nor clickable.
        var markers = SceneDumpReader.Below(scene.Root).Where(o => o.GetProperty("tag").GetString() == tag && SceneDumpReader.Active(o)).ToList();
        return (markers.Count(m => Live(scene, m, "MeshRenderer")), markers.Count(m => Live(scene, m, "BoxCollider")));
    }

    private static bool Live(DumpedScene scene, JsonElement marker, string type)
    {
        // A missing component counts as not live, the same as a disabled one.
        if (SceneDumpReader.Component(marker, type) is not { } component || !component.GetProperty("enabled").GetBoolean()) return false;
        // ShownWith names another object that must be shown too. Its last path part is looked up:
        // "A/B" gives "B", and a text without a slash is used whole, as LastIndexOf gives -1 and
        // the slice starts at 0. With null, being enabled is enough.
        var with = component.GetProperty("fields").GetProperty("ShownWith").GetString();
        return with is null || scene.IsShown(with[(with.LastIndexOf('/') + 1)..]);
    }

    /// <summary>
    /// Counts the direct children of the list only, not what is nested in them. 0 means that no
    /// catalogue is listed.
    /// </summary>
    private static int Listed(DumpedScene scene) => scene.Named("Accordion").GetProperty("children").GetArrayLength();

    private static void AssertRows(DumpedScene scene, bool signInOffered)
    {
        // Reads each button's own flag, which does not depend on its parents being shown. Checking
        // both makes sure that exactly one of the two is offered.
        Assert.Equal(signInOffered, scene.Named("AccountSignInButton").GetProperty("activeSelf").GetBoolean());
        Assert.Equal(!signInOffered, scene.Named("AccountSignOutButton").GetProperty("activeSelf").GetBoolean());
    }

    /// <summary>The entries of the language list, the body of the language panel.</summary>
    private static IEnumerable<JsonElement> Languages(DumpedScene scene) =>
        DumpedScene.Named(scene.Named("LanguagePanel"), "Body").GetProperty("children").EnumerateArray();

    private static void ClickLanguage(Run run, string language)
    {
        run.Session.Click("AccountButton");
        run.Session.Click("AccountLanguagesButton");
        // Waits for at least two entries, because the panel can be up before its list is filled.
        var panel = run.WaitFor(s => Screen(s) == "Page" && Languages(s).Count() >= 2, "the language panel never listed the languages");
        // The text may sit on the entry itself or on something below it, so both are searched. The
        // click goes to the whole entry.
        var entry = Languages(panel).First(e => SceneDumpReader.Below(e).Prepend(e).Any(o => SceneDumpReader.Text(o) == language));
        run.ClickOn(entry);
    }

    /// <summary>
    /// Returns right after the click. What follows differs between a first start and a later
    /// sign-in, so each caller waits for the screen it expects.
    /// </summary>
    private static void SignIn(Run run, string user, string password)
    {
        run.Type("username", user);
        run.Type("password", password);
        run.Session.Click("SignInButton");
    }

    /// <summary>
    /// Checks that the confirmation is up before answering it, and returns without waiting for the
    /// sign-out to finish; the caller waits for the sign-in screen.
    /// </summary>
    private static void SignOut(Run run)
    {
        run.Session.Click("AccountButton");
        run.Session.Click("AccountSignOutButton");
        Assert.Equal("Dialog", Screen(run.Capture()));
        run.Session.Click("AUSYesButton");
    }

    [SkippableFact]
    public void FreshFolder_EveryScreenToTheMainView_ThenLanguageRefreshSignOutAndSignInAsAnotherAccount_EachEndingWhereEveryControlWorks()
    {
        using var run = Start("screens-fresh", null);
        var terms = run.WaitForScreen("Terms");
        Assert.Equal("SignedOut", Account(terms));
        // The shortcut must be dead while a screen covers the main view. This is checked again
        // under the welcome and the sign-in screen.
        Assert.False(run.ModelShortcutWorks(), "M acted under the terms");

        run.Session.Click("TermsAgreeButton");
        Assert.Equal("SignIn", Screen(run.Capture()));
        run.Session.Click("CreateAccountButton");
        Assert.Equal("Registration", Screen(run.Capture()));
        run.ClickIn("Usercreationpanel", "Close");
        Assert.Equal("SignIn", Screen(run.Capture()));
        run.Session.Click("ForgotPasswordButton");
        Assert.Equal("PasswordReset", Screen(run.Capture()));
        run.Session.Click("ForgotPasswordCancelButton");
        Assert.Equal("SignIn", Screen(run.Capture()));

        run.Session.Click("SkipButton");
        var welcome = run.WaitForScreen("Welcome");
        Assert.Equal("Skipped", Account(welcome));
        Assert.False(welcome.IsShown("LoginPanel"), "the skipped sign-in screen still stands under the welcome");
        Assert.False(run.ModelShortcutWorks(), "M acted under the welcome");
        run.Session.Click("StartExploringButton");
        Assert.Equal("Tour", Screen(run.Capture()));
        run.Session.Click("CoachMarksCloseButton");
        var main = run.WaitForScreen("Main");
        Assert.True(Listed(main) > 0, "the skipped user has no catalogue");
        Assert.True(run.ModelShortcutWorks(), "M did nothing on the main view after Skip");
        Assert.Equal("Female", Model(run.Capture()));
        // The second press goes back to the man, so the marker checks below expect the male tag
        // drawn and the female tag at (0, 0).
        Assert.True(run.ModelShortcutWorks());

        run.Session.Click("PointsButton");
        var points = run.Capture("screens-points-on.png");
        Assert.True(PointsShown(points));
        Assert.True(SceneDumpReader.Fields(points.Named("PointsButton"), "OnOffLook").GetProperty("IsOn").GetBoolean());
        Assert.True(Markers(points, "ScanPointsMale").Drawn > 50, "Points drew no markers");
        Assert.Equal((0, 0), Markers(points, "ScanPointsFemale"));

        run.Session.Click("AccountButton");
        AssertRows(run.Capture(), signInOffered: true);
        run.Session.Click("AccountSignInButton");
        Assert.Equal("SignIn", Screen(run.Capture()));
        SignIn(run, "demo@example.org", "demo1234");
        // Account and screen are checked together: the user counts as signed in only once the main
        // view is up and the loading cover is gone.
        var signedIn = run.WaitFor(s => Account(s) == "SignedIn" && Screen(s) == "Main" && !s.IsShown("loading"), "the demo sign-in never reached the main view");
        Assert.True(run.ModelShortcutWorks(), "M did nothing after signing in");
        Assert.True(run.ModelShortcutWorks());
        run.Session.Click("AccountButton");
        AssertRows(run.Capture(), signInOffered: false);
        // Pressed again to close the menu, as ClickLanguage begins by pressing the same button to
        // open it.
        run.Session.Click("AccountButton");
        Assert.True(Listed(signedIn) > 0);

        ClickLanguage(run, "Español");
        // A language switch ends on the welcome panel, not on the main view, so the panel has to
        // be passed again before the main view can be used. The refresh below ends the same way.
        run.WaitFor(s => Screen(s) == "Welcome" && Listed(s) > 0 && !s.IsShown("loading"), "the Spanish catalogue never came");
        run.Session.Click("StartExploringButton");
        run.Session.Click("DictionaryBtn");
        var spanish = run.Capture("screens-spanish-dictionary.png");
        Assert.Equal("Main", Screen(spanish));
        Assert.True(SceneDumpReader.Fields(spanish.Named("AnimatorControllerObject"), "AnimatorAssembly").GetProperty("DictionaryToggle").GetBoolean());
        var section = SceneDumpReader.Child(spanish.Named("Accordion"), 0);
        // The heading is compared in Spanish, which shows that the catalogue's own content changed
        // and not just the labels around it. It is trimmed, so surrounding blanks do not matter.
        Assert.Contains("Cabeza y cara", SceneDumpReader.Below(section).Prepend(section).Select(o => SceneDumpReader.Text(o)?.Trim()));
        run.Session.Click("DictionaryCloseBtn");

        run.Session.Click("MoreButton");
        run.Session.Click("RefreshContentButton");
        Assert.Equal("Dialog", Screen(run.Capture()));
        run.Session.Click("RefreshPromptRefresh");
        run.WaitFor(s => Screen(s) == "Welcome" && Listed(s) > 0 && !s.IsShown("loading"), "the refresh never ended");
        run.Session.Click("StartExploringButton");
        Assert.True(run.ModelShortcutWorks(), "M did nothing after the refresh");
        Assert.True(run.ModelShortcutWorks());

        SignOut(run);
        var signedOut = run.WaitForScreen("SignIn");
        Assert.Equal("SignedOut", Account(signedOut));
        Assert.Equal(0, Listed(signedOut));
        Assert.False(run.ModelShortcutWorks(), "M acted under the sign-in screen");

        // A new address for each run, so that the registration cannot meet an account made by an
        // earlier one.
        var email = $"ana.{Guid.NewGuid():N}@example.org";
        run.Session.Click("CreateAccountButton");
        run.Type("Firstname", "Ana");
        run.Type("Lastname", "Ruiz");
        run.Session.Click("Next");
        run.Type("EmailID", email);
        run.Type("Password", "secret12");
        run.Type("Reenterpass", "secret12");
        run.Session.Click("RegisterButton");
        // Registering may end on the sign-in screen or on a dialog first. The dialog is closed
        // when it is there, and both ways meet at the sign-in screen.
        run.WaitFor(s => Screen(s) is "SignIn" or "Dialog", "the registration never ended");
        if (Screen(run.Capture()) == "Dialog") run.Session.Click("PopupOkButton");
        var registered = run.WaitForScreen("SignIn");
        // The new address must already stand in the field. Nothing is typed before the sign-in
        // button is pressed, so the sign-in relies on what the registration left in the form.
        Assert.Equal(email, SceneDumpReader.Fields(registered.Named("username"), "UiInputField").GetProperty("Text").GetString());
        run.Session.Click("SignInButton");
        var another = run.WaitFor(s => Account(s) == "SignedIn" && Screen(s) == "Main" && Listed(s) > 0 && !s.IsShown("loading"),
            "the new account's sign-in never showed the catalogue");
        Assert.True(run.ModelShortcutWorks(), "M did nothing for the new account");
        run.Session.Click("AccountButton");
        AssertRows(run.Capture("screens-another-account.png"), signInOffered: false);
        Assert.True(Listed(another) > 0);

        run.Session.Key("ctrl+q");
        Assert.Equal(0, run.App.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    [SkippableFact]
    public void ReturningSignedInFolder_OnlyTheCurrentModelsMarkersLive_ThroughALanguageSwitchSignOutSignInQuitAndRestart()
    {
        // Not a using declaration, because the app must be gone before the second launch on the
        // same folder at the end of this method. The finally block sees to that, also when an
        // assert fails.
        var run = Start("screens-returning", SignedInAsAUser);
        try
        {
            var main = run.WaitFor(s => Screen(s) == "Main" && Listed(s) > 0 && !s.IsShown("loading"), "the returning user never reached the main view");
            Assert.Equal("SignedIn", Account(main));
            Assert.False(main.IsShown("LoginPanel"));
            Assert.True(run.ModelShortcutWorks(), "M did nothing for a returning user");
            Assert.True(run.ModelShortcutWorks());
            // Reads the dump taken before the two M presses, so it tells the state the app started
            // in.
            Assert.Equal(0, Markers(main, "FemaleCorrespondingPairs").Pickable);

            // A pair only the woman has, asked for on the man: a notice says so and nothing of hers goes live.
            run.Session.Key("slash");
            run.Session.Input.Type("Uterus");
            Thread.Sleep(1000);
            var found = run.Capture();
            // Takes the shown entry whose whole text is the word, so neither a hidden row nor a
            // longer text containing it is clicked.
            run.ClickOn(SceneDumpReader.Below(found.Named("Search")).First(o => SceneDumpReader.Active(o) && SceneDumpReader.Text(o)?.Trim() == "Uterus"));
            var described = run.Capture();
            var pair = SceneDumpReader.Child(described.Named("DescriptionPanelChild"), 1);
            var go = SceneDumpReader.Below(pair).First(o => SceneDumpReader.NameOf(o) == "ShowOnBody");
            // The camera's target is noted before the click and compared after the notice, to
            // prove that the refused request did not move the view.
            var aim = SceneDumpReader.Fields(described.Named("Main Camera"), "AccuCamera").GetProperty("TargetLookAt").GetString();
            run.ClickOn(go);
            var notice = run.Capture("screens-other-model-notice.png");
            Assert.True(notice.IsShown("OtherModelNotice"), "no notice for a pair only the woman has");
            Assert.StartsWith("\u201cRight ovary\u201d", SceneDumpReader.Text(SceneDumpReader.Below(notice.Named("OtherModelNotice")).First(o => SceneDumpReader.Text(o) is { Length: > 0 })));
            Assert.Equal((0, 0), Markers(notice, "FemaleCorrespondingPairs"));
            Assert.Equal(aim, SceneDumpReader.Fields(notice.Named("Main Camera"), "AccuCamera").GetProperty("TargetLookAt").GetString());

            // The woman current with her points on, then a language pick: back on the man, none of hers is live.
            run.Session.Click("GenderToggle");
            run.Session.Click("PointsButton");
            var woman = run.Capture();
            Assert.Equal("Female", Model(woman));
            // Makes sure her markers really were on; otherwise the zeros after the language switch
            // would prove nothing.
            Assert.True(Markers(woman, "ScanPointsFemale").Drawn > 0);
            ClickLanguage(run, "Español");
            var spanish = run.WaitFor(s => Screen(s) == "Welcome" && Listed(s) > 0 && !s.IsShown("loading"), "the Spanish catalogue never came");
            Assert.Equal("Male", Model(spanish));
            Assert.Equal((0, 0), Markers(spanish, "ScanPointsFemale"));
            Assert.Equal((0, 0), Markers(spanish, "FemaleCorrespondingPairs"));
            // The switch also turns the points off. That is why, with the woman current again
            // below, none of her markers is drawn.
            Assert.False(PointsShown(spanish));
            run.Session.Click("StartExploringButton");
            Assert.True(run.ModelShortcutWorks(), "M did nothing after the language switch");
            var back = run.Capture();
            Assert.Equal("Female", Model(back));
            Assert.Equal(0, Markers(back, "ScanPointsFemale").Drawn);
            Assert.True(run.ModelShortcutWorks());

            SignOut(run);
            var signedOut = run.WaitForScreen("SignIn");
            Assert.True(signedOut.IsShown("LoginPanel"), "no sign-in screen after signing out");
            Assert.Equal(0, Listed(signedOut));
            SignIn(run, "demo@example.org", "demo1234");
            // Signing in again within the same run leads straight to the main view, unlike the
            // sign-in after the restart below, which stops at the welcome panel.
            var signedIn = run.WaitFor(s => Account(s) == "SignedIn" && Screen(s) == "Main" && Listed(s) > 0 && !s.IsShown("loading"),
                "signing in again never showed the catalogue");
            run.Session.Click("DictionaryBtn");
            Assert.True(SceneDumpReader.Fields(run.Capture().Named("AnimatorControllerObject"), "AnimatorAssembly").GetProperty("DictionaryToggle").GetBoolean());
            run.Session.Click("DictionaryCloseBtn");
            run.Session.Click("AccountButton");
            AssertRows(run.Capture(), signInOffered: false);
            Assert.True(Listed(signedIn) > 0);

            run.Session.Key("ctrl+q");
            Assert.Equal(0, run.App.WaitForExit(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            run.Dispose();
        }

        // The sign-out wiped the store, first-run marker and all, so the next start begins as a first one does.
        using var next = Launch(run.Data);
        next.WaitForScreen("Terms");
        Assert.False(next.ModelShortcutWorks(), "M acted under the terms");
        next.Session.Click("TermsAgreeButton");
        Assert.Equal("SignIn", Screen(next.Capture()));
        SignIn(next, "demo@example.org", "demo1234");
        // Welcome is expected here because the wiped store no longer records that the panel was
        // opened. The catalogue must be listed behind it.
        next.WaitFor(s => Account(s) == "SignedIn" && Screen(s) == "Welcome" && Listed(s) > 0 && !s.IsShown("loading"),
            "the next start's sign-in never got past the sign-in screen");
    }
}
