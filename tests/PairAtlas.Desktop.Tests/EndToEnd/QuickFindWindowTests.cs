using System.Diagnostics;
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The "Go to point" box in the real window, signed in and past the tour: a real click on the top bar's search pill
/// opens it and Escape closes it; Ctrl+K opens it, typing ranks the points, Down moves the selection and Enter
/// focuses that point on the body with its description open. With PAIRATLAS_UI_SCREENSHOTS set the box with its
/// results is kept as quick-find.png.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class QuickFindWindowTests(DesktopFixture desktop)
{

    private static JsonElement Row(DumpedScene scene, int row) => scene.Named($"QuickFindRow{row}");

    private static string? TextOf(JsonElement row, string child) =>
        SceneDumpReader.Below(row).Where(o => SceneDumpReader.NameOf(o) == child).SelectMany(o => SceneDumpReader.Below(o).Prepend(o))
            .Select(SceneDumpReader.Text).FirstOrDefault(t => t is not null);

    [SkippableFact]
    public void ThePill_OpensTheBox_AndCtrlK_TypeDownEnter_FocusesThatPointWithItsDescription()
    {
        desktop.RequireInputTool();
        using var started = WindowApp.Start(desktop, "quick-find", AppProcess.SignedInPastTheTour, "Scene 'Scene 1' loaded");
        var (app, input, session) = (started.App, started.Input, started.Session);
        var clock = Stopwatch.StartNew();
        while (session.Capture() is var scene && (scene.IsShown("loading") || SceneDumpReader.Below(scene.Named("Accordion")).All(o => SceneDumpReader.Component(o, "ScanPointsEventListener") is null)))
        {
            if (clock.Elapsed > WindowApp.StartLimit) throw new TimeoutException("The catalogue was never listed:\n" + app.Output);
            Thread.Sleep(1000);
        }
        input.Focus();

        session.Click("SearchButton");
        Assert.True(session.Capture().IsShown("QuickFindPanel"), "a click on the search pill did not open the box");
        session.Escape();
        Assert.False(session.Capture().IsShown("QuickFindPanel"), "Escape left the box open");

        session.Key("ctrl+k");
        var opened = session.Capture();
        Assert.True(opened.IsShown("QuickFindPanel"), "Ctrl+K did not open the box");
        Assert.EndsWith("/QuickFindField", opened.Field("Keyboard", "FocusScopes", "Focused").GetString());
        input.Type("knee");
        Thread.Sleep(1000);
        var found = session.Capture("quick-find.png");
        Assert.Equal(["PPL", "PPR", "KNL", "KNR"], Enumerable.Range(0, 4).Select(i => TextOf(Row(found, i), "Code")));
        Assert.Equal("Back of the left knee", TextOf(Row(found, 0), "Name"));

        session.Key("Down");
        session.Key("Down");
        session.Key("Return");
        Thread.Sleep(1500);

        var focused = session.Capture();
        Assert.False(focused.IsShown("QuickFindPanel"), "the box stayed open over the point");
        Assert.Contains("/KNL/", focused.Field("Main Camera", "AccuCamera", "TargetLookAt").GetString());
        Assert.True(focused.IsShown("DescriptionPanel"), "Enter opened no description");
        var card = SceneDumpReader.Below(focused.Named("DescriptionPanelChild")).First(o => SceneDumpReader.NameOf(o) == "ScanPointDesPref");
        Assert.Contains(SceneDumpReader.Below(card), o => SceneDumpReader.Text(o) == "Left knee");
        Assert.False(app.HasExited, "the app ended on the way");
    }
}
