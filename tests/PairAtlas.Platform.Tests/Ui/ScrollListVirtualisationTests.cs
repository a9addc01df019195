/*
 * Checks that a list of 5,000 rows behaves as if it were fully laid out, although only rows near
 * the viewport are drawn. LongList builds the same rows under one of three kinds of parent, so a
 * test can be repeated for each arrangement. Tests set the offset or filter the rows, run a frame
 * so that the layout catches up, and then compare drawn texts, bounds and clicks. With all rows
 * shown, row i belongs at the viewport's top plus 20 × i minus the offset, and most expected
 * values follow from that.
 */
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class ScrollListVirtualisationTests
{
    private const int RowCount = 5_000;
    private const float RowHeight = 20;
    private const float ViewportTop = 100;
    private const float ViewportHeight = 200;

    public enum Shape { RowsInTheList, RowsInSeparateContent, RowsInSectionStacks }

    /// <summary>
    /// A 300×200 list of 5,000 20 px rows, each a button holding a label "row N": children of the list,
    /// of a separate content object, or of twenty stacked sections of 250 rows each.
    /// </summary>
    private static (UiTestWorld Ui, ScrollList List, List<UiButton> Rows) LongList(Shape shape)
    {
        var ui = new UiTestWorld();
        var viewport = ui.Box("List", 100, ViewportTop, 300, ViewportHeight);
        var list = viewport.AddComponent<ScrollList>();
        var container = viewport;
        if (shape == Shape.RowsInSeparateContent)
        {
            container = ui.Box("Content", 0, 0, 0, 0, viewport);
            list.Content = container.GetComponent<UiRect>();
        }
        var rows = new List<UiButton>();
        for (var i = 0; i < RowCount; i++)
        {
            var parent = container;
            if (shape == Shape.RowsInSectionStacks)
            {
                const int perSection = 250;
                // A section is added just before its first row, so the viewport's last child is
                // the section being filled: rows 0 to 249 go into Section0, and row 250 opens
                // Section1. Adding anything else to the viewport inside the loop would break this.
                if (i % perSection == 0) ui.Box($"Section{i / perSection}", 0, 0, 0, 0, viewport).AddComponent<VerticalStack>();
                parent = viewport.Transform.Children[^1].Owner;
            }
            var row = ui.Button($"Row{i}", 0, 0, 0, RowHeight, parent);
            // LabelOf takes the row's first child, so the label has to stay first.
            var label = ui.Box("Label", 0, 0, 300, RowHeight, row.Owner);
            label.AddComponent<TextLabel>().Text = $"row {i}";
            rows.Add(row);
        }
        ui.Frame();
        return (ui, list, rows);
    }

    private static List<string> DrawnTexts(UiTestWorld ui)
    {
        var renderer = new RecordingUiRenderer();
        UiDrawer.Draw(ui.World, renderer);
        return renderer.Texts.Select(t => t.Text).ToList();
    }

    private static UiRect LabelOf(UiButton row) => row.Owner.Transform.Children[0].Owner.GetComponent<UiRect>()!;

    [Theory]
    [InlineData(Shape.RowsInTheList)]
    [InlineData(Shape.RowsInSeparateContent)]
    [InlineData(Shape.RowsInSectionStacks)]
    public void ScrolledToTheEnd_TheLastRowIsLaidOutDrawnAndClickable(Shape shape)
    {
        var (ui, list, rows) = LongList(shape);
        var clicked = -1;
        rows[^1].OnClick.AddListener(() => clicked = RowCount - 1);

        // Far more than the content allows, so the offset must stop at 100,000 − 200 = 99,800.
        ui.Wheel(250, 150, -RowCount);

        Assert.Equal(RowCount * RowHeight - ViewportHeight, list.ScrollOffset);
        // Reads the label's place and not the row's, which shows that the inside of the last row
        // was laid out as well: 100 + 200 − 20 = 280.
        Assert.Equal(ViewportTop + ViewportHeight - RowHeight, LabelOf(rows[^1]).Bounds.Y);
        Assert.Contains($"row {RowCount - 1}", DrawnTexts(ui));
        ui.Click(250, ViewportTop + ViewportHeight - RowHeight / 2);
        Assert.Equal(RowCount - 1, clicked);
    }

    [Theory]
    [InlineData(Shape.RowsInTheList)]
    [InlineData(Shape.RowsInSeparateContent)]
    [InlineData(Shape.RowsInSectionStacks)]
    public void OnlyTheRowsNearTheViewport_AreDrawn_ButEveryRowHasItsPlace(Shape shape)
    {
        var (ui, list, rows) = LongList(shape);
        foreach (var row in new[] { 2_100, 2_000 }) // rows laid out at 2,100 keep their old places after
        {
            list.ScrollOffset = row * RowHeight;
            ui.Frame();
        }

        var drawn = DrawnTexts(ui);

        var inView = (int)(ViewportHeight / RowHeight);
        Assert.Contains("row 2000", drawn);
        Assert.Contains($"row {2000 + inView - 1}", drawn);
        // Rows within the laid-out margin may be drawn too; the extra one allows for a row that
        // lies only partly in it.
        var margin = (int)(inView * ScrollList.LaidOutMarginShare) + 1;
        // Skips the four characters of "row " to get the number. Rows around 2,100, laid out a
        // moment earlier, would fall outside this range if they were still drawn.
        Assert.All(drawn, text => Assert.InRange(int.Parse(text[4..]), 2000 - margin, 2000 + inView + margin));
        Assert.Equal(RowCount * RowHeight, list.ContentHeight);
        // Row 4,000 opens a section; a section outside the band is placed, its rows are not.
        var farRow = shape == Shape.RowsInSectionStacks ? rows[4_000].Owner.Transform.Parent!.Owner : rows[4_000].Owner;
        // Row 4,000 is the first of Section16, so section and row share the same top: 100 + 2,000
        // × 20 = 40,100.
        Assert.Equal(ViewportTop + (4_000 - 2_000) * RowHeight, farRow.GetComponent<UiRect>()!.Bounds.Y);
    }

    [Fact]
    public void ARowScrolledFarAway_IsNotHit_TheRowNowThereIs()
    {
        var (ui, list, rows) = LongList(Shape.RowsInSeparateContent);
        var clicks = new List<int>();
        // Row 0 lay under the click point before the scroll, so a hit at its old place would add 0
        // to the list.
        foreach (var i in new[] { 0, 3_000 }) rows[i].OnClick.AddListener(() => clicks.Add(i));
        list.ScrollOffset = 3_000 * RowHeight;
        ui.Frame();

        ui.Click(250, ViewportTop + RowHeight / 2);

        Assert.Equal(new[] { 3_000 }, clicks);
    }

    [Fact]
    public void AFilteredList_ShowsEveryShownRowOnceAsItIsScrolledThrough()
    {
        var (ui, list, rows) = LongList(Shape.RowsInSeparateContent);
        // Keeps rows 3, 10, 17 and so on, 714 in all, which makes the content 14,280 px high.
        for (var i = 0; i < RowCount; i++) rows[i].Owner.SetActive(i % 7 == 3);
        ui.Frame();
        var expected = Enumerable.Range(0, RowCount).Where(i => i % 7 == 3).Select(i => $"row {i}").ToList();

        var seen = new HashSet<string>();
        while (true)
        {
            seen.UnionWith(DrawnTexts(ui));
            if (list.ScrollOffset >= list.MaxScrollOffset) break;
            // Steps of exactly one viewport leave no row unseen between two drawings. The last
            // step is cut short at the maximum, which is what ends the loop.
            list.ScrollBy(ViewportHeight);
            ui.Frame();
        }

        Assert.Equal(expected.Count * RowHeight, list.ContentHeight);
        Assert.Equal(expected, seen.OrderBy(t => int.Parse(t[4..])));
    }

    // Rows of the list itself: rows inside a section far from the viewport are not placed at all.
    [Theory]
    [InlineData(Shape.RowsInTheList)]
    [InlineData(Shape.RowsInSeparateContent)]
    public void EachShownRow_SitsRightBelowTheOneBefore_AfterEveryFilterAndAHeightChange(Shape shape)
    {
        var (ui, list, rows) = LongList(shape);
        const int taller = 2_001;
        // Row 2,001 passes every filter, being divisible by 3 and leaving 1 when divided by 5. The
        // last two entries show the same rows, so in the final round only the height change can
        // move anything.
        var filters = new (Func<int, bool> Shows, float TallerHeight)[] { (i => i % 3 == 0, RowHeight), (i => i % 5 == 1, 50), (i => i % 5 == 1, RowHeight) };

        foreach (var (shows, tallerHeight) in filters)
        {
            for (var i = 0; i < RowCount; i++) rows[i].Owner.SetActive(shows(i));
            var rect = rows[taller].Owner.GetComponent<UiRect>()!;
            rect.SizeDelta = rect.SizeDelta with { Y = tallerHeight };
            // Row 2,001 lies well above the viewport here, 13,340 px down under the first filter
            // and 8,000 under the others, so its new height has to count while it is out of view.
            list.ScrollOffset = 1_000 * RowHeight;
            ui.Frame();

            var shown = Enumerable.Range(0, RowCount).Where(shows).Select(i => rows[i].Owner.GetComponent<UiRect>()!).ToList();
            // Walks all shown rows, not just those in view, because every one must have its place.
            for (var k = 1; k < shown.Count; k++)
                Assert.Equal(shown[k - 1].Bounds.Bottom, shown[k].Bounds.Y, 0.01f);
            Assert.Equal(tallerHeight, rect.Bounds.Height);
            // With the 50 px row the second filter gives 999 × 20 + 50 = 20,030.
            Assert.Equal(shown.Sum(r => r.Bounds.Height), list.ContentHeight, 0.5f);
        }
    }
}
