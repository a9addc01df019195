/*
 * Opens every panel of the interface at once and measures the laid-out result at several window
 * sizes. OpenEverything builds the shared starting state: a world past welcome and sign-in, lists
 * filled from the demo catalogue, menus triggered and then settled. The tests read bounds from
 * that world and pass subtrees to AssertTextsFit, which re-wraps each label with a fixed-width
 * measurer and compares the lines with the label's rectangle. Measurements are only meaningful
 * after Settle or Frame has run on the latest changes.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Interface;

/// <summary>With everything open, panels stay inside the window and texts inside their rectangles, at the sizes the app supports.</summary>
public class InterfaceLayoutTests
{
    /// <summary>
    /// Covers the 1280x800 reference size, the same shape scaled to 0.8 (1024x640), a wider shape
    /// (1366x768) and a narrower one (1024x768).
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1024, 640 }, { 1280, 800 }, { 1366, 768 }, { 1024, 768 } };

    /// <summary>
    /// The order matters: lists and texts are filled and animators triggered first, and Settle runs
    /// last so that callers measure the panels where they come to rest.
    /// </summary>
    private static InterfaceWorld OpenEverything(int width, int height)
    {
        // The preference is set in the callback that runs before the build, because the welcome
        // card takes its start state from it.
        var ui = new InterfaceWorld(width, height, w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        var refs = ui.Refs;
        refs.SignIn.LoginPanel.SetActive(false);
        var content = DemoCatalogue.Load();
        content.FillLists(ui.World, refs);
        content.FillDescription(ui.World, refs, "HRT");
        content.FillDropdown(ui.World, refs, "HRT");
        refs.Dictionary.DictionaryBackground.SetActive(true);
        refs.Animations.DictionaryAnimator.SetTrigger("EnableDictionary");
        refs.Animations.NavigationAnimator.SetTrigger("NaviagtionON");
        refs.Animations.SlideMenuAnimator.SetTrigger("SlideMenuON");
        refs.Animations.BottomMenuAnimator.SetTrigger("BottomMenuON");
        refs.Animations.TimerAnimator.SetBool("TimerOn", true);
        refs.AccountMenu.AccountMenuAnimator.SetBool("isShown", true);
        refs.ScanGuide.DropDownForScanguide.SetActive(true);
        // AssertTextsFit skips blank labels, so the drop-down gets a realistic text here to be
        // measured.
        refs.ScanGuide.DropDownForScanguide.Transform.GetChild(0).GetChild(0).Owner.GetComponent<TextLabel>()!.Text = "Back of the right knee";
        refs.TopBar.RestrictionPanel.SetActive(true);
        ui.Settle();
        return ui;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void OpenPanels_LieInsideTheWindow(int width, int height)
    {
        var ui = OpenEverything(width, height);
        var refs = ui.Refs;
        var panels = new[]
        {
            refs.TopBar.TopBar, refs.Dock.Dock, refs.Regions.SlideMenu, refs.Regions.SlideButton, refs.Dictionary.DictionaryPanel, refs.Timer.TimerPanel,
            refs.BottomMenu.BottomMenu, refs.AccountMenu.AccountMenu, refs.ScanGuide.DropDownForScanguide,
            refs.PointDropdown.AccordionDropdown.Transform.GetChild(0).Owner, refs.Drawer.NavigationDrawer.Transform.Find("Drawer")!.Owner,
        };

        Assert.All(panels, p => Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(p), ui.Window), $"{p.Name} at {InterfaceWorld.BoundsOf(p)}"));
        AssertTextsFit(ui, refs.Root);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void EachScreenDialogAndNotice_LiesInsideTheWindow_WithItsTextsUnclipped(int width, int height)
    {
        var ui = OpenEverything(width, height);
        // These three layers are looked up by name under the root; a renamed layer makes Find
        // return null and the test fails here.
        var layers = new[] { "Screens", "Dialogs", "Notices" }.Select(n => ui.Refs.Root.Transform.Find(n)!.Owner);

        // ToList fixes the set of panels before the loop starts switching them on and off.
        foreach (var panel in layers.SelectMany(l => l.Transform.Children.Select(c => c.Owner)).ToList())
        {
            // The former state is put back after the checks, so a panel opened for its own turn
            // does not stay over the next one.
            var wasShown = panel.ActiveSelf;
            panel.SetActive(true);
            ui.Frame();
            // A panel with a "Card" child is judged by that card; one without it is judged by its
            // own bounds.
            var card = panel.Transform.Find("Card")?.Owner ?? panel;
            Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(card), ui.Window), $"{panel.Name} at {InterfaceWorld.BoundsOf(card)}");
            AssertTextsFit(ui, panel);
            panel.SetActive(wasShown);
        }
    }

    [Fact]
    public void LongDescription_WrapsInsideThePanel_AndTheEntriesScroll()
    {
        var ui = OpenEverything(1024, 640);
        var container = ui.Refs.Dictionary.DescriptionPanelChild;
        // Relies on the order FillDescription produces: child 1 of the container is a pair entry,
        // and child 4 of that entry holds a value text.
        var pair = container.Transform.GetChild(1).Owner;
        var description = pair.Transform.GetChild(4).Owner.GetComponent<TextLabel>()!;
        // Eight copies of an 80-character sentence with spaces between them give 647 characters,
        // enough to force more than five lines.
        description.Text = string.Join(" ", Enumerable.Repeat("The pair lies over the lower ribs, where the muscle of the flank meets the back.", 8));
        ui.Frame();

        var bounds = InterfaceWorld.BoundsOf(description.Owner);
        var scale = ui.Refs.Canvas.Scale;
        var lines = description.GetLines(bounds.Width, scale, FixedWidthTextMeasurer.Instance);

        Assert.True(lines.Count > 5, $"{lines.Count} lines");
        // The rectangle must have grown with its text: its height equals line count times line
        // advance, compared to two decimals.
        Assert.Equal(lines.Count * description.LineAdvance(scale, FixedWidthTextMeasurer.Instance), bounds.Height, 2);
        var view = InterfaceWorld.BoundsOf(ui.Refs.Dictionary.DescriptionPanel);
        // Y and Height are zeroed on both sides so that only the horizontal extent is compared;
        // vertically the entry may run past the view, since it scrolls.
        Assert.True(InterfaceWorld.Inside(bounds with { Y = 0, Height = 0 }, view with { Y = 0, Height = 0 }));
        Assert.True(container.GetComponent<ScrollList>()!.MaxScrollOffset > 0, "the description does not scroll");
    }

    /// <summary>
    /// Every shown text: each line within its rectangle's width, no word broken for want of room, and,
    /// outside scrolling lists, all lines within its rectangle's height and not cut by a mask.
    /// </summary>
    private static void AssertTextsFit(InterfaceWorld ui, SceneObject root)
    {
        var measurer = FixedWidthTextMeasurer.Instance;
        var scale = ui.Refs.Canvas.Scale;
        foreach (var label in root.GetComponentsInChildren<TextLabel>().Where(l => l.Enabled && l.Text.Trim().Length > 0))
        {
            // A label without a rectangle of its own is measured against its parent's bounds, and
            // the mask check at the end is skipped for it.
            var rect = label.Owner.GetComponent<UiRect>();
            var bounds = rect?.Bounds ?? InterfaceWorld.BoundsOf(label.Owner.Transform.Parent!.Owner);
            var pixels = label.PixelSize(scale);
            var what = $"'{label.Text.Trim()}' on {label.Owner.Path} at {bounds}";
            var lines = label.GetLines(bounds.Width, scale, measurer);
            // Half a pixel of tolerance absorbs rounding: in a 60-pixel rectangle a 60.4-pixel
            // line passes and a 60.6-pixel line fails.
            Assert.All(lines, line => Assert.True(measurer.MeasureWidth(line, pixels, label.Font, label.Bold) <= bounds.Width + 0.5f, $"{what} is too wide"));
            // A single word wider than the rectangle would be split in the middle, which the line
            // check alone would not show, since the pieces fit.
            if (label.WordWrap)
                Assert.All(label.Text.Split(' ', '\n'), word => Assert.True(measurer.MeasureWidth(word, pixels, label.Font, label.Bold) <= bounds.Width + 0.5f,
                    $"{what} breaks the word '{word}'"));
            if (InScrollList(label.Owner)) continue;
            // The && binds first, so the exception covers only a single line with spacing above
            // 1.5, whose advance may exceed the rectangle; two such lines must still fit.
            Assert.True(lines.Count * label.LineAdvance(scale, measurer) <= bounds.Height + 0.5f || label.LineSpacing > 1.5f && lines.Count == 1,
                $"{what} needs {lines.Count} lines");
            if (rect is not null) Assert.True(InterfaceWorld.Inside(bounds, rect.Clip), $"{what} is cut to {rect.VisibleBounds}");
        }
    }

    private static bool InScrollList(SceneObject obj)
    {
        // The walk starts at the object itself and climbs to the root; a disabled ScrollList does
        // not count, so its texts must fit in height too.
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<ScrollList>() is { Enabled: true }) return true;
        return false;
    }
}
