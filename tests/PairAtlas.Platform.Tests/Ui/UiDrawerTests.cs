/*
 * Builds small scenes in UiTestWorld, passes them to UiDrawer.Draw with a RecordingUiRenderer, and
 * compares the recorded calls, texts and colours with what should appear. No test ticks a frame
 * between building and drawing, so the drawer must work from the scene as it stands. Recorded
 * rectangles are in window pixels, and the order of the calls matters because later drawing covers
 * earlier drawing. The icon coverage test skips the scene and calls UiIconPainter directly.
 */
using System.Numerics;
using System.Reflection;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class UiDrawerTests
{
    [Fact]
    public void DrawsInHierarchyOrder_CanvasesBySortOrder_SkippingWhatIsHiddenOrDisabled()
    {
        var ui = new UiTestWorld();
        Label(ui, "Back", ui.CanvasObject);
        var panel = ui.Box("Panel", 0, 0, 400, 400);
        Label(ui, "Panel text", panel);
        Label(ui, "Hidden", ui.CanvasObject).Owner.SetActive(false);
        Label(ui, "Disabled", ui.CanvasObject).Enabled = false;
        Label(ui, "Front", ui.CanvasObject);
        var overlay = ui.World.CreateObject("Overlay");
        overlay.AddComponent<UiCanvas>().SortOrder = 5;
        Label(ui, "Overlay", overlay);
        // Created last but expected first: only the sort order of -5 can put this canvas beneath
        // the others, since creation order alone would leave it on top.
        var underlay = ui.World.CreateObject("Underlay");
        underlay.AddComponent<UiCanvas>().SortOrder = -5;
        Label(ui, "Underlay", underlay);
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);

        Assert.Equal(new[] { "Underlay", "Back", "Panel text", "Front", "Overlay" }, renderer.Texts.Select(t => t.Text));
        Assert.Equal("Begin", renderer.Calls[0]);
        Assert.Equal("End", renderer.Calls[^1]);
    }

    [Fact]
    public void CanvasGroupAlpha_MultipliesDownTheTree_AndUnusableWidgetsFadeTheirContent()
    {
        var ui = new UiTestWorld();
        var outer = ui.Box("Outer", 0, 0, 400, 400);
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = ui.Box("Inner", 0, 0, 400, 400, outer);
        inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = Label(ui, "faded", inner);
        // The label's own alpha is multiplied by that of both groups above it: 0.8 × 0.5 × 0.5 =
        // 0.2.
        label.Color = new UiColor(0, 0, 0, 0.8f);
        var button = ui.Button("Off", 0, 0, 100, 40);
        button.Interactable = false;
        Label(ui, "caption", button.Owner).Color = UiColor.Black;
        var gone = ui.Box("Gone", 0, 0, 100, 100);
        // A group at alpha 0 must produce no text call at all, rather than one with a fully
        // transparent colour.
        gone.AddComponent<CanvasGroup>().Alpha = 0;
        Label(ui, "invisible", gone);
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);

        Assert.Equal(0.2f, renderer.Texts.Single(t => t.Text == "faded").Color.A, 5);
        Assert.Equal(UiDrawer.DisabledContentAlpha, renderer.Texts.Single(t => t.Text == "caption").Color.A, 5);
        Assert.DoesNotContain(renderer.Texts, t => t.Text == "invisible");
    }

    [Fact]
    public void Image_DrawsShadowThenRoundedFill_AtTheWindowScale()
    {
        // Twice the 1280×800 reference size, so every length doubles: the card at (10, 10) sized
        // 100×50 lands at (20, 20) sized 200×100, the radius 10 becomes 20, and the shadow offset
        // 3 becomes 6, which gives y 26.
        var ui = new UiTestWorld(2560, 1600);
        var image = ui.Box("Card", 10, 10, 100, 50).AddComponent<UiImage>();
        image.CornerRadius = 10;
        image.Shadow = true;
        image.ShadowOffset = new Vector2(0, 3);
        image.OutlineColor = UiTheme.PanelBorder;
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);

        Assert.Equal(new[]
        {
            "Begin",
            "Shadow (20, 26, 200×100)",
            "FillRounded (20, 20, 200×100) r20",
            "Outline (20, 20, 200×100)",
            "End",
        }, renderer.Calls);
    }

    [Fact]
    public void IconImage_IsDrawnAsLinesWithoutABackground()
    {
        var ui = new UiTestWorld();
        var icon = ui.Box("Close", 0, 0, 24, 24).AddComponent<UiImage>();
        icon.Icon = UiIcon.Close;
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);

        // The close icon is two strokes; a fill call here would mean the image still paints its
        // background behind the icon.
        Assert.Equal(new[] { "Begin", "Line", "Line", "End" }, renderer.Calls);
    }

    [Fact]
    public void EveryIcon_DrawsSomething()
    {
        // Reading the static fields by reflection brings a newly added icon into the test by
        // itself, so one without a painter fails here with its name in the message.
        var icons = typeof(UiIcon).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (UiIcon)f.GetValue(null)!).ToList();
        Assert.NotEmpty(icons);
        foreach (var icon in icons.Where(i => i != UiIcon.None))
        {
            var renderer = new RecordingUiRenderer();
            UiIconPainter.Draw(renderer, icon, new ScreenRect(0, 0, 24, 24), UiColor.Black);
            Assert.True(renderer.Calls.Count > 0, $"{icon} drew nothing");
        }
    }

    [Fact]
    public void ComponentThatFailsToDraw_IsLoggedOnce_AndTheRestIsDrawn()
    {
        var ui = new UiTestWorld();
        var broken = ui.Box("Broken", 0, 0, 100, 100).AddComponent<UiImage>();
        // The broken image precedes the label among the canvas's children, so an exception that
        // escaped the drawer would keep "after" from being drawn.
        broken.Picture = new UiPicture("broken", (_, _, _) => throw new InvalidOperationException("bad picture"));
        Label(ui, "after", ui.CanvasObject);
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);
        // The second pass fails in the same way; the label must appear again while the log still
        // holds a single line about the picture.
        UiDrawer.Draw(ui.World, renderer);

        Assert.Equal(2, renderer.Texts.Count(t => t.Text == "after"));
        Assert.Single(ui.World.Log.Lines, l => l.Contains("bad picture"));
    }

    private static TextLabel Label(UiTestWorld ui, string text, SceneObject parent)
    {
        var label = ui.World.CreateObject(text, parent).AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }
}
