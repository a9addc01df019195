using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// In the real app's window: a click on a marker draws its pair arcs, named for the support dump, each
/// ending at a drawn pair marker with its code beside it; the pointer resting on the marker shows its hover
/// label once the dropdown is closed; the reset takes the arcs away.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class PairArcWindowTests(DesktopFixture desktop)
{
    private static readonly TimeSpan DumpLimit = TimeSpan.FromSeconds(30);
    private const string ShotsVariable = "PAIRATLAS_UI_SCREENSHOTS";

    [SkippableFact]
    public void ClickOnAMarker_DrawsAnArcToEachPairInItsDropdown_ItsLabelShowsUnderThePointer_AndTheResetTakesThemAway()
    {
        desktop.RequireInputTool();
        using var started = WindowApp.Start(desktop, "pair-arcs", AppProcess.SignedInPastTheTour, "Disable Point");
        var (app, input) = (started.App, started.Input);
        var (dump, shot) = (started.Dump, started.Shot);
        var dumps = 0;
        SceneDumpReader Capture()
        {
            app.Signal(NativeEnvironment.SigUsr1);
            app.WaitForLine("Scene dump written to", DumpLimit, count: ++dumps);
            return SceneDumpReader.Read(dump);
        }

        input.Click(SceneDumpReader.Rect(Capture().Named("PointsButton")));
        Thread.Sleep(500);
        var (code, at) = MarkerWithPairs(Capture());
        input.Click(at.X, at.Y);
        Thread.Sleep(2500);

        var focused = Capture();
        var pairs = SceneDumpReader.Below(focused.Named("Scanpoint Drowpdown"))
            .Where(o => SceneDumpReader.NameOf(o) == "CptitleCode").Select(o => SceneDumpReader.Text(o)).ToHashSet();
        var arcs = Arcs(focused);
        Assert.NotEmpty(arcs);
        Assert.All(arcs, name => Assert.StartsWith($"PairArc {code} ", name));
        Assert.All(arcs, name => Assert.Contains(name[$"PairArc {code} ".Length..], pairs));
        AssertEveryArcEndsAtAShownTaggedMarker(focused, arcs);

        // A tap on the view closes the dropdown and keeps the focus; while the dropdown is open, taps and the label go to the blocker.
        input.Click(1100, 620);
        input.Scroll(1100, 620, 8);
        Thread.Sleep(1500);

        var marker = focused.All.First(o => SceneDumpReader.NameOf(o) == code && o.GetProperty("tag").GetString() == "ScanPointsMale");
        var (x, y) = SceneDumpReader.ScreenPoint(marker)!.Value;
        input.MoveTo(x + 1, y + 1);
        Thread.Sleep(600);
        var hovered = Capture();
        if (Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } folder)
            File.Copy(shot, Path.Combine(folder, "body-pair-arcs.png"), overwrite: true);
        var label = hovered.Named("MarkerHoverLabel");
        Assert.True(SceneDumpReader.Active(label));
        Assert.Equal(code, SceneDumpReader.Text(SceneDumpReader.Below(label).First(o => SceneDumpReader.NameOf(o) == "Code")));

        input.Click(SceneDumpReader.Rect(hovered.Named("ResetButton")));
        Thread.Sleep(1500);
        var reset = Capture();
        Assert.Empty(Arcs(reset));
        Assert.False(SceneDumpReader.Active(reset.Named("MarkerHoverLabel")));

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    /// <summary>
    /// Each arc's pair marker is drawn; every code tag showing stands beside the marker of an arc's end, at
    /// least one end is tagged, and no tag is left beside a marker round the far side of the body.
    /// </summary>
    private static void AssertEveryArcEndsAtAShownTaggedMarker(SceneDumpReader scene, List<string> arcs)
    {
        var camera = Vector(scene.Named("Main Camera").GetProperty("position"));
        var tags = scene.All.Where(o => SceneDumpReader.NameOf(o) == "PairArcEndTag" && SceneDumpReader.Active(o))
            .Select(o => (Code: SceneDumpReader.Text(SceneDumpReader.Below(o).First(c => SceneDumpReader.NameOf(c) == "Code")), Rect: SceneDumpReader.Rect(o)))
            .ToList();
        var ends = arcs.Select(arc => arc.Split(' ')[2]).ToList();
        Assert.All(tags, tag => Assert.Contains(tag.Code, ends));
        foreach (var pairCode in ends)
        {
            var marker = scene.All.Single(o => SceneDumpReader.NameOf(o) == pairCode + "_CP" && o.GetProperty("tag").GetString() == "MaleCorrespondingPoints");
            Assert.True(Drawn(marker), $"an arc ends at the hidden marker {pairCode}");
            var tag = tags.Where(t => t.Code == pairCode).Select(t => t.Rect).ToList();
            var normal = Vector(SceneDumpReader.Fields(marker, "MarkerPlacement").GetProperty("Normal"));
            var toCamera = System.Numerics.Vector3.Normalize(camera - Vector(marker.GetProperty("position")));
            if (System.Numerics.Vector3.Dot(normal, toCamera) < -0.25f) Assert.Empty(tag);
            if (tag.Count == 0) continue;
            var at = SceneDumpReader.ScreenPoint(marker);
            Assert.True(at is not null && tag.Count == 1, $"the marker {pairCode} has {tag.Count} tags");
            var (x, y) = at!.Value;
            Assert.True(MathF.Abs(tag[0].X - x) < 30 && MathF.Abs(tag[0].Y + tag[0].Height / 2 - y) < 10, $"the tag of {pairCode} at {tag[0]} is not beside its marker at ({x}, {y})");
        }
        Assert.NotEmpty(tags);
    }

    private static System.Numerics.Vector3 Vector(JsonElement array)
    {
        var v = array.EnumerateArray().Select(c => c.GetSingle()).ToArray();
        return new System.Numerics.Vector3(v[0], v[1], v[2]);
    }

    private static List<string> Arcs(SceneDumpReader scene) =>
        scene.All.Select(SceneDumpReader.NameOf).Where(n => n.StartsWith("PairArc ", StringComparison.Ordinal)).ToList();

    private static bool Drawn(JsonElement obj) =>
        SceneDumpReader.Active(obj) && SceneDumpReader.Component(obj, "MeshRenderer") is { } renderer && renderer.GetProperty("enabled").GetBoolean();

    /// <summary>A drawn, bound male scan point in the middle of the view with no other drawn marker within 15 pixels of it.</summary>
    private static (string Code, (float X, float Y) At) MarkerWithPairs(SceneDumpReader scene)
    {
        var drawn = scene.All.Where(o => o.GetProperty("tag").GetString() == "ScanPointsMale" && Drawn(o))
            .Select(o => (Marker: o, At: SceneDumpReader.ScreenPoint(o)))
            .Where(m => m.At is not null)
            .Select(m => (m.Marker, At: m.At!.Value))
            .ToList();
        var lone = drawn
            .Where(m => SceneDumpReader.Fields(m.Marker, "ScanPointID").GetProperty("ScanPointName").GetString() is { Length: > 0 })
            .Where(m => m.At.X is > 480 and < 800 && m.At.Y is > 250 and < 450)
            .Where(m => drawn.All(o => o.Marker.Equals(m.Marker) || Distance(o.At, m.At) > 15))
            .OrderBy(m => Distance(m.At, (640, 330)))
            .ToList();
        Assert.True(lone.Count > 0, $"no lone marker in the middle of the view among {drawn.Count} drawn");
        return (SceneDumpReader.NameOf(lone[0].Marker), lone[0].At);
    }

    private static float Distance((float X, float Y) a, (float X, float Y) b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
