/*
 * Drives the desktop app with simulated clicks and keys and judges it by scene dumps, the saved
 * preferences, the log output and the exit code. Each test skips itself when no display or xdotool
 * is found, then starts the app on its own data folder with preferences that put it past the tour.
 * A captured scene is a snapshot, so the tests capture again after the clicks whose effect they
 * check. Both end by sending SIGTERM and expecting exit code 0.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The magnet timer and the recent points in the real window, by real clicks: a preset counts down on the dock and
/// ends in an alert with the timer's panel closed; a point tapped on the body comes back from the recent points.
/// With PAIRATLAS_UI_SCREENSHOTS set, the captures of those moments are copied there (docs/img).
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed partial class TimerAndRecentWindowTests(DesktopFixture desktop)
{
    [SkippableFact]
    public void APreset_CountsDownOnTheDock_AndEndsInAnAlert_ThatStaysWithThePanelClosed_UntilEscape()
    {
        desktop.RequireInputTool();
        // Ten timer seconds to the real one: the one-minute preset ends six seconds after its click.
        using var started = WindowApp.Start(desktop, "timer-window", AppProcess.WelcomedPastTheTour, "Scene 'Scene 1' loaded", "1280x800", "--timer-speed", "10");
        var (app, input, session) = (started.App, started.Input, started.Session);
        input.MoveTo(900, 420);
        // The awaited log line does not prove that the loading card is gone, so the clicks wait
        // for that too.
        Poll.Until(() => !session.Capture().IsShown("loading"), WindowApp.StartLimit, "the loading card never went away");
        input.Focus();
        var idle = session.Capture();
        Assert.True(SceneDumpReader.Active(DumpedScene.Named(idle.Named("TimerButton"), "Label")) && !idle.IsShown("TimerCountdown"));

        session.Click("TimerButton");
        session.Click("TimerPreset1");
        var running = session.Capture("timer-dock-countdown.png");
        Assert.True(running.IsShown("TimerCountdown"), "the dock shows no countdown");
        var left = running.Field("TimerCountdown", "TextLabel", "Text").GetString()!;
        // The pattern guarantees two digits after "0:", so "0:47" parses as 47; zero is refused
        // because the countdown must still be running.
        Assert.Matches(DockTime(), left);
        Assert.InRange(int.Parse(left[2..], System.Globalization.CultureInfo.InvariantCulture), 1, 59);
        Assert.False(running.IsShown("TimerAlert"));

        // Closing the panel while time is left shows that the alert does not need it open.
        session.Click("TimerCloseButton");
        Assert.False(session.Capture().Field("AnimatorControllerObject", "AnimatorAssembly", "TimerToggle").GetBoolean());
        Poll.Until(() => session.Capture().IsShown("TimerAlert"), TimeSpan.FromSeconds(30), "no alert at the end of the countdown");
        // Three real seconds are thirty on the timer, enough to catch an alert that soon hides
        // itself.
        Thread.Sleep(TimeSpan.FromSeconds(3));

        var ended = session.Capture("timer-alert.png");
        Assert.True(ended.IsShown("TimerAlert"), "the alert went away by itself");
        Assert.Equal("1:00", ended.Field("TimerAlertLength", "TextLabel", "Text").GetString());
        Assert.False(ended.IsShown("TimerCountdown"));
        Assert.True(SceneDumpReader.Active(DumpedScene.Named(ended.Named("TimerButton"), "Label")), "the dock's caption did not come back");
        var alert = ended.RectOf("TimerAlert");
        Assert.True(alert.X >= 0 && alert.Y >= 0 && alert.X + alert.Width <= 1280 && alert.Y + alert.Height <= 800, $"the alert lies off the window at {alert}");
        Assert.Contains("The magnet timer's 1 min are up.", app.Output);

        session.Escape();
        Assert.False(session.Capture().IsShown("TimerAlert"), "Escape left the alert");
        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// The seeded preferences are spliced as text: the closing brace is trimmed off, the recent
    /// points are appended as one more property, and the added text brings its own brace. The value
    /// is itself JSON held in a string, hence the escaped quotes.
    /// </summary>
    [SkippableFact]
    public void APointTappedOnTheBody_ComesFirstInTheRecentPoints_AndATapThereFocusesItAgain()
    {
        desktop.RequireInputTool();
        // Two points focused in an earlier run.
        using var started = WindowApp.Start(desktop, "recent-window", AppProcess.SignedInPastTheTour.TrimEnd('}') + ""","PairAtlas.RecentPoints":"{\"Codes\":[\"FRN\",\"TMR\"]}"}""", "Disable Point");
        var (app, input, session) = (started.App, started.Input, started.Session);
        input.Focus();

        session.Click("PointsButton");
        // Called for the dump file it leaves, which the next line reads to pick a marker.
        session.Capture();
        var (marker, at) = MarkerFocusTests.LoneMarker(SceneDumpReader.Read(started.Dump));
        var code = SceneDumpReader.NameOf(marker);
        input.Click(at.X, at.Y);
        Thread.Sleep(2500);
        Assert.EndsWith("/ " + code, session.Capture().Field("Main Camera", "AccuCamera", "TargetLookAt").GetString());

        // The reset takes the camera back to the whole body; the point is found again in the list.
        session.Click("ResetButton");
        Thread.Sleep(1500);
        // GetString returns null for a JSON null, so a cleared target is compared as an empty
        // string.
        Assert.DoesNotContain(code, session.Capture().Field("Main Camera", "AccuCamera", "TargetLookAt").GetString() ?? "");
        session.Click("DictionaryBtn");
        session.Click("RecentButton");
        var listed = session.Capture("recent-list.png");
        var entries = Entries(listed);
        Assert.Equal([code, "FRN", "TMR"], entries.Select(e => EntryCode(e)).ToArray());

        input.Click(SceneDumpReader.Rect(DumpedScene.Named(entries[0], "Focus")));
        Thread.Sleep(2500);
        var focused = session.Capture();
        Assert.EndsWith("/ " + code, focused.Field("Main Camera", "AccuCamera", "TargetLookAt").GetString());
        Assert.False(focused.Field("AnimatorControllerObject", "AnimatorAssembly", "DictionaryToggle").GetBoolean(), "the dictionary stayed open");
        Assert.Equal("", focused.Field("searcht", "UiInputField", "Text").GetString());

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
        // Read after the exit, when the app can no longer be writing the file. The expected prefix
        // leaves the array open, so more codes may follow TMR.
        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(started.Data, "preferences.json"))).RootElement;
        Assert.StartsWith($"{{\"Codes\":[\"{code}\",\"FRN\",\"TMR\"", saved.GetProperty("PairAtlas.RecentPoints").GetString());
    }

    /// <summary>
    /// Inactive children are left out, and the dump's order is kept because the test compares
    /// positions.
    /// </summary>
    private static List<JsonElement> Entries(DumpedScene scene) =>
        scene.Named("RecentList").GetProperty("children").EnumerateArray().Where(SceneDumpReader.Active).ToList();

    /// <summary>
    /// Relies on the code being the child at index 1, so rearranging an entry's children breaks
    /// this.
    /// </summary>
    private static string EntryCode(JsonElement entry) => SceneDumpReader.Text(SceneDumpReader.Child(entry, 1))!;

    [GeneratedRegex(@"^0:\d\d$")]
    private static partial Regex DockTime();
}
