/*
 * Checks a list that makes row objects only for the items in view and binds them again to other
 * items as it scrolls. Listed builds a 200 px high viewport with a ScrollList and a VirtualList,
 * hands over a TextItems source and ticks one frame, after which the first rows exist. From then
 * on a test changes the offset or the items, calls Refresh if the items changed, and ticks a frame
 * before looking. TextItems records what the list made and bound, so the tests can check the work
 * done as well as the result.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class VirtualListTests
{
    private const float RowHeight = 20;
    private const float Spacing = 4;
    private const float PaddingTop = 10;
    private const float ViewportTop = 100;
    private const float ViewportHeight = 200;
    /// <summary>
    /// The distance from the top of one row to the top of the next, 24 px; item i starts at
    /// PaddingTop + i × 24 within the content.
    /// </summary>
    private const float Pitch = RowHeight + Spacing;

    /// <summary>Texts as items; each row is a button holding a label, and remembers the item it was last bound to.</summary>
    private sealed class TextItems(IEnumerable<string> texts) : IListItems
    {
        public List<string> Texts { get; } = texts.ToList();
        public List<int> Bound { get; } = new();
        public int Made { get; private set; }
        public int? FailOn { get; set; }
        public List<string> Clicked { get; } = new();

        public int Count => Texts.Count;

        /// <summary>
        /// Implemented explicitly because the class already has a Made property, and a public
        /// method of the same name would clash with it.
        /// </summary>
        void IListItems.Made(SceneObject row)
        {
            Made++;
            // The label is read at the time of the click, not when the row is made, because the
            // row may since have been bound to another item.
            row.GetComponent<UiButton>()!.OnClick.AddListener(() => Clicked.Add(row.GetComponentInChildren<TextLabel>()!.Text));
        }

        public void Bind(SceneObject row, int item)
        {
            // Throws before the item is recorded, so Bound holds successful binds only.
            if (item == FailOn) throw new InvalidOperationException("no text for " + item);
            Bound.Add(item);
            row.GetComponentInChildren<TextLabel>()!.Text = Texts[item];
        }
    }

    private static (UiTestWorld Ui, ScrollList List, VirtualList Rows, TextItems Items) Listed(int count)
    {
        var ui = new UiTestWorld();
        var viewport = ui.Box("List", 100, ViewportTop, 300, ViewportHeight);
        var list = viewport.AddComponent<ScrollList>();
        list.Spacing = Spacing;
        list.Padding = new UiPadding(0, PaddingTop, 0, 0);
        var rows = viewport.AddComponent<VirtualList>();
        rows.RowTemplate = new Template("Row", world =>
        {
            var row = world.CreateObject("Row");
            row.AddComponent<UiRect>().SizeDelta = new System.Numerics.Vector2(0, RowHeight);
            row.AddComponent<UiImage>();
            row.AddComponent<UiButton>();
            var label = world.CreateObject("Label", row);
            label.AddComponent<UiRect>().Stretch();
            label.AddComponent<TextLabel>();
            return row;
        });
        var items = new TextItems(Enumerable.Range(0, count).Select(i => $"item {i}"));
        rows.Items = items;
        ui.Frame();
        return (ui, list, rows, items);
    }

    /// <summary>
    /// Rows left over after the list shrinks stay in Rows but are inactive, so they are filtered
    /// out here.
    /// </summary>
    private static List<string> ShownTexts(VirtualList rows) =>
        rows.Rows.Where(r => r.ActiveSelf).Select(r => r.GetComponentInChildren<TextLabel>()!.Text).ToList();

    private static List<string> DrawnTexts(UiTestWorld ui)
    {
        var renderer = new RecordingUiRenderer();
        UiDrawer.Draw(ui.World, renderer);
        return renderer.Texts.Select(t => t.Text).ToList();
    }

    /// <summary>
    /// Rows needed at a scroll offset: the index just past the last row in view, less that of the
    /// first. At offset 0 this is ceil(190 / 24) = 8 less 0, so 8; at offset 33 it is ceil(223 /
    /// 24) = 10 less 0, so 10. The Max keeps the top padding from giving a negative index.
    /// </summary>
    private static int InView(float offset) => (int)Math.Ceiling((offset + ViewportHeight - PaddingTop) / Pitch) - Math.Max(0, (int)((offset - PaddingTop) / Pitch));

    [Fact]
    public void FiveThousandItems_MakeRowsForTheViewOnly_AndTheContentIsAsHighAsEveryItem()
    {
        var (_, list, rows, items) = Listed(5_000);

        Assert.Equal(InView(0), rows.Rows.Count);
        Assert.Equal(items.Made, rows.Rows.Count);
        Assert.Equal(Enumerable.Range(0, rows.Rows.Count), items.Bound);
        // There is no gap after the last row, hence one Spacing less: 10 + 120,000 - 4 = 120,006.
        Assert.Equal(PaddingTop + 5_000 * Pitch - Spacing, list.ContentHeight);
        Assert.Equal(Enumerable.Range(0, rows.Rows.Count).Select(i => $"item {i}"), ShownTexts(rows));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(37f)]
    [InlineData(2_400f)]
    [InlineData(119_786f)]
    public void ScrolledAnywhere_EachRowSitsWhereItsItemLies_AndShowsIt(float offset)
    {
        var (ui, list, rows, _) = Listed(5_000);

        list.ScrollOffset = offset;
        ui.Frame();

        var clamped = list.ScrollOffset;
        Assert.Equal(Math.Min(offset, list.MaxScrollOffset), clamped);
        for (var k = 0; k < rows.BoundRows; k++)
        {
            var item = rows.FirstItem + k;
            var row = rows.Rows[k];
            Assert.Equal($"item {item}", row.GetComponentInChildren<TextLabel>()!.Text);
            // Scrolled to 2,400, item 99 belongs at 100 + 10 + 2,376 - 2,400 = 86. It ends at 106,
            // so its lower part still shows below the viewport's top at 100.
            Assert.Equal(ViewportTop + PaddingTop + item * Pitch - clamped, row.GetComponent<UiRect>()!.Bounds.Y, 0.01f);
            Assert.Same(row, rows.RowOf(item));
        }
        var top = rows.Rows[0].GetComponent<UiRect>()!.Bounds;
        var bottom = rows.Rows[rows.BoundRows - 1].GetComponent<UiRect>()!.Bounds;
        Assert.True(top.Bottom > ViewportTop && top.Y <= ViewportTop + PaddingTop, $"first row at {top.Y}");
        // The last row must start inside the viewport and, counting its gap, reach the bottom
        // edge, or else be the final item. Together with the check on the first row this rules out
        // blank space at either end.
        Assert.True(bottom.Y < ViewportTop + ViewportHeight && bottom.Bottom + Spacing >= ViewportTop + ViewportHeight || rows.FirstItem + rows.BoundRows == 5_000,
            $"last row at {bottom.Y}");
        Assert.Null(rows.RowOf(rows.FirstItem + rows.BoundRows));
    }

    [Fact]
    public void ScrollingThroughTheList_ShowsEveryItemOnce_InOrder_AndAClickReachesTheItemUnderThePointer()
    {
        var (ui, list, rows, items) = Listed(700);
        // Neighbouring views overlap, so the set merges items seen more than once; comparing it
        // with 0 to 699 then shows that scrolling skipped none.
        var seen = new SortedSet<int>();
        while (true)
        {
            seen.UnionWith(DrawnTexts(ui).Select(t => int.Parse(t[5..])));
            if (list.ScrollOffset >= list.MaxScrollOffset) break;
            ui.Wheel(250, 150, -3);
        }

        Assert.Equal(Enumerable.Range(0, 700), seen);
        // The number of rows needed varies by one between offsets, so one more than the final view
        // needs is allowed. Anything above that would mean rows are not being reused.
        Assert.True(rows.Rows.Count <= InView(list.ScrollOffset) + 1, $"{rows.Rows.Count} rows made");
        // At the end of the list the last row sits flush with the bottom edge, from y 280 to 300,
        // so this click lands in its middle.
        ui.Click(250, ViewportTop + ViewportHeight - RowHeight / 2);
        Assert.Equal(["item 699"], items.Clicked);
    }

    [Fact]
    public void Refresh_BindsTheRowsInViewAgain_AndFewerItemsHideTheRowsLeftOver()
    {
        var (ui, list, rows, items) = Listed(5_000);
        list.ScrollOffset = 1_000 * Pitch;
        ui.Frame();
        items.Bound.Clear();

        items.Texts.RemoveRange(3, items.Texts.Count - 3);
        items.Texts[1] = "changed";
        rows.Refresh();
        ui.Frame();

        // Three items need only 10 + 72 - 4 = 78 px, less than the 200 px viewport, so the old
        // offset of 24,000 must fall back to 0.
        Assert.Equal(0, list.ScrollOffset);
        Assert.Equal(["item 0", "changed", "item 2"], ShownTexts(rows));
        // One bind per item, although both Refresh and a frame have run since the record was
        // cleared.
        Assert.Equal([0, 1, 2], items.Bound);
        Assert.Equal(PaddingTop + 3 * Pitch - Spacing, list.ContentHeight);
        Assert.Equal(["item 0", "changed", "item 2"], DrawnTexts(ui));
    }

    [Fact]
    public void AFrameWithNothingChanged_BindsNothing()
    {
        var (ui, _, _, items) = Listed(5_000);
        items.Bound.Clear();

        ui.Frame(3);

        Assert.Empty(items.Bound);
    }

    [Fact]
    public void NoItems_NoRows_AndAnEmptyListComesBackWhenItemsArrive()
    {
        var (ui, list, rows, items) = Listed(0);
        Assert.Empty(rows.Rows);
        // With no rows there is no gap to take off, so the height is the padding alone.
        Assert.Equal(PaddingTop, list.ContentHeight);

        items.Texts.AddRange(["a", "b"]);
        rows.Refresh();
        ui.Frame();

        Assert.Equal(["a", "b"], ShownTexts(rows));
        Assert.Equal(RowHeight, rows.RowHeight);
    }

    [Fact]
    public void ARowThatFailsToBind_IsLogged_AndTheOtherRowsAreStillLaidOut()
    {
        var (ui, _, rows, items) = Listed(5);
        items.FailOn = 1;
        // Item 4 comes after the failing item 1, so its new text shows up only if binding goes on
        // past the exception.
        items.Texts[4] = "last";

        rows.Refresh();
        ui.Frame();

        Assert.Contains(ui.World.Log.Lines, line => line.Contains("Binding a row of 'Canvas/List'", StringComparison.Ordinal));
        Assert.Equal("last", rows.Rows[4].GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal(ViewportTop + PaddingTop + 4 * Pitch, rows.Rows[4].GetComponent<UiRect>()!.Bounds.Y, 0.01f);
    }

    [Fact]
    public void ScrollTo_BringsTheItemToTheTop()
    {
        var (ui, _, rows, _) = Listed(5_000);

        rows.ScrollTo(2_345);
        ui.Frame();

        // The row meets the viewport's top edge exactly, with the top padding scrolled away too:
        // the offset is 10 + 2,345 × 24 = 56,290.
        Assert.Equal(ViewportTop, rows.RowOf(2_345)!.GetComponent<UiRect>()!.Bounds.Y, 0.01f);
    }
}
