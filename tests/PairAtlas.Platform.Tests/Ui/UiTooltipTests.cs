/*
 * Checks when a tooltip appears and where its bubble goes, by resting the pointer on a button with
 * a UiTooltip and ticking frames of 1/60 second. WithView must come first, since it builds the
 * world and the view that shows the tip; WithTip then adds the control.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class UiTooltipTests
{
    private static (UiTestWorld Ui, UiTooltipView View, SceneObject Bubble) WithView()
    {
        var ui = new UiTestWorld();
        var layer = ui.Box("Tooltips", 0, 0, 1280, 800);
        var view = layer.AddComponent<UiTooltipView>();
        var bubble = ui.Box("Bubble", 0, 0, 10, 10, layer);
        view.Bubble = bubble;
        view.Label = ui.Box("Text", 0, 0, 10, 10, bubble).AddComponent<TextLabel>();
        // The bubble starts hidden, so the view has to activate it when a tip is due.
        bubble.SetActive(false);
        return (ui, view, bubble);
    }

    private static UiButton WithTip(UiTestWorld ui, string text, float x, float y)
    {
        var button = ui.Button(text, x, y, 40, 40);
        button.Owner.AddComponent<UiTooltip>().Text = text;
        return button;
    }

    [Fact]
    public void TheTip_ShowsAfterThePointerRests_AndNotWhilePressed_OrOnceThePointerLeaves()
    {
        var (ui, view, _) = WithView();
        WithTip(ui, "Menu", 100, 100);

        ui.PointerAt(120, 120);
        ui.Frame(20);
        Assert.Null(view.ShownText);
        // After 20 frames, a third of a second, nothing may show; after 35, about 0.58 s, the tip
        // must. The delay may change only between these bounds.
        ui.Frame(15);
        Assert.Equal("Menu", view.ShownText);

        ui.Press(120, 120);
        ui.Frame();
        Assert.Null(view.ShownText);
        ui.Release(120, 120);

        ui.PointerAt(600, 600);
        ui.Frame();
        Assert.Null(view.ShownText);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(750f, false)]
    public void TheBubble_GoesBelowItsControl_OrAboveItAtTheBottomOfTheWindow(float y, bool below)
    {
        var (ui, view, bubble) = WithView();
        // The button reaches x 1290, past the 1280 px window, so the bubble must be shifted left
        // to fit. At y 750 only 10 px remain beneath the button, which forces the bubble above it.
        var button = WithTip(ui, "Reset", 1250, y);

        ui.PointerAt(1260, y + 20);
        ui.Frame(40);

        Assert.Equal("Reset", view.ShownText);
        var bounds = bubble.GetComponent<UiRect>()!.Bounds;
        var control = button.Owner.GetComponent<UiRect>()!.Bounds;
        Assert.Equal(below, bounds.Top >= control.Bottom);
        Assert.Equal(!below, bounds.Bottom <= control.Top);
        Assert.True(bounds.Right <= 1280 && bounds.Left >= 0, $"{bounds} leaves the window");
    }
}
