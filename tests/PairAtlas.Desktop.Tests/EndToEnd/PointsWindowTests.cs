/*
 * Drives one running app window through three stages: focusing a marker, showing the code labels,
 * and opening a pressure point's card and its partner. Results are checked in a dump of the scene.
 * Click positions for markers and points come from a dump too, so a stage captures, clicks, waits
 * for the window to settle and captures again. Drawn finds the markers of a tag that are rendered
 * and have a screen position, and LoneMarker picks one of them with room around it. The stages
 * share the window's state, so the first two put the view back before the next begins.
 */
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// Real clicks in the real app's window on what tells the markers apart: a marker pressed 10 px off its centre,
/// the Labels toggle of the Points legend, and a pressure point whose card names it and the point it is worked with.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class PointsWindowTests(DesktopFixture desktop)
{
    [SkippableFact]
    public void AMarkerPressedOffItsCentre_TheLabelsToggle_AndAPressurePointsCard_DoWhatTheySay()
    {
        desktop.RequireInputTool();
        using var started = WindowApp.Start(desktop, "points-window", AppProcess.SignedInPastTheTour, "Disable Point");
        var (app, input, session) = (started.App, started.Input, started.Session);

        session.Click("PointsButton");
        var shown = session.Capture();
        Assert.True(shown.IsShown("PointsLegend"), "the legend is not shown with the points");

        // A marker with nothing else drawn within 30 px, pressed 10 px to the right of where it is drawn.
        var (marker, at) = LoneMarker(shown.Root);
        // Other drawn markers are more than 30 px from this one, so a press 10 px off centre is
        // still over 20 px from the nearest of them and can only be meant for this marker.
        input.Click(at.X + 10, at.Y);
        Thread.Sleep(2500);
        var focused = session.Capture();
        // The slash and space ahead of the name keep a longer name with the same ending from
        // passing.
        Assert.EndsWith("/ " + SceneDumpReader.NameOf(marker),
            focused.Field("Main Camera", "AccuCamera", "TargetLookAt").GetString());
        session.Escape();
        session.Click("ResetButton");
        Thread.Sleep(2000);

        session.Click("LabelsToggle");
        Thread.Sleep(500);
        var labelled = session.Capture("markers-labels-on.png");
        var codes = SceneDumpReader.Below(labelled.Named("MarkerCodeLabels"))
            .Where(o => SceneDumpReader.NameOf(o) == "Code" && SceneDumpReader.Active(o))
            .Select(o => SceneDumpReader.Text(o)!)
            .ToList();
        // Labels and markers are read from the same capture, so a code with no drawn marker cannot
        // be explained by a change between two dumps.
        var drawn = Drawn(labelled.Root, "ScanPointsMale").Select(m => SceneDumpReader.NameOf(m.Marker)).ToHashSet();
        Assert.True(codes.Count >= 10, $"{codes.Count} code labels shown");
        Assert.All(codes, code => Assert.Contains(code, drawn));
        Assert.Equal(codes.Count, codes.Distinct().Count());
        session.Click("LabelsToggle");
        session.Click("PointsButton");

        session.Click("MoreButton");
        session.Click("PressurePointsButton");
        var points = session.Capture();
        var hegu = Named(points.Root, "PP Hegu L");
        var heguAt = SceneDumpReader.ScreenPoint(hegu)!.Value;
        input.Click(heguAt.X + 6, heguAt.Y);
        Thread.Sleep(2500);
        var card = session.Capture();
        Assert.True(card.IsShown("PressurePointCard"), "no card for the pressed point");
        // Looks only below the card, because names such as "Code" also occur elsewhere in the
        // scene.
        string CardText(DumpedScene scene, string name) => SceneDumpReader.Text(DumpedScene.Named(scene.Named("PressurePointCard"), name))!;
        Assert.Equal(("LI4", "Hegu (left)", "On the back of the hand, between the thumb and the index finger.", "Hegu (right) \u00b7 LI4"),
            (CardText(card, "Code"), CardText(card, "Heading"), CardText(card, "Location"), CardText(card, "Partner")));
        Assert.True(SceneDumpReader.Active(Named(card.Root, "PP Hegu L target Hegu R")), "the partner is not shown");

        session.Click("ShowPartnerButton");
        Thread.Sleep(2500);
        var partner = session.Capture("pressure-point-card.png");
        Assert.True(partner.IsShown("PressurePartnerTag"), "the partner is not marked");
        Assert.Equal("Hegu (right) \u00b7 LI4", SceneDumpReader.Text(DumpedScene.Named(partner.Named("PressurePartnerTag"), "Text")));

        // The app has to end on the signal by itself, with exit code 0, within 30 seconds.
        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    private static JsonElement Named(JsonElement root, string name) => SceneDumpReader.Below(root).First(o => SceneDumpReader.NameOf(o) == name);

    /// <summary>
    /// An active object is not enough: its MeshRenderer must be present and enabled, and it must
    /// have a screen position to click.
    /// </summary>
    private static List<(JsonElement Marker, (float X, float Y) At)> Drawn(JsonElement root, string tag) =>
        SceneDumpReader.Below(root)
            .Where(o => o.GetProperty("tag").GetString() == tag && SceneDumpReader.Active(o))
            .Where(o => SceneDumpReader.Component(o, "MeshRenderer") is { } r && r.GetProperty("enabled").GetBoolean())
            .Select(o => (Marker: o, At: SceneDumpReader.ScreenPoint(o)))
            .Where(m => m.At is not null)
            .Select(m => (m.Marker, m.At!.Value))
            .ToList();

    private static (JsonElement Marker, (float X, float Y) At) LoneMarker(JsonElement root)
    {
        var drawn = Drawn(root, "ScanPointsMale");
        // A marker at distance 0 from itself would fail the 30 px test, hence the exemption for
        // the same element. Two different markers on one spot rule each other out. The bounds are
        // exclusive: X 480 is out, X 481 is in. The survivor nearest to (640, 400) comes first.
        var lone = drawn
            .Where(m => m.At.X is > 480 and < 800 && m.At.Y is > 200 and < 600)
            .Where(m => drawn.All(o => o.Marker.Equals(m.Marker) || Distance(o.At, m.At) > 30))
            .OrderBy(m => Distance(m.At, (640, 400)))
            .ToList();
        Assert.True(lone.Count > 0, $"no lone marker in the middle of the view among {drawn.Count} drawn");
        return lone[0];
    }

    private static float Distance((float X, float Y) a, (float X, float Y) b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
