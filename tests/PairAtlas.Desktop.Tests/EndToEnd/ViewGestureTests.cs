/*
 * Runs the app three times, once untouched, once with a left drag and once with a right drag and
 * wheel turns, and compares the results. Run prepares a data folder, starts the app, performs the
 * gestures while it is up, waits for it to exit on its own, and then reads the screenshot and
 * scene dump it left. Each gesture is checked twice, by the camera's values in the dump and by the
 * pixels that differ from the untouched run.
 */
using System.Text.Json;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// Real mouse input in the real app's window: a left drag turns the body, a right drag pans, the wheel zooms.
/// Each run captures the same moment after start; a run without input is the picture to compare with.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class ViewGestureTests(DesktopFixture desktop)
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(3);

    /// <summary>Where the body stands in the start view of a 1280 × 800 window.</summary>
    private static readonly ScreenRect BodyArea = ScreenRect.FromEdges(480, 140, 800, 670);

    /// <summary>
    /// Camera holds the fields of the AccuCamera component, with rotation and pan, while View holds
    /// those of the Camera component, with the field of view.
    /// </summary>
    private sealed record Capture(ScreenPixels Pixels, JsonElement Camera, JsonElement View);

    private Capture Run(string name, Action<XdoTool>? gestures)
    {
        var data = AppProcess.FreshDataFolder(name);
        File.WriteAllText(Path.Combine(data, "preferences.json"), AppProcess.WelcomedPastTheTour);
        var dump = Path.Combine(data, "scene.json");
        var shot = Path.Combine(data, "screen.png");
        var after = AppProcess.CaptureDelay(data, warmSeconds: 24);
        // Gestures start ten seconds before the capture, so a delay of 24 means waiting 14. The
        // remaining time has to cover the gestures and the camera coming to rest.
        var settle = TimeSpan.FromSeconds(int.Parse(after) - 10);

        var app = AppProcess.Start(desktop.Display!, "--data-dir", data, "--window", "1280x800",
            "--screenshot", shot, "--dump-scene", dump, "--after", after);
        var input = new XdoTool(desktop.Display!, "PairAtlas");
        Thread.Sleep(settle);
        gestures?.Invoke(input);
        var run = app.Finish(RunLimit);
        AppProcess.KeepMeshes(data);

        Assert.True(run.ExitCode == 0, run.Output);
        // The document is not disposed, because the returned elements read from it and would throw
        // afterwards.
        var scene = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        var cameraObject = Objects(scene).Single(o => o.GetProperty("name").GetString() == "Main Camera");
        return new Capture(PngFile.Read(shot), Fields(cameraObject, "AccuCamera"), Fields(cameraObject, "Camera"));
    }

    /// <summary>
    /// Walks the tree depth first, a parent before its children. The scene itself lists its content
    /// under "objects", an object under "children".
    /// </summary>
    private static IEnumerable<JsonElement> Objects(JsonElement parent)
    {
        foreach (var obj in parent.GetProperty(parent.TryGetProperty("objects", out _) ? "objects" : "children").EnumerateArray())
        {
            yield return obj;
            foreach (var child in Objects(obj)) yield return child;
        }
    }

    /// <summary>
    /// Single throws when the object has no component of this type, or more than one.
    /// </summary>
    private static JsonElement Fields(JsonElement obj, string type) =>
        obj.GetProperty("components").EnumerateArray().Single(c => c.GetProperty("type").GetString() == type).GetProperty("fields");

    private static float[] Vector(JsonElement fields, string name) =>
        fields.GetProperty(name).EnumerateArray().Select(v => v.GetSingle()).ToArray();

    [SkippableFact]
    public void LeftDragTurnsTheBody_RightDragPans_AndTheWheelZoomsWithinItsBounds()
    {
        desktop.RequireInputTool();

        var still = Run("view-still", null);
        var turned = Run("view-turned", input => input.Drag(640, 420, 900, 420, button: 1));
        var panned = Run("view-panned", input =>
        {
            input.Drag(640, 420, 760, 360, button: 3);
            // Minus three notches down is three notches up, which zooms in and so narrows the
            // field of view.
            input.Scroll(640, 420, notchesDown: -3);
        });

        Assert.Equal([0f, 0f, 0f], Vector(still.Camera, "TargetRot"));
        Assert.Equal(60f, still.View.GetProperty("FieldOfView").GetSingle());

        var yaw = Vector(turned.Camera, "TargetRot")[1];
        Assert.InRange(yaw, 20f, 80f);
        var turnedPixels = PixelProbe.ChangedPixels(still.Pixels, turned.Pixels, BodyArea);
        // The body area is 320 by 530 pixels, 169,600 in all, so 3000 is just under two percent:
        // above small differences between runs, well below a visible turn.
        Assert.True(turnedPixels > 3000, $"{turnedPixels} pixels of the body changed after the left drag");

        var pan = Vector(panned.Camera, "PanPosition");
        // The drag goes 120 pixels right and 60 up, from y 420 to 360, and the pan offset must
        // turn negative on both axes.
        Assert.True(pan[0] < -20f && pan[1] < -10f, $"pan offset {pan[0]}, {pan[1]} after a drag right and up");
        Assert.Equal([0f, 0f, 0f], Vector(panned.Camera, "TargetRot"));
        var fieldOfView = panned.View.GetProperty("FieldOfView").GetSingle();
        // The upper limit of 58 lies below the starting 60, so the check fails if the wheel did
        // nothing.
        Assert.InRange(fieldOfView, 15f, 58f);
        Assert.True(PixelProbe.ChangedPixels(still.Pixels, panned.Pixels, BodyArea) > 3000, "the panned and zoomed view looks like the start view");
    }
}
