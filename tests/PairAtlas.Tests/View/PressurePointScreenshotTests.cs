using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Desktop;
using PairAtlas.Platform.Rendering;
using PairAtlas.Tests.Interface;
using Raylib_cs;

namespace PairAtlas.Tests.View;

/// <summary>
/// Draws a focused pressure point of the real main scene in a real window and checks that the point sits in
/// the middle of the view in its amber. Needs a display; the PNG goes to the folder named by
/// PAIRATLAS_UI_SCREENSHOTS (docs/img for the documentation), else to a temporary folder.
/// </summary>
[Collection(DesktopWindowCollection.Name)]
public class PressurePointScreenshotTests
{
    [SkippableFact]
    public void FocusedPressurePoint_IsDrawnInTheMiddleOfTheView()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to draw the screenshot.");
        var folder = Environment.GetEnvironmentVariable(InterfaceScreenshotTests.FolderVariable) is { Length: > 0 } given
            ? given
            : Path.Combine(Path.GetTempPath(), "pairatlas-ui-screenshots");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "pressure-point-focused.png");
        using var scene = MainSceneView.Start();
        // As the app starts: the model switch hides every scan point and pair marker.
        foreach (var marker in scene.World.AllObjects().Where(o => o.Tag.Contains("ScanPoints") || o.Tag.Contains("Corresponding")))
            if (marker.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        scene.Press("PressurePointsButton");
        var point = scene.World.FindAllNamed("PP Shanzhong")[0];
        scene.ClickOnView(point);
        scene.Mouse.Idle(4f, MainSceneView.Frame);

        using var window = DesktopWindow.Open(new DesktopOptions { Title = "pressure point", Width = 1280, Height = 800 }, scene.World.Log);
        for (var i = 0; i < 20; i++)
        {
            Raylib.SetMousePosition(1279, 799);
            window.RunFrame(scene.World);
        }
        ScreenPixels? pixels = null;
        window.RunFrame(scene.World, () =>
        {
            Assert.True(window.SaveScreenshot(path), $"{path} was not written");
            pixels = window.ReadPixels();
        });

        var screen = scene.View.WorldToScreenPoint(point.Transform.Position);
        Assert.InRange(screen.X, 600f, 680f);
        Assert.InRange(screen.Y, 360f, 440f);
        var (r, g, b) = pixels!.At((int)screen.X, (int)(800 - screen.Y));
        Assert.True(r > 200 && g > 100 && b < 120 && r > b + 100, $"the point is drawn as ({r}, {g}, {b}), not amber");
    }
}
