using System.Globalization;
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The interface shell in the real window, driven by real clicks and keys: the drawer and the about page
/// open and close again one per Escape, the magnet timer runs, and the coach marks show from the help button.
/// With PAIRATLAS_UI_SCREENSHOTS set, the captures of those moments are copied there (docs/img).
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ShellWindowTests(DesktopFixture desktop)
{

    private static bool Menu(DumpedScene scene, string flag) => scene.Field("EventManager", "EventManager", flag).GetBoolean();

    [SkippableFact]
    public void RealClicksOpenTheDrawerAndTheAboutPage_EscapeClosesThemOneByOne_TheTimerRuns_AndCtrlQQuits()
    {
        desktop.RequireInputTool();
        // Past the terms, the welcome and the tour: the catalogue loads and the view is free.
        using var window = WindowApp.Start(desktop, "shell-window", AppProcess.WelcomedPastTheTour, "Scene 'Scene 1' loaded");
        var (app, input, session) = (window.App, window.Input, window.Session);
        var data = window.Data;
        input.MoveTo(900, 420);
        Poll.Until(() => !session.Capture().IsShown("loading"), WindowApp.StartLimit, "the loading card never went away");
        input.Focus();

        session.Click("NavgationButton");
        var drawer = session.Capture("shell-drawer-open.png");
        Assert.True(Menu(drawer, "NavBool"), "the drawer did not open");
        Assert.True(drawer.RectOf("AboutButton").Left >= 0, "the drawer did not slide in");

        session.Click("AboutButton");
        Assert.True(session.Capture("shell-about-page.png").IsShown("AboutUsPanel"), "the about page did not open");

        session.Escape();
        var afterFirst = session.Capture();
        Assert.False(afterFirst.IsShown("AboutUsPanel"), "Escape left the about page open");
        Assert.True(Menu(afterFirst, "NavBool"), "the first Escape closed the drawer too");

        session.Escape();
        Assert.False(Menu(session.Capture(), "NavBool"), "the second Escape left the drawer open");
        session.Escape();
        Assert.False(app.HasExited, "Escape on the main view ended the app");

        session.Click("TimerButton");
        session.Click("MinutesText");
        input.Type("1");
        // Escape ends the edit only; Enter would start the countdown before the click on play.
        input.Key("Escape");
        session.Click("TimerPlayPauseButton");
        var started = session.Capture();
        Thread.Sleep(TimeSpan.FromSeconds(2));
        var running = session.Capture("shell-timer-running.png");
        var before = started.Field("TimerPanel", "Timer", "countdown").GetSingle();
        var after = running.Field("TimerPanel", "Timer", "countdown").GetSingle();
        Assert.InRange(before - after, 1.5f, 4f);
        var seconds = running.Field("Secondstext", "UiInputField", "Text").GetString()!;
        Assert.NotEqual(started.Field("Secondstext", "UiInputField", "Text").GetString(), seconds);
        Assert.InRange(float.Parse(seconds, CultureInfo.InvariantCulture), 50f, 59f);

        session.Escape();
        session.Click("HelpButton");
        Assert.True(session.Capture("shell-coach-mark.png").IsShown("Coachmarks"), "the help button did not show the tour");
        session.Escape();
        Assert.False(session.Capture().IsShown("Coachmarks"), "Escape left the tour open");

        input.Key("ctrl+q");
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Contains("Saving this date to prefs: ", app.Output);
        var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json"))).RootElement;
        Assert.True(long.Parse(saved.GetProperty("sysString").GetString()!, CultureInfo.InvariantCulture) < 0);
    }
}
