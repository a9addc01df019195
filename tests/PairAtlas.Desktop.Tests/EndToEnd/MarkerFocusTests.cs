/*
 * Drives the running app through one long click scenario and checks the outcome in JSON scene
 * dumps. Each step clicks at coordinates read from a dump, sleeps while the view changes, then
 * asks for a new dump through the nested session, which signals the process and waits for its log
 * line. Since dumps are snapshots read from one path, positions must come from a capture taken
 * after the last layout change. The marker to click is picked by a static helper that needs only a
 * dump.
 */
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// Real clicks in the real app's window: the points toggle, a marker found from its projected position, the
/// dropdown's title, the model switch and a region button, each checked in a scene dump taken afterwards.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class MarkerFocusTests(DesktopFixture desktop)
{
    private static readonly TimeSpan DumpLimit = TimeSpan.FromSeconds(30);
    private const string ShotsVariable = "PAIRATLAS_UI_SCREENSHOTS";

    /// <summary>
    /// Ties the process to its dump and screenshot paths and counts the dumps asked for, so dump
    /// signals must go through here to keep that count in step with the log.
    /// </summary>
    private sealed class Session(LiveApp app, string dump, string shot)
    {
        private int _dumps;

        public SceneDumpReader Capture(string? keepAs = null)
        {
            app.Signal(NativeEnvironment.SigUsr1);
            // The count covers the whole output since the start, so the third capture waits for
            // three such lines. A fixed count of 1 would match the first line at once and could
            // read the previous dump.
            app.WaitForLine("Scene dump written to", DumpLimit, count: ++_dumps);
            // The screenshot is kept only when a name is given and the variable is non-empty; the
            // folder must already exist, as the copy does not create it.
            if (keepAs is not null && Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } folder)
                File.Copy(shot, Path.Combine(folder, keepAs), overwrite: true);
            return SceneDumpReader.Read(dump);
        }
    }

    [SkippableFact]
    public void ClicksOnAMarker_TheDropdownTitle_TheFemaleSwitch_AndTheHeadButton_DoWhatTheySay()
    {
        desktop.RequireInputTool();
        // The female scan points are put away once the catalogue has been bound, and the loading card with them.
        using var started = WindowApp.Start(desktop, "marker-focus", AppProcess.SignedInPastTheTour, "Disable Point");
        var (app, input) = (started.App, started.Input);
        var (dump, shot) = (started.Dump, started.Shot);
        var session = new Session(app, dump, shot);

        var start = session.Capture();
        // With no male marker drawn beforehand, those found after the click must come from the
        // toggle.
        Assert.DoesNotContain(start.All, o => o.GetProperty("tag").GetString() == "ScanPointsMale" && Drawn(o));
        input.Click(SceneDumpReader.Rect(start.Named("PointsButton")));
        Thread.Sleep(500);

        var shown = session.Capture();
        var (marker, at) = LoneMarker(shown);
        // Name and location are taken from the marker itself before the click, and serve as the
        // expected texts for the dropdown and the description.
        var identity = SceneDumpReader.Fields(marker, "ScanPointID");
        var name = identity.GetProperty("ScanPointName").GetString();
        input.Click(at.X, at.Y);
        Thread.Sleep(2500);

        var focused = session.Capture("body-point-dropdown.png");
        var card = SceneDumpReader.Child(focused.Named("Scanpoint Drowpdown"), 0);
        var title = SceneDumpReader.Below(card).First(o => SceneDumpReader.NameOf(o) == "ScanpointtitleUI");
        Assert.Equal(name, SceneDumpReader.Text(SceneDumpReader.Below(title).First(o => SceneDumpReader.NameOf(o) == "Name")));
        var camera = focused.Named("Main Camera");
        Assert.Equal(60f, SceneDumpReader.Fields(camera, "Camera").GetProperty("FieldOfView").GetSingle());
        Assert.EndsWith("/ " + SceneDumpReader.NameOf(marker), SceneDumpReader.Fields(camera, "AccuCamera").GetProperty("TargetLookAt").GetString());

        var titleRect = SceneDumpReader.Rect(title);
        input.Click(titleRect.X + 40, titleRect.Y + titleRect.Height / 2);
        Thread.Sleep(1500);

        var described = session.Capture("body-description.png");
        var entries = SceneDumpReader.Below(described.Named("DescriptionPanelChild")).Where(o => SceneDumpReader.NameOf(o) == "ScanPointDesPref").ToList();
        var location = SceneDumpReader.Child(Assert.Single(entries), 3);
        Assert.Equal(identity.GetProperty("ScanpointLocation").GetString(), SceneDumpReader.Text(location));
        Assert.True(SceneDumpReader.Active(location));
        Assert.InRange(SceneDumpReader.Rect(location).X, 640, 1280);

        input.Click(SceneDumpReader.Rect(described.Named("DictionaryCloseBtn")));
        Thread.Sleep(800);
        // A new capture is taken after the close, so the button's position is the current one.
        input.Click(SceneDumpReader.Rect(session.Capture().Named("GenderToggle")));
        Thread.Sleep(1500);

        var female = session.Capture("body-female.png");
        Assert.True(SceneDumpReader.Active(female.Named("FemaleModel")));
        Assert.False(SceneDumpReader.Active(female.Named("MaleModel")));

        input.Click(SceneDumpReader.Rect(female.Named("SlideButton")));
        Thread.Sleep(800);
        input.Click(SceneDumpReader.Rect(session.Capture().Named("FHeadButton")));
        Thread.Sleep(3000);

        var head = session.Capture("body-head.png");
        var view = head.Named("Main Camera");
        // The numbers are compared exactly, so the camera must have come to rest before the
        // capture.
        Assert.Equal(40f, SceneDumpReader.Fields(view, "Camera").GetProperty("FieldOfView").GetSingle());
        Assert.Equal("RegionTargets/Head/Head Aim", SceneDumpReader.Fields(view, "AccuCamera").GetProperty("TargetLookAt").GetString());
        Assert.Equal(-300f, SceneDumpReader.Fields(view, "AccuCamera").GetProperty("distance").GetSingle());

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// An active object without a mesh renderer, or with a disabled one, does not count as drawn.
    /// </summary>
    private static bool Drawn(JsonElement obj) =>
        SceneDumpReader.Active(obj) && SceneDumpReader.Component(obj, "MeshRenderer") is { } renderer && renderer.GetProperty("enabled").GetBoolean();

    /// <summary>A drawn, bound male marker near the middle of the view, with no other drawn marker within 15 pixels of it.</summary>
    internal static (JsonElement Marker, (float X, float Y) At) LoneMarker(SceneDumpReader scene)
    {
        // The "or" joins the two tags within the pattern, so the drawn check applies to both
        // kinds.
        var drawn = scene.All.Where(o => o.GetProperty("tag").GetString() is "ScanPointsMale" or "MaleCorrespondingPoints" && Drawn(o))
            .Select(o => (Marker: o, At: SceneDumpReader.ScreenPoint(o)))
            .Where(m => m.At is not null)
            .Select(m => (m.Marker, At: m.At!.Value))
            .ToList();
        // Candidates are male scan points only, but spacing is measured against pair markers too.
        // Neighbours at (640, 400) and (649, 412) are exactly 15 apart, so both drop out. The
        // Equals test keeps a marker from being ruled out by its zero distance to itself.
        var lone = drawn
            .Where(m => m.Marker.GetProperty("tag").GetString() == "ScanPointsMale")
            .Where(m => SceneDumpReader.Fields(m.Marker, "ScanPointID").GetProperty("ScanPointName").GetString() is { Length: > 0 })
            .Where(m => m.At.X is > 480 and < 800 && m.At.Y is > 200 and < 600)
            .Where(m => drawn.All(o => o.Marker.Equals(m.Marker) || Distance(o.At, m.At) > 15))
            .OrderBy(m => Distance(m.At, (640, 400)))
            .ToList();
        Assert.True(lone.Count > 0, $"no lone marker in the middle of the view among {drawn.Count} drawn");
        return lone[0];
    }

    private static float Distance((float X, float Y) a, (float X, float Y) b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
