using System.Text.Json;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// Real input in the real window: the body turned to its back with a left drag, a back marker tapped, and the
/// tapped point read from the scene dump where the window is left free by the top bar, the dock and the point's card.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class BackPointCentringTests(DesktopFixture desktop)
{
    private const float Tolerance = 40f;

    /// <summary>Scan points on the back of the demo figure, from the nape down to the calves.</summary>
    private static readonly string[] BackPoints = ["NAP", "OCC", "SCR", "SCL", "DRS", "LUM", "KDR", "KDL", "SAC"];

    [SkippableFact]
    public void TurnedToItsBack_ATappedBackPoint_LandsInTheMiddleOfTheFreeWindow()
    {
        desktop.RequireInputTool();
        using var started = WindowApp.Start(desktop, "back-point-centring", AppProcess.SignedInPastTheTour, "Disable Point");
        var (app, session) = (started.App, started.Session);

        session.Click("PointsButton");
        // 900 pixels of left drag turn the body half round (0.2 degrees a pixel).
        session.Input.Drag(190, 430, 1090, 430, button: 1, steps: 30);
        Thread.Sleep(2500);
        var turned = session.Capture();
        var yaw = Vector(turned.Field("Main Camera", "AccuCamera", "TargetRot"))[1];
        Assert.InRange(yaw, 150f, 210f);

        var (code, at) = BackMarkerNearTheMiddle(turned);
        session.Input.Click(at.X, at.Y);
        Thread.Sleep(3000);

        var focused = session.Capture("focus-back-point-centred.png");
        Assert.EndsWith("/ " + code, focused.Field("Main Camera", "AccuCamera", "TargetLookAt").GetString());
        var point = SceneDumpReader.ScreenPoint(focused.Named(code)) ?? throw new Xunit.Sdk.XunitException($"{code} is out of view");
        var free = FreeArea(focused);
        var off = MathF.Sqrt(MathF.Pow(point.X - free.Center.X, 2) + MathF.Pow(point.Y - free.Center.Y, 2));
        Assert.True(off <= Tolerance, $"{code} is at ({point.X}, {point.Y}), {off:0} px from the free area's centre {free.Center} (free area {free})");

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }

    /// <summary>The window below the top bar, above the dock and left of the point's card.</summary>
    private static ScreenRect FreeArea(DumpedScene scene)
    {
        var card = SceneDumpReader.Rect(SceneDumpReader.Child(scene.Named("Scanpoint Drowpdown"), 0));
        Assert.True(scene.IsShown("Scanpoint Drowpdown"), "the point's card is not shown");
        return ScreenRect.FromEdges(0, scene.RectOf("TopBar").Bottom, card.X, scene.RectOf("Dock").Y);
    }

    private static (string Code, (float X, float Y) At) BackMarkerNearTheMiddle(DumpedScene scene)
    {
        var shown = BackPoints
            .Select(code => (Code: code, Marker: scene.Named(code)))
            .Where(m => SceneDumpReader.Active(m.Marker) && SceneDumpReader.Component(m.Marker, "MeshRenderer")?.GetProperty("enabled").GetBoolean() == true)
            .Select(m => (m.Code, At: SceneDumpReader.ScreenPoint(m.Marker)))
            .Where(m => m.At is { X: > 300 and < 980, Y: > 120 and < 680 })
            .Select(m => (m.Code, At: m.At!.Value))
            .OrderBy(m => MathF.Abs(m.At.X - 640) + MathF.Abs(m.At.Y - 400))
            .ToList();
        Assert.True(shown.Count > 0, "no back marker is shown in the middle of the turned view");
        return shown[0];
    }

    private static float[] Vector(JsonElement value) => value.EnumerateArray().Select(v => v.GetSingle()).ToArray();
}
