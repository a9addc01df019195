/*
 * Checks the search when the typed text is misspelt or is a code, and which parts of the found
 * entries are marked. The tests type through SearchView and compare entries by code. GuessesShown
 * tells whether the result came as guesses under the heading, and Marked reads the highlighted
 * runs of a label. Rows exist only for entries in view, so ShownRow scrolls to an entry before its
 * labels are read.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The dictionary search over the demo catalogue: guesses when nothing matches, and what it marks.</summary>
public class TypoSearchTests
{
    /// <summary>
    /// Child 0 holds the code and child 1 the location; the name is on the row itself and is not
    /// reached this way.
    /// </summary>
    private static TextLabel Label(SceneObject row, int child) => row.Transform.GetChild(child).Owner.GetComponentInChildren<TextLabel>()!;

    private static string[] ShownCodes(HeadlessApp app) => SearchView.Codes(app.Loader);

    /// <summary>The row that shows the first shown entry of a code, scrolled into view.</summary>
    private static SceneObject ShownRow(HeadlessApp app, string code) =>
        SearchView.RowShowing(app, SearchView.Shown(app.Loader).First(e => e.Point.Code == code));

    /// <summary>
    /// Asks for the whole hierarchy, so a heading that is switched on inside a hidden search panel
    /// does not count as shown.
    /// </summary>
    private static bool GuessesShown(HeadlessApp app) => app.Loader.SearchDidYouMean!.Owner.ActiveInHierarchy;

    [Fact]
    public void Sholder_FindsTheShoulderPoints_UnderDidYouMean()
    {
        using var app = SearchView.OnTheDemoCatalogue();
        SearchView.Type(app, "shoulder");
        // The correctly spelt search sets the expected result. The misspelt one must give the same
        // codes in the same order, and the check for SCR keeps two empty lists from passing.
        var shoulders = ShownCodes(app);

        SearchView.Type(app, "sholder");

        Assert.Contains("SCR", shoulders);
        Assert.Equal(shoulders, ShownCodes(app));
        Assert.True(GuessesShown(app));
        Assert.Equal("Did you mean\u2026", app.Loader.SearchDidYouMean!.Text);
        Assert.Equal("No point matches \u201csholder\u201d", app.Loader.SearchNoMatch!.Text);
        Assert.True(app.Loader.SearchNoMatch.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// "stomch" lacks a letter, "navle" has two swapped and "vertexx" has one too many. "THY" is
    /// found as plain text and "SSN" only among the guesses, in either case of letters. Other codes
    /// than those listed may be shown too.
    /// </summary>
    [Theory]
    [InlineData("THY", false, new[] { "THY" })]
    [InlineData("SSN", true, new[] { "THY", "SSN" })]
    [InlineData("ssn", true, new[] { "THY", "SSN" })]
    [InlineData("sholder blade", true, new[] { "SCR", "SCL" })]
    [InlineData("stomch", true, new[] { "STO" })]
    [InlineData("navle", true, new[] { "UMB" })]
    [InlineData("vertexx", true, new[] { "VTX" })]
    public void Search_FindsThePoint_ByTextOrByTheCodeTypedExactly(string text, bool guessed, string[] among)
    {
        using var app = SearchView.OnTheDemoCatalogue();

        SearchView.Type(app, text);

        Assert.Equal(guessed, GuessesShown(app));
        var shown = ShownCodes(app);
        Assert.All(among, code => Assert.Contains(code, shown));
    }

    /// <summary>
    /// "SSX" is one letter off the code SSN and finds nothing, so a code gets no leeway. In the
    /// last text "zzz" is near no word, which is enough to drop the guesses for the whole text.
    /// </summary>
    [Theory]
    [InlineData("xyz")]
    [InlineData("SSX")]
    [InlineData("kee")]
    [InlineData("sholderr blades of zzz")]
    public void Guesses_NeedEveryTypedWordNearAWordOrACode_ElseNothingIsShown(string text)
    {
        using var app = SearchView.OnTheDemoCatalogue();

        SearchView.Type(app, text);

        Assert.Empty(ShownCodes(app));
        Assert.False(GuessesShown(app));
        Assert.True(app.Loader.SearchNoMatch!.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("shoulder")]
    [InlineData("thy")]
    [InlineData("kne")]
    public void ASubstringMatch_ShowsNoGuesses(string text)
    {
        using var app = SearchView.OnTheDemoCatalogue();

        SearchView.Type(app, text);

        Assert.NotEmpty(ShownCodes(app));
        Assert.False(GuessesShown(app));
        Assert.False(app.Loader.SearchNoMatch!.Owner.ActiveInHierarchy);
        // The list must take its full place again, with no room kept for a heading that is not
        // shown.
        Assert.Equal(0, app.Loader.Search!.GetComponent<UiRect>()!.OffsetMin.Y);
    }

    [Fact]
    public void GuessesMoveTheListBelowTheirHeading_AndAMatchMovesItBack()
    {
        using var app = SearchView.OnTheDemoCatalogue();
        var list = app.Loader.Search!.GetComponent<UiRect>()!;
        var heading = app.Loader.SearchDidYouMean!.Owner.GetComponent<UiRect>()!;

        SearchView.Type(app, "sholder");
        // Type has run the frame of the search; one more gives the layout time to settle before
        // the bounds are read.
        app.Frame();
        // Y grows downwards here, so a top at or past the heading's bottom means that the list
        // lies below it.
        Assert.True(list.Bounds.Top >= heading.Bounds.Bottom, $"list top {list.Bounds.Top} above the heading's bottom {heading.Bounds.Bottom}");

        SearchView.Type(app, "shoulder");
        app.Frame();
        Assert.False(GuessesShown(app));
        Assert.Equal(app.Loader.SearchParent!.GetComponent<UiRect>()!.Bounds.Top, list.Bounds.Top);
    }

    [Fact]
    public void EmptyingTheSearch_HidesItAndPutsTheWholeListBackUnmarked()
    {
        using var app = SearchView.OnTheDemoCatalogue();
        var all = app.Loader.SearchResults.Entries.Count;
        SearchView.Type(app, "sholder");
        var rows = app.Loader.Search!.GetComponent<VirtualList>()!.Rows;
        Assert.NotEmpty(rows);

        SearchView.Type(app, "");

        Assert.False(app.Loader.SearchParent!.ActiveSelf);
        Assert.False(GuessesShown(app));
        Assert.Equal(all, SearchView.Shown(app.Loader).Count);
        // The rows are hidden by now, so inactive labels have to be included; otherwise the check
        // could pass without looking at one.
        Assert.All(rows, row => Assert.All(row.GetComponentsInChildren<TextLabel>(includeInactive: true), label => Assert.Empty(Marked(label))));
        Assert.True(app.Loader.Accordion!.ActiveInHierarchy);

        // Emptying must leave the search usable: this text is part of "shoulder" and matches
        // directly, without guesses.
        SearchView.Type(app, "sho");
        Assert.Contains("SCR", ShownCodes(app));
        Assert.False(GuessesShown(app));
    }

    [Fact]
    public void ANameChangedAfterATypoSearch_IsWhatTheNextOneFinds()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.Frame();
        SearchView.Type(app, "crwn");
        Assert.Empty(ShownCodes(app));

        SearchView.Entry(app.Loader, "Vertex").Point.Name = "Crown";
        // The trailing space makes the text differ from the last one, so a new search runs, and it
        // must not stop "crwn" from being near Crown.
        SearchView.Type(app, "crwn ");

        Assert.Equal(["VTX"], ShownCodes(app));
        Assert.True(GuessesShown(app));
    }

    /// <summary>
    /// The mark covers the entry's own text, not the typed one: "sholder" marks "shoulder", and
    /// "THY" marks "Thy" in the name. Runs are joined with "|", so "sholder blade" gives two. "SSN"
    /// also finds the THY entry, but nothing in that entry's code is marked.
    /// </summary>
    public static TheoryData<string, string, int, string> Marks => new()
    {
        // search text, entry code, label (-1 the name, 0 the code, 1 the location), marked runs
        { "shoul", "SCR", -1, "shoul" },
        { "SHOULDER", "SCR", 1, "shoulder" },
        { "the", "PPR", -1, "the" },
        { "right", "PPR", -1, "right" },
        { "sholder", "SCR", -1, "shoulder" },
        { "sholder", "SCR", 1, "shoulder" },
        { "sholder blade", "SCR", -1, "shoulder|blade" },
        { "THY", "THY", 0, "THY" },
        { "THY", "THY", -1, "Thy" },
        { "SSN", "THY", 0, "" },
        { "SSN", "SSN", 0, "SSN" },
        { "navle", "UMB", -1, "Navel" },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void WhatTheSearchFound_IsMarkedInTheEntry(string text, string code, int label, string marked)
    {
        using var app = SearchView.OnTheDemoCatalogue();

        SearchView.Type(app, text);

        var row = ShownRow(app, code);
        // A negative label number means the row's own label, the name; others count the row's
        // children.
        var target = label < 0 ? row.GetComponent<TextLabel>()! : Label(row, label);
        Assert.Equal(marked, string.Join("|", Marked(target).Select(r => target.Text.Substring(r.Start, r.Length))));
    }

    [Fact]
    public void EveryOccurrenceIsMarked_InOrder()
    {
        using var app = SearchView.OnTheDemoCatalogue();

        SearchView.Type(app, "shoulder");

        var location = Label(ShownRow(app, "TRR"), 1);
        var runs = Marked(location);
        // The location of TRR contains the word twice, so marking only the first occurrence would
        // fail here.
        Assert.Equal(2, runs.Count);
        Assert.All(runs, r => Assert.Equal("shoulder", location.Text.Substring(r.Start, r.Length)));
        // The first run may end where the second begins, but they must not overlap.
        Assert.True(runs[0].End <= runs[1].Start);
    }

    /// <summary>
    /// FindHighlights fills the list it is given. Sorting by start lets the callers join or compare
    /// the runs in reading order, whatever order they come in.
    /// </summary>
    private static List<TextRange> Marked(TextLabel label)
    {
        var ranges = new List<TextRange>();
        label.FindHighlights(ranges);
        return ranges.OrderBy(r => r.Start).ToList();
    }
}
