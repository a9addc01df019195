using PairAtlas.Desktop;
using Raylib_cs;

namespace PairAtlas.Tests.Interface;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DesktopWindowCollection
{
    public const string Name = "Desktop window";
}

/// <summary>
/// Draws the documented interface states in a real window and checks that cards are drawn over the
/// darker view. Needs a display (run it under xvfb-run); the PNGs go to the folder named by
/// PAIRATLAS_UI_SCREENSHOTS (docs/img for the documentation), else to a temporary folder.
/// </summary>
[Collection(DesktopWindowCollection.Name)]
public class InterfaceScreenshotTests
{
    public const string FolderVariable = "PAIRATLAS_UI_SCREENSHOTS";

    [SkippableFact]
    public void DocumentedStates_DrawLightCardsOverTheDarkerView()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "No display: run under xvfb-run to draw the screenshots.");
        var folder = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } given
            ? given
            : Path.Combine(Path.GetTempPath(), "pairatlas-ui-screenshots");

        foreach (var make in InterfaceShot.All)
        {
            var shot = make();
            var pixels = Draw(shot, Path.Combine(folder, shot.Name + ".png"));

            var card = Luminance(pixels.At((int)shot.OnCard.X, (int)shot.OnCard.Y));
            var background = Luminance(pixels.At((int)shot.OnBackground.X, (int)shot.OnBackground.Y));
            Assert.True(card > 235, $"{shot.Name}: the card is not drawn (luminance {card})");
            Assert.True(background < card - 60, $"{shot.Name}: the view behind is not darker (luminance {background})");
            Assert.True(File.Exists(Path.Combine(folder, shot.Name + ".png")));
        }
    }

    private static ScreenPixels Draw(InterfaceShot shot, string path)
    {
        using var window = DesktopWindow.Open(new DesktopOptions { Title = shot.Name, Width = 1280, Height = 800 }, shot.World.Log);
        for (var i = 0; i < 40; i++)
        {
            // The pointer rests in a corner, so no control shows its hover look.
            Raylib.SetMousePosition(1279, 799);
            window.RunFrame(shot.World);
        }
        ScreenPixels? pixels = null;
        window.RunFrame(shot.World, () =>
        {
            Assert.True(window.SaveScreenshot(path), $"{path} was not written");
            pixels = window.ReadPixels();
        });
        return pixels!;
    }

    private static float Luminance((byte R, byte G, byte B) c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;
}
