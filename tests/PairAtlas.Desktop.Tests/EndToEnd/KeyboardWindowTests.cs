using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The whole way by keyboard in the real window, from a fresh data folder: after the start only Tab, Shift+Tab,
/// Enter, Space, arrows and Escape are pressed. Terms, sign-in (skipped), welcome, tour, the dictionary down to a
/// point's description and back, then the timer started. Each step reads the scene dump for where the focus is and
/// what is shown. With PAIRATLAS_UI_SCREENSHOTS set it keeps the focus ring on the sign-in form and in the dock.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class KeyboardWindowTests(DesktopFixture desktop)
{

    private sealed record Focus(string Scope, string? Path, bool Shown)
    {
        public string Name => Path is null ? "" : Path[(Path.LastIndexOf('/') + 1)..];
    }

    private static Focus FocusIn(DumpedScene scene) => new(
        scene.Field("Keyboard", "FocusScopes", "Scope").GetString() ?? "",
        scene.Field("Keyboard", "FocusScopes", "Focused").GetString(),
        scene.Field("Keyboard", "FocusScopes", "FocusShown").GetBoolean());

    /// <summary>Tab until the focus is on the named control, and the controls passed on the way.</summary>
    private static List<string> TabTo(AppSession session, string name, int limit = 16)
    {
        var passed = new List<string>();
        for (var i = 0; i < limit; i++)
        {
            session.Key("Tab");
            var focus = FocusIn(session.Capture());
            passed.Add(focus.Name);
            if (focus.Name == name)
            {
                Assert.True(focus.Shown, $"{name} has the focus but no ring");
                return passed;
            }
        }
        throw new Xunit.Sdk.XunitException($"Tab never reached {name}; it went {string.Join(", ", passed)}");
    }

    private static void Expect(AppSession session, string scope, string focused, string why)
    {
        var focus = FocusIn(session.Capture());
        Assert.True(focus.Scope == scope && focus.Name == focused, $"{why}: the focus is on {focus.Path} in {focus.Scope}");
    }

    [SkippableFact]
    public void FromTheTermsToAPointsDescriptionAndBack_ThenTheTimerStarted_ByKeysAlone()
    {
        desktop.RequireInputTool();
        using var started = WindowApp.Start(desktop, "keyboard-window", null, "Scene 'Scene 1' loaded");
        var (app, input, session) = (started.App, started.Input, started.Session);
        Poll.Until(() => session.Capture().IsShown("TermsandConditionPanel"), WindowApp.StartLimit, "the terms never showed");
        input.Focus();

        TabTo(session, "TermsAgreeButton");
        session.Key("Return");
        Expect(session, "LoginPanel", "username", "the sign-in form did not focus its first field");
        Poll.Until(() => !session.Capture().IsShown("loading"), WindowApp.StartLimit, "the loading card never went away");
        session.Capture("keyboard-focus-signin.png");

        session.Key("shift+Tab");
        Expect(session, "LoginPanel", "SkipButton", "Shift+Tab from the first field did not wrap to the last control");
        session.Key("Return");
        Expect(session, "WelcomePanel", "StartExploringButton", "the welcome card did not take the focus");
        session.Key("space");
        Expect(session, "Coachmarks", "SwipeOn", "the tour did not start on its next button");
        session.Key("Right");
        Assert.Equal("2 of 19", SceneDumpReader.Text(session.Capture().Named("CoachMarkProgress")));
        session.Key("Escape");
        Assert.False(session.Capture().IsShown("Coachmarks"), "Escape left the tour up");

        Assert.Equal(["SearchButton", "GenderToggle", "HelpButton", "AccountButton", "SlideButton", "DictionaryBtn"], TabTo(session, "DictionaryBtn"));
        session.Capture("keyboard-focus-dock.png");
        session.Key("Return");
        Assert.True(session.Capture().Field("AnimatorControllerObject", "AnimatorAssembly", "DictionaryToggle").GetBoolean(), "the dictionary did not open");
        TabTo(session, "SectionTitleUI");
        session.Key("Down");
        var row = session.Capture();
        var focus = FocusIn(row);
        Assert.Equal("ScanPointUI", focus.Name);
        var point = SceneDumpReader.Fields(FirstEntry(row), "ScanPointsEventListener").GetProperty("SPoint");
        session.Key("Return");

        var described = session.Capture();
        Assert.True(described.IsShown("DescriptionPanel"), "Enter on the entry showed no description");
        var card = SceneDumpReader.Child(described.Named("DescriptionPanelChild"), 0);
        Assert.Equal(point.GetProperty("Name").GetString(), SceneDumpReader.Text(SceneDumpReader.Child(card, 1)));
        Assert.Equal("DescriptionBackButton", FocusIn(described).Name);

        session.Key("Escape");
        var back = session.Capture();
        Assert.False(back.IsShown("DescriptionPanel"), "Escape left the description up");
        Assert.Equal(focus.Path, FocusIn(back).Path);
        session.Key("Escape");
        Expect(session, "MainView", "DictionaryBtn", "closing the dictionary did not give the focus back to its button");

        TabTo(session, "TimerButton");
        session.Key("Return");
        TabTo(session, "MinutesText");
        session.Key("Up");
        session.Key("Return");
        var timing = session.Capture();
        Assert.True(timing.Field("TimerPanel", "Timer", "TimeStatus").GetBoolean(), "the timer did not start");
        Assert.Equal("0", SceneDumpReader.Fields(timing.Named("MinutesText"), "UiInputField").GetProperty("Text").GetString());
        Assert.False(app.HasExited, "the app ended on the way");
    }

    /// <summary>The first entry of the dictionary's first section: where Down goes from that section's title.</summary>
    private static JsonElement FirstEntry(DumpedScene scene) =>
        SceneDumpReader.Below(SceneDumpReader.Child(scene.Named("Accordion"), 0))
            .First(o => SceneDumpReader.Component(o, "ScanPointsEventListener") is not null);
}
