/*
 * Runs the main scene headless over the demo catalogue, types into the search field through
 * SearchView and compares the list's rows with the shown entries. Rows and List read two
 * components of the same search object: one tells which rows exist and which item the first of
 * them holds, the other gives scroll position and heights. A frame has to run after a change
 * before rows are read; SearchView.Type runs its own, while a scroll or a click needs app.Frame().
 */
using PairAtlas.Catalogue;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The search list of the main scene over the demo catalogue: rows exist for the entries in view only, each bound to its entry.</summary>
public class SearchRowsTests
{
    private static VirtualList Rows(HeadlessApp app) => app.Loader.Search!.GetComponent<VirtualList>()!;

    private static ScrollList List(HeadlessApp app) => app.Loader.Search!.GetComponent<ScrollList>()!;

    /// <summary>Every bound row shows the shown entry at its place; the rows after them are hidden.</summary>
    private static void AssertRowsShowTheirEntries(HeadlessApp app)
    {
        var rows = Rows(app);
        var shown = SearchView.Shown(app.Loader);
        for (var k = 0; k < rows.Rows.Count; k++)
        {
            var row = rows.Rows[k];
            // Rows may hold more row objects than are bound. A place from BoundRows on has no
            // entry, so looking one up for it could run past the end of the shown entries.
            if (k >= rows.BoundRows)
            {
                Assert.False(row.ActiveSelf, $"row {k} of {rows.BoundRows} bound is shown");
                continue;
            }
            // Row k stands for item FirstItem + k: with FirstItem 40, row 2 must show shown[42].
            var entry = shown[rows.FirstItem + k];
            Assert.Equal("  " + entry.Point.Name, row.GetComponent<TextLabel>()!.Text);
            Assert.Equal(entry.Point.Code, row.Transform.GetChild(0).Owner.GetComponentInChildren<TextLabel>()!.Text);
            Assert.Equal(entry.Point.Location, row.Transform.GetChild(1).Owner.GetComponent<TextLabel>()!.Text);
            var listener = row.GetComponent<ScanPointsEventListener>()!;
            // Identity, not equal content: a tap hands on the listener's objects, so they must be
            // the entry's own.
            Assert.Same(entry.Point, listener.SPoint);
            Assert.Same(entry.Pairs, listener.CPoints);
        }
    }

    [Theory]
    [InlineData("the")]
    [InlineData("left")]
    [InlineData("shoulder")]
    public void AKeystroke_MakesRowsForTheViewOnly_EachShowingTheEntryAtItsPlace(string text)
    {
        using var app = SearchView.OnTheDemoCatalogue();

        SearchView.Type(app, text);

        var rows = Rows(app);
        var list = List(app);
        // Rows that fit, rounded up, plus one for a row cut at an edge: a viewport of 500 and a
        // row with spacing of 60 give 9 + 1 = 10.
        var inView = (int)Math.Ceiling(list.ViewportHeight / (rows.RowHeight + list.Spacing)) + 1;
        // With fewer entries than this the upper limit on rows would prove nothing.
        Assert.True(SearchView.Shown(app.Loader).Count > inView, $"{SearchView.Shown(app.Loader).Count} entries shown");
        Assert.InRange(rows.Rows.Count, 1, inView);
        Assert.Equal(0, rows.FirstItem);
        AssertRowsShowTheirEntries(app);
        // The last row has no gap after it: three rows of 50 with spacing 10 come to 180 - 10 =
        // 170, plus padding.
        Assert.Equal(SearchView.Shown(app.Loader).Count * (rows.RowHeight + list.Spacing) - list.Spacing + list.Padding.Vertical, list.ContentHeight, 0.5f);
    }

    [Fact]
    public void ScrolledToTheEnd_TheRowsShowTheLastEntries_AndATapOnOneOpensItsPoint()
    {
        using var app = SearchView.OnTheDemoCatalogue();
        SearchView.Type(app, "left");
        // Counted before the scroll, to show below that scrolling makes no further rows.
        var made = Rows(app).Rows.Count;

        List(app).ScrollOffset = List(app).MaxScrollOffset;
        app.Frame();

        var rows = Rows(app);
        var shown = SearchView.Shown(app.Loader);
        Assert.Equal(shown.Count, rows.FirstItem + rows.BoundRows);
        Assert.Equal(made, rows.Rows.Count);
        AssertRowsShowTheirEntries(app);
        var last = rows.RowOf(shown.Count - 1)!;
        last.GetComponent<UiButton>()!.Click();
        app.Frame();
        Assert.True(app.Loader.DescriptionPanel!.ActiveSelf);
        var described = app.Loader.DescriptionPanelChild!.GetComponentsInChildren<TextLabel>().Select(l => l.Text).ToList();
        Assert.Contains(shown[^1].Point.Name, described);
        Assert.Equal("    " + shown[^1].Point.Name, app.Loader.HistoryParent!.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
    }

    [Fact]
    public void ANarrowerKeystroke_BindsTheRowsToItsEntries_AndEmptyingTheSearchShowsEveryEntryFromTheTop()
    {
        using var app = SearchView.OnTheDemoCatalogue();
        SearchView.Type(app, "left");
        // Any offset but 0 will do here; it makes the return to the top after the next keystroke
        // visible.
        List(app).ScrollOffset = 1_000;
        app.Frame();

        SearchView.Type(app, "left shoulder");
        Assert.InRange(SearchView.Shown(app.Loader).Count, 1, Rows(app).Rows.Count);
        Assert.Equal(0, List(app).ScrollOffset);
        AssertRowsShowTheirEntries(app);

        // "the" matches each entry of the demo catalogue, so after the narrow search the shown
        // count must come back to the full count.
        SearchView.Type(app, "");
        SearchView.Type(app, "the");
        Assert.Equal(app.Loader.SearchResults.Entries.Count, SearchView.Shown(app.Loader).Count);
        AssertRowsShowTheirEntries(app);
    }
}
