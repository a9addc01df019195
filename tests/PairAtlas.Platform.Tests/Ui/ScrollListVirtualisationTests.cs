using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class ScrollListVirtualisationTests
{
    private const int RowCount = 5_000;
    private const float RowHeight = 20;
    private const float ViewportTop = 100;
    private const float ViewportHeight = 200;

    /// <summary>A 300×200 list of 5,000 20 px rows, each a button holding a label "row N"; with a separate content object or not.</summary>
    private static (UiTestWorld Ui, ScrollList List, List<UiButton> Rows) LongList(bool separateContent)
    {
        var ui = new UiTestWorld();
        var viewport = ui.Box("List", 100, ViewportTop, 300, ViewportHeight);
        var list = viewport.AddComponent<ScrollList>();
        var container = viewport;
        if (separateContent)
        {
            container = ui.Box("Content", 0, 0, 0, 0, viewport);
            list.Content = container.GetComponent<UiRect>();
        }
        var rows = new List<UiButton>();
        for (var i = 0; i < RowCount; i++)
        {
            var row = ui.Button($"Row{i}", 0, 0, 0, RowHeight, container);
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
    [InlineData(false)]
    [InlineData(true)]
    public void ScrolledToTheEnd_TheLastRowIsLaidOutDrawnAndClickable(bool separateContent)
    {
        var (ui, list, rows) = LongList(separateContent);
        var clicked = -1;
        rows[^1].OnClick.AddListener(() => clicked = RowCount - 1);

        ui.Wheel(250, 150, -RowCount);

        Assert.Equal(RowCount * RowHeight - ViewportHeight, list.ScrollOffset);
        Assert.Equal(ViewportTop + ViewportHeight - RowHeight, LabelOf(rows[^1]).Bounds.Y);
        Assert.Contains($"row {RowCount - 1}", DrawnTexts(ui));
        ui.Click(250, ViewportTop + ViewportHeight - RowHeight / 2);
        Assert.Equal(RowCount - 1, clicked);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheRowsNearTheViewport_AreDrawn_ButEveryRowHasItsPlace(bool separateContent)
    {
        var (ui, list, rows) = LongList(separateContent);
        list.ScrollOffset = 2_000 * RowHeight;
        ui.Frame();

        var drawn = DrawnTexts(ui);

        var inView = (int)(ViewportHeight / RowHeight);
        Assert.Contains("row 2000", drawn);
        Assert.Contains($"row {2000 + inView - 1}", drawn);
        var margin = (int)(inView * ScrollList.LaidOutMarginShare) + 1;
        Assert.All(drawn, text => Assert.InRange(int.Parse(text[4..]), 2000 - margin, 2000 + inView + margin));
        Assert.Equal(RowCount * RowHeight, list.ContentHeight);
        Assert.Equal(ViewportTop + (4_000 - 2_000) * RowHeight, rows[4_000].GetComponent<UiRect>()!.Bounds.Y);
    }

    [Fact]
    public void ARowScrolledFarAway_IsNotHit_TheRowNowThereIs()
    {
        var (ui, list, rows) = LongList(separateContent: true);
        var clicks = new List<int>();
        foreach (var i in new[] { 0, 3_000 }) rows[i].OnClick.AddListener(() => clicks.Add(i));
        list.ScrollOffset = 3_000 * RowHeight;
        ui.Frame();

        ui.Click(250, ViewportTop + RowHeight / 2);

        Assert.Equal(new[] { 3_000 }, clicks);
    }

    [Fact]
    public void AFilteredList_ShowsEveryShownRowOnceAsItIsScrolledThrough()
    {
        var (ui, list, rows) = LongList(separateContent: true);
        for (var i = 0; i < RowCount; i++) rows[i].Owner.SetActive(i % 7 == 3);
        ui.Frame();
        var expected = Enumerable.Range(0, RowCount).Where(i => i % 7 == 3).Select(i => $"row {i}").ToList();

        var seen = new HashSet<string>();
        while (true)
        {
            seen.UnionWith(DrawnTexts(ui));
            if (list.ScrollOffset >= list.MaxScrollOffset) break;
            list.ScrollBy(ViewportHeight);
            ui.Frame();
        }

        Assert.Equal(expected.Count * RowHeight, list.ContentHeight);
        Assert.Equal(expected, seen.OrderBy(t => int.Parse(t[4..])));
    }
}
