/*
 * Checks how a scroll list stacks its children, limits its offset, reacts to wheel and drag, and
 * clips what leaves its viewport. Several tests share ListOfRows, which lays the rows out with one
 * frame before handing them over; the others build their own list. A test then changes the offset
 * or the rows, by input or directly, and compares the resulting bounds, offsets or recorded
 * drawing with positions worked out by hand.
 */
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class ScrollListTests
{
    /// <summary>A 300×200 list at (100, 100) with four 50 px rows shown and one hidden: content 235 px, 35 px to scroll.</summary>
    private static (UiTestWorld Ui, ScrollList List, List<UiButton> Rows) ListOfRows()
    {
        var ui = new UiTestWorld();
        var listObject = ui.Box("Accordion", 100, 100, 300, 200);
        var list = listObject.AddComponent<ScrollList>();
        // Ten above and ten below, four rows of 50 and three gaps of 5 make 235; less the 200 px
        // viewport, 35 are left to scroll.
        list.Padding = new UiPadding(0, 10, 0, 10);
        list.Spacing = 5;
        var rows = Enumerable.Range(0, 5).Select(i => ui.Button($"Row{i}", 0, 0, 0, 50, listObject)).ToList();
        rows[2].Owner.SetActive(false);
        ui.Frame();
        return (ui, list, rows);
    }

    [Fact]
    public void ActiveChildren_AreStackedAtFullWidth_AndTheContentIsAsHighAsThey()
    {
        var (_, list, rows) = ListOfRows();

        // The hidden row 2 takes neither height nor a gap: row 3 starts at 165 + 50 + 5 = 220,
        // directly after row 1.
        Assert.Equal(new[] { 110f, 165, 220, 275 }, new[] { 0, 1, 3, 4 }.Select(i => rows[i].GetComponent<UiRect>()!.Bounds.Y));
        Assert.All(rows.Where(r => r.Owner.ActiveSelf), r => Assert.Equal(300, r.GetComponent<UiRect>()!.Bounds.Width));
        Assert.Equal(235, list.ContentHeight);
        Assert.Equal(35, list.MaxScrollOffset);
    }

    /// <summary>
    /// Half a step down moves 24 px. Larger ones stop at the maximum of 35, and scrolling up from
    /// the top stays at 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 24)]
    [InlineData(-1, 35)]
    [InlineData(-10, 35)]
    [InlineData(2, 0)]
    public void WheelOverTheList_ScrollsWithinTheContent(float wheel, float expected)
    {
        var (ui, list, rows) = ListOfRows();

        // The point lies on row 0, so the wheel has to reach the list through a button.
        ui.Wheel(250, 150, wheel);

        Assert.Equal(expected, list.ScrollOffset);
        Assert.Equal(110 - expected, rows[0].GetComponent<UiRect>()!.Bounds.Y);
    }

    [Fact]
    public void WheelOutsideTheList_DoesNotScrollIt()
    {
        var (ui, list, _) = ListOfRows();

        ui.Wheel(600, 150, -1);

        Assert.Equal(0, list.ScrollOffset);
    }

    [Fact]
    public void DragStartedOnARow_ScrollsAndDoesNotClickTheRow()
    {
        var (ui, list, rows) = ListOfRows();
        var clicks = 0;
        rows[1].OnClick.AddListener(() => clicks++);

        // The press is on row 1, at 165..215. Once past the threshold the whole 30 px of travel
        // counts, including the first 5. The row has then moved to 135..185, still under the
        // pointer at release, so only the drag can explain the missing click.
        ui.Press(200, 180);
        ui.DragTo(200, 175);
        Assert.Equal(0, list.ScrollOffset); // under the drag threshold
        ui.DragTo(200, 160);
        ui.DragTo(200, 150);
        ui.Release(200, 150);

        Assert.Equal(30, list.ScrollOffset);
        Assert.Equal(0, clicks);

        ui.Press(200, 180);
        // Pulling down 120 px from an offset of 30 stops at 0.
        ui.DragTo(200, 300);
        ui.Release(200, 300);
        Assert.Equal(0, list.ScrollOffset);
    }

    [Fact]
    public void ShrinkingContent_PullsTheOffsetBack()
    {
        var (ui, list, rows) = ListOfRows();
        ui.Wheel(250, 150, -1);
        Assert.Equal(35, list.ScrollOffset);

        // Three rows need 10 + 150 + 10 + 10 = 180 px, less than the viewport, so the maximum must
        // be 0 and not negative.
        rows[4].Owner.SetActive(false);
        ui.Frame();

        Assert.Equal(0, list.MaxScrollOffset);
        Assert.Equal(0, list.ScrollOffset);
    }

    [Fact]
    public void SeparateContent_IsMovedAsOneBlockAndHoldsTheStack()
    {
        var ui = new UiTestWorld();
        var viewport = ui.Box("SearchParent", 100, 100, 300, 100);
        var list = viewport.AddComponent<ScrollList>();
        var content = ui.Box("Search", 0, 0, 0, 0, viewport);
        // The content object is created with no size; the list gives it the viewport's width and
        // the stack's height, 4 × 40 = 160.
        list.Content = content.GetComponent<UiRect>();
        var entries = Enumerable.Range(0, 4).Select(i => ui.Box($"Entry{i}", 0, 0, 0, 40, content).GetComponent<UiRect>()!).ToList();
        ui.Frame();

        list.ScrollOffset = 30;
        ui.Frame();

        Assert.Equal(new ScreenRect(100, 70, 300, 160), content.GetComponent<UiRect>()!.Bounds);
        Assert.Equal(new[] { 70f, 110, 150, 190 }, entries.Select(e => e.Bounds.Y));
        // Entry 3 covers 190..230, but the viewport ends at 200, which leaves 10 px visible.
        Assert.Equal(new ScreenRect(100, 190, 300, 10), entries[3].VisibleBounds);
    }

    [Fact]
    public void RowsOutsideTheViewport_AreClippedForDrawingAndThePointer()
    {
        var (ui, _, rows) = ListOfRows();
        // A click that got through would throw, and the test looks for this message in the world's
        // log.
        rows[4].OnClick.AddListener(() => throw new InvalidOperationException("clicked through the clip"));
        var label = ui.World.CreateObject("Label", rows[4].Owner).AddComponent<TextLabel>();
        label.Text = "last row";
        var renderer = new RecordingUiRenderer();

        ui.Click(200, 310); // row 4 spans 275..325, the viewport ends at 300
        UiDrawer.Draw(ui.World, renderer);

        Assert.False(ui.World.Log.Contains("clicked through the clip"));
        Assert.False(ui.IsOverInterface(200, 310));
        Assert.Contains(new ScreenRect(100, 100, 300, 200), renderer.PushedClips);
        var drawn = Assert.Single(renderer.Texts);
        Assert.Equal(new ScreenRect(100, 100, 300, 200), drawn.Clip);
    }

    [Fact]
    public void RowsScrolledFullyOut_AreNotDrawn()
    {
        var ui = new UiTestWorld();
        var listObject = ui.Box("List", 0, 0, 200, 100);
        listObject.AddComponent<ScrollList>();
        for (var i = 0; i < 50; i++)
        {
            var row = ui.Box($"Row{i}", 0, 0, 0, 20, listObject);
            row.AddComponent<TextLabel>().Text = $"row {i}";
        }
        var renderer = new RecordingUiRenderer();

        UiDrawer.Draw(ui.World, renderer);

        // Five rows of 20 px fill the 100 px viewport exactly; row 5 starts on its bottom edge and
        // must not be drawn.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => $"row {i}"), renderer.Texts.Select(t => t.Text));
    }
}
