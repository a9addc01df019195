/*
 * Checks how the interface layout turns anchors, pivots, offsets and stacking into window
 * rectangles. Most tests build a headless UiTestWorld, add boxes under its canvas, step a frame
 * and then compare Bounds, which are in window pixels with y growing downwards. Bounds are
 * refreshed when a frame runs, so a property change has to be followed by Frame before the result
 * is read. At the default 1280×800 window the canvas scale is 1 and reference pixels equal window
 * pixels; other sizes multiply positions and sizes by the scale.
 */
using System.Numerics;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class UiLayoutTests
{
    /// <summary>
    /// Size is the anchor span plus SizeDelta, and the pivot is set at the same fraction of the
    /// anchor span, shifted by AnchoredPosition; the scale comes last. In the "spread anchors" row
    /// the span is 640×400, so the size is 660×360. The pivot lands on (645, 400), the top left on
    /// (315, 220), and doubling gives (630, 440, 1320, 720).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, ScreenRect> Placements => new()
    {
        // name, anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition → bounds on a 2560×1600 window (scale 2)
        { "centred", new(0.5f), new(0.5f), new(0.5f), new(100, 50), Vector2.Zero, new(1180, 750, 200, 100) },
        { "top-left corner, moved", Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100, 50), new(10, 20), new(20, 40, 200, 100) },
        { "bottom-right corner, moved in", Vector2.One, Vector2.One, Vector2.One, new(100, 50), new(-10, -20), new(2340, 1460, 200, 100) },
        { "centred pivot on the top-left anchor", Vector2.Zero, Vector2.Zero, new(0.5f), new(100, 100), Vector2.Zero, new(-100, -100, 200, 200) },
        { "top bar across the width", Vector2.Zero, new(1, 0), new(0.5f, 0), new(0, 60), Vector2.Zero, new(0, 0, 2560, 120) },
        { "middle half", new(0.25f), new(0.75f), new(0.5f), Vector2.Zero, Vector2.Zero, new(640, 400, 1280, 800) },
        { "spread anchors grow by the size delta", new(0.25f), new(0.75f), new(0.5f), new(20, -40), new(5, 0), new(630, 440, 1320, 720) },
        { "right column, pivot at the right edge", new(1, 0), Vector2.One, new(1, 0.5f), new(300, 0), new(-8, 0), new(1944, 0, 600, 1600) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Rect_IsPlacedByAnchorsPivotSizeAndOffset_UnderAScaledCanvas(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 anchoredPosition, ScreenRect expected)
    {
        var ui = new UiTestWorld(2560, 1600);
        var rect = ui.World.CreateObject(name, ui.CanvasObject).AddComponent<UiRect>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;

        ui.Frame();

        // Checked apart from the bounds, so a wrong canvas scale is told from a wrong placement.
        Assert.Equal(2f, ui.Canvas.Scale);
        Assert.Equal(expected, rect.Bounds);
    }

    /// <summary>
    /// Against the 1280×800 reference, a 1280×1600 window has a width ratio of 1 and a height ratio
    /// of 2. Match 0 takes the first and 1 the second. At 0.5 the blend of the logarithms gives
    /// 2^0.5 ≈ 1.4142, where a linear blend would give 1.5. Where both ratios agree, match makes no
    /// difference.
    /// </summary>
    [Theory]
    [InlineData(1280, 800, 0.5f, 1f)]
    [InlineData(2560, 1600, 0.5f, 2f)]
    [InlineData(640, 400, 0.5f, 0.5f)]
    [InlineData(1280, 1600, 0f, 1f)]
    [InlineData(1280, 1600, 1f, 2f)]
    [InlineData(1280, 1600, 0.5f, 1.41421354f)]
    public void CanvasScale_MatchesWidthHeightOrABlendInLogSpace(float width, float height, float match, float expected)
    {
        // ComputeScale gets the window size as an argument, so no frame is needed after match is
        // set.
        var canvas = new UiTestWorld(width, height).Canvas;
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ComputeScale(new Vector2(width, height)), 4);
    }

    [Fact]
    public void ChildRects_ArePlacedInsideTheirParent_AndFollowItWhenItMoves()
    {
        var ui = new UiTestWorld();
        var panel = ui.Box("Panel", 100, 50, 400, 300);
        var child = ui.World.CreateObject("Inner", panel).AddComponent<UiRect>().Stretch(left: 16, top: 16, right: 16, bottom: 16);
        // An object without a UiRect between panel and dot: the layout must look through it and
        // place the dot against the panel.
        var plain = ui.World.CreateObject("NoRect", panel);
        // Place takes anchor, position and size. The bottom-right anchor also serves as the pivot,
        // so the dot ends at the panel's corner (500, 350) and starts 10 px before it, at (490,
        // 340).
        var grandChild = ui.World.CreateObject("Dot", plain).AddComponent<UiRect>().Place(Vector2.One, Vector2.Zero, new Vector2(10, 10));
        ui.Frame();

        Assert.Equal(new ScreenRect(116, 66, 368, 268), child.Bounds);
        Assert.Equal(new ScreenRect(490, 340, 10, 10), grandChild.Bounds);

        // Only the panel is touched; the child's own values stay as they were, so its shift from
        // 116 to 216 has to come from the parent being laid out again.
        panel.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(200, 50);
        ui.Frame();

        Assert.Equal(new ScreenRect(216, 66, 368, 268), child.Bounds);
    }

    [Fact]
    public void Offsets_ReadAndWriteTheEdgesAgainstTheAnchors()
    {
        var ui = new UiTestWorld();
        var rect = ui.World.CreateObject("Panel", ui.CanvasObject).AddComponent<UiRect>().Stretch(left: 10, top: 20, right: 30, bottom: 40);

        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        // OffsetMax is measured from the upper anchor towards larger x and y, so insets of 30 and
        // 40 read back as negative values.
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);

        // Writing one edge must leave the opposite one in place, which means that the size changes
        // too: the width becomes 1280 − 30 = 1250 and the height 800 − 40 = 760.
        rect.OffsetMin = new Vector2(0, 0);
        ui.Frame();

        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
        Assert.Equal(new ScreenRect(0, 0, 1250, 760), rect.Bounds);
    }

    [Fact]
    public void WindowResize_ReScalesTheLayout()
    {
        var ui = new UiTestWorld();
        var rect = ui.Box("Button", 10, 10, 100, 40).GetComponent<UiRect>()!;
        ui.Frame();
        Assert.Equal(new ScreenRect(10, 10, 100, 40), rect.Bounds);

        // 1920×1200 is 1.5 times the reference on both axes, so 10 becomes 15, 100 becomes 150 and
        // 40 becomes 60, whichever axis the canvas matches.
        ui.World.ScreenSize = new Vector2(1920, 1200);
        ui.Frame();

        Assert.Equal(new ScreenRect(15, 15, 150, 60), rect.Bounds);
    }

    [Fact]
    public void Layout_IsRecomputedOnlyWhenSomethingItReadsChanged()
    {
        var ui = new UiTestWorld();
        var rect = ui.Box("Panel", 10, 10, 100, 40).GetComponent<UiRect>()!;
        var placed = new ScreenRect(10, 10, 100, 40);
        ui.Frame();

        rect.Bounds = ScreenRect.Empty; // stands for a stale value: a skipped layout leaves it alone
        ui.Frame();
        Assert.Equal(ScreenRect.Empty, rect.Bounds);

        // One change for each kind of input: a rect's own value, the set of objects, the window
        // size and the canvas settings. The sibling leaves the panel's own values alone, yet must
        // still set off a layout.
        var changes = new Action[]
        {
            () => rect.SizeDelta = new Vector2(100, 40.5f),
            () => ui.World.CreateObject("Sibling", ui.CanvasObject),
            () => ui.World.ScreenSize = new Vector2(1280, 801),
            () => ui.Canvas.ReferenceResolution = new Vector2(1280, 801),
        };
        foreach (var change in changes)
        {
            // Emptied again before each change, so that a filled rectangle can only come from the
            // frame after that change and not from the one before.
            rect.Bounds = ScreenRect.Empty;
            change();
            ui.Frame();
            Assert.NotEqual(ScreenRect.Empty, rect.Bounds);
        }
        // The changes add up. The last one makes the reference equal to the window, so the scale
        // is 1 again, but the height of 40.5 keeps the result apart from the first placement.
        Assert.NotEqual(placed, rect.Bounds);
    }

    [Fact]
    public void VerticalStack_StacksActiveChildren_AndFitsItsHeight()
    {
        var ui = new UiTestWorld();
        // The height of 10 is a throwaway value that the stack replaces with the height of its
        // content.
        var block = ui.Box("Section", 100, 50, 300, 10);
        var stack = block.AddComponent<VerticalStack>();
        stack.Spacing = 4;
        // Order is left, top, right, bottom. Left and right leave 300 − 16 = 284 px for each
        // child, which overrides the children's own width of 50.
        stack.Padding = new UiPadding(8, 10, 8, 6);
        var title = ui.Box("Title", 0, 0, 50, 30, block).GetComponent<UiRect>()!;
        var hidden = ui.Box("Hidden", 0, 0, 50, 500, block);
        var entry = ui.Box("Entry", 0, 0, 50, 20, block).GetComponent<UiRect>()!;
        hidden.SetActive(false);
        ui.Frame();

        // The title starts at 50 + 10 = 60 and the entry at 60 + 30 + 4 = 94. The hidden child
        // takes neither height nor spacing, so the block is 10 + 30 + 4 + 20 + 6 = 70 high.
        Assert.Equal(new ScreenRect(108, 60, 284, 30), title.Bounds);
        Assert.Equal(new ScreenRect(108, 94, 284, 20), entry.Bounds);
        Assert.Equal(new ScreenRect(100, 50, 300, 70), block.GetComponent<UiRect>()!.Bounds);

        hidden.SetActive(true);
        ui.Frame();

        // Once active, the hidden child pushes the entry down by its 500 px and one more gap.
        // ContentHeight includes the padding: 10 + 30 + 4 + 500 + 4 + 20 + 6 = 574.
        Assert.Equal(94 + 500 + 4, entry.Bounds.Y);
        Assert.Equal(574, stack.ContentHeight);
    }

    [Fact]
    public void NestedStacks_FitAroundWrappedText()
    {
        var ui = new UiTestWorld();
        var list = ui.Box("List", 0, 0, 200, 600);
        // The outer list keeps its 600 px; the section inside keeps fitting its height, which is
        // what this test follows.
        list.AddComponent<VerticalStack>().FitHeight = false;
        var section = ui.Box("Section", 0, 0, 0, 0, list);
        section.AddComponent<VerticalStack>();
        // Created with no width: the label can wrap only after the list has passed its 200 px down
        // through the section. Its height then has to travel back up to move the next entry, all
        // within one frame.
        var label = ui.Box("Description", 0, 0, 0, 0, section).AddComponent<TextLabel>();
        label.FontSize = 10; // 5 px per character, 10 px per line
        label.LineSpacing = 1;
        label.FitHeight = true;
        label.Text = "aaaa bbbb cccc dddd eeee ffff gggg hhhh iiii"; // 39 characters (195 px) fit a 200 px line
        var after = ui.Box("After", 0, 0, 0, 25, list).GetComponent<UiRect>()!;
        ui.Frame();

        // Nine words need two lines of 10 px, since eight fill the first.
        Assert.Equal(20, section.GetComponent<UiRect>()!.Bounds.Height);
        Assert.Equal(20, after.Bounds.Y);

        // Eighteen words wrap as 8 + 8 + 2, so a third line moves the following entry from 20 to
        // 30.
        label.Text += " jjjj kkkk llll mmmm nnnn oooo pppp qqqq rrrr";
        ui.Frame();

        Assert.Equal(30, after.Bounds.Y);
    }
}
