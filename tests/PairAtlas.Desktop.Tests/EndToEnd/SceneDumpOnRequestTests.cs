/*
 * Checks that SIGUSR1 makes the running app write a fresh dump and screenshot, and that the
 * sign-in rectangle in the dump matches the pixels on screen. One capture is taken at rest and one
 * with the button held down. Comparing the two pictures shows whether the pressed tint fills the
 * dumped rectangle and stops at its edges. Both captures use the same paths, so the first is read
 * into memory before the second signal goes out.
 */
using System.Text.Json;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

/// <summary>The running app writes a scene dump and a screenshot each time it gets SIGUSR1, and keeps running.</summary>
[Collection(DesktopCollection.Name)]
public sealed class SceneDumpOnRequestTests(DesktopFixture desktop)
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan DumpLimit = TimeSpan.FromSeconds(30);
    private const string DumpWritten = "Scene dump written to";

    private static (long Frame, ScreenRect SignIn) Read(string dumpPath)
    {
        // The document can be disposed on return because the results are plain values, not
        // elements that point into it.
        using var dump = JsonDocument.Parse(File.ReadAllText(dumpPath));
        var button = DumpedScene.Named(dump.RootElement, "SignInButton");
        // Checks the kind first, so a missing button fails with this message and not inside a
        // property lookup.
        Assert.True(button.ValueKind == JsonValueKind.Object, "the dump has no sign-in button");
        Assert.True(button.GetProperty("activeInHierarchy").GetBoolean(), "the sign-in button is not shown");
        var r = button.GetProperty("screenRect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return (dump.RootElement.GetProperty("frame").GetInt64(), new ScreenRect(r[0], r[1], r[2], r[3]));
    }

    [SkippableFact]
    public void TwoSignals_GiveTwoDumps_WhoseSignInRectangleIsWhereAPressLandsOnTheButton()
    {
        desktop.RequireInputTool();
        var data = AppProcess.FreshDataFolder("dump-on-request");
        // Terms agreed, welcome not yet passed: the sign-in screen is up.
        File.WriteAllText(Path.Combine(data, "preferences.json"), """{"AppInstalled":"asdb","Agreed":1}""");
        var dump = Path.Combine(data, "scene.json");
        var shot = Path.Combine(data, "screen.png");
        using var app = LiveApp.Start(desktop.Display, "--data-dir", data, "--window", "1280x800", "--dump-scene", dump, "--screenshot", shot);
        app.WaitForLine("Scene 'Scene 1' loaded", StartLimit);
        AppProcess.KeepMeshes(data);
        var input = new XdoTool(desktop.Display!, "PairAtlas");
        input.MoveTo(40, 40);
        // The sign-in card fades and slides in; let it settle.
        Thread.Sleep(TimeSpan.FromSeconds(3));

        app.Signal(NativeEnvironment.SigUsr1);
        // Waits for the first line here and the second one below. The first stays in the output,
        // so waiting for one line again would return before the new dump exists.
        app.WaitForLine(DumpWritten, DumpLimit, count: 1);
        var (firstFrame, rect) = Read(dump);
        var before = PngFile.Read(shot);

        // Held down at the centre of the dumped rectangle, the button shows its pressed tint while the second capture is taken.
        input.Press(rect.Center.X, rect.Center.Y);
        app.Signal(NativeEnvironment.SigUsr1);
        app.WaitForLine(DumpWritten, DumpLimit, count: 2);
        // Released only after the second capture is reported written; letting go sooner could
        // photograph the button without its tint.
        input.Release();
        var (secondFrame, secondRect) = Read(dump);
        var pressed = PngFile.Read(shot);

        Assert.False(app.HasExited, "the app ended after a dump");
        Assert.True(secondFrame > firstFrame, $"frames {firstFrame} then {secondFrame}: the second dump is not a new one");
        // Pressing must not move or resize the button, or the pixel comparison would cover the
        // wrong area.
        Assert.Equal(rect, secondRect);
        Assert.InRange(rect.Width, 100, 600);
        Assert.InRange(rect.Height, 20, 80);
        // Leaves a 6 pixel rim out of the count, so edge pixels cannot decide the result.
        var inside = rect.Inset(6, 6, 6, 6);
        var changedInside = PixelProbe.ChangedPixels(before, pressed, inside);
        // For a 200 by 40 button the inner area is 188 by 28, or 5264 pixels, and at least 4738 of
        // them must change.
        Assert.True(changedInside > 0.9 * inside.Width * inside.Height,
            $"{changedInside} of {inside.Width * inside.Height} pixels inside the dumped rectangle {rect} changed when pressed at its centre");
        // Four strips around the button, each 7 pixels thick and starting 3 pixels outside its
        // edge. A tint that reaches them means the dumped rectangle is too small or misplaced.
        var ring = new[]
        {
            ScreenRect.FromEdges(rect.Left - 10, rect.Top - 10, rect.Right + 10, rect.Top - 3),
            ScreenRect.FromEdges(rect.Left - 10, rect.Bottom + 3, rect.Right + 10, rect.Bottom + 10),
            ScreenRect.FromEdges(rect.Left - 10, rect.Top, rect.Left - 3, rect.Bottom),
            ScreenRect.FromEdges(rect.Right + 3, rect.Top, rect.Right + 10, rect.Bottom),
        };
        // A few changed pixels are tolerated, but the four strips together must stay below 20.
        var changedAround = ring.Sum(r => PixelProbe.ChangedPixels(before, pressed, r));
        Assert.True(changedAround < 20, $"{changedAround} pixels just outside the dumped rectangle {rect} changed too");

        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));
    }
}
