/*
 * Checks how a UiCanvas combines the scale that fits the window with the user's InterfaceScale and
 * the limit set by SmallestArea. The theories call ComputeScale with plain sizes, and the last
 * test follows a changed scale through layout, drawing and clicking.
 */
using System.Numerics;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

/// <summary>The user's interface scale on top of the window fit: layout, hit tests and text sizes all follow it.</summary>
public class UiCanvasInterfaceScaleTests
{
    /// <summary>
    /// The fit is the window size over 1280×800: a 1024×640 window gives 0.8, and 0.8 × 1.25 = 1.
    /// </summary>
    [Theory]
    [InlineData(1024, 640, 1.25f, 1f)]
    [InlineData(1280, 800, 1.5f, 1.5f)]
    [InlineData(2560, 1600, 0.75f, 1.5f)]
    public void InterfaceScale_MultipliesTheWindowFit(float width, float height, float interfaceScale, float expected)
    {
        var canvas = new UiTestWorld(width, height).Canvas;
        canvas.InterfaceScale = interfaceScale;

        Assert.Equal(expected, canvas.ComputeScale(new Vector2(width, height)), 4);
    }

    [Theory]
    [InlineData(1024, 640, 853.33f, 533.33f, 2f, 1.2f)]
    [InlineData(1024, 640, 853.33f, 533.33f, 1.25f, 1f)]
    [InlineData(1024, 640, 853.33f, 533.33f, 0.75f, 0.6f)]
    [InlineData(2048, 1280, 853.33f, 533.33f, 2f, 2.4f)]
    [InlineData(640, 400, 853.33f, 533.33f, 2f, 0.75f)]
    [InlineData(1280, 800, 2000f, 1250f, 1.5f, 1f)]
    public void AnEnlargement_StopsWhereTheWindowWouldShowLessThanTheSmallestArea_ButNeverBelowTheFit(
        float width, float height, float smallestWidth, float smallestHeight, float interfaceScale, float expected)
    {
        // The cap is the window size over the smallest area. For 1024×640 it is 1024 / 853.33 =
        // 1.2, which cuts 0.8 × 2 = 1.6 down to 1.2 but leaves 0.8 × 0.75 = 0.6 alone. In the last
        // row the cap, 1280 / 2000 = 0.64, lies below the fit of 1, so the fit wins.
        var canvas = new UiTestWorld(width, height).Canvas;
        canvas.SmallestArea = new Vector2(smallestWidth, smallestHeight);
        canvas.InterfaceScale = interfaceScale;

        Assert.Equal(expected, canvas.ComputeScale(new Vector2(width, height)), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AnUnusableInterfaceScale_ReadsAsOne(float value)
    {
        // Zero, negative, NaN and infinite values would give a useless layout, so they are
        // replaced by 1 and that is what the property returns.
        var canvas = new UiTestWorld().Canvas;
        canvas.InterfaceScale = value;

        Assert.Equal(1f, canvas.InterfaceScale);
    }

    [Fact]
    public void ChangingIt_LaysOutAgain_WithTextAskedForAtTheDrawnPixelSize_AndClicksLandOnTheGrownButton()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Button", 100, 100, 100, 40);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var labelObject = ui.World.CreateObject("Label", button.Owner);
        labelObject.AddComponent<UiRect>().Stretch();
        var label = labelObject.AddComponent<TextLabel>();
        label.FontSize = 16;
        label.Text = "Reset";
        // A first layout at scale 1 makes sure the later frame has something to replace.
        ui.Frame();

        ui.Canvas.InterfaceScale = 1.25f;
        ui.Frame();
        var renderer = new RecordingUiRenderer();
        UiDrawer.Draw(ui.World, renderer);

        Assert.Equal(new ScreenRect(125, 125, 125, 50), button.GetComponent<UiRect>()!.Bounds);
        Assert.Equal(20f, Assert.Single(renderer.Texts).PixelSize);
        // The grown button spans 125 to 250 across and 125 to 175 down. This point lies outside
        // the old rectangle, which ended at 200 and 140, so a stale hit area would miss it.
        ui.Click(240, 170);
        Assert.Equal(1, clicks);
    }
}
