/*
 * Runs text filters against a CatalogueSearch and checks which entries stay shown, and whether
 * they were found by text or offered as guesses. Listed gives each test an index filed from a
 * matrix and a search entry per scan point. Tests then edit the records or file more rows and
 * filter again, because the search has to follow the live data. The highlighter is checked through
 * the ranges it reports after the last filter.
 */
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.CatalogueFlow;
using static PairAtlas.Tests.CatalogueFlow.MatrixText;

namespace PairAtlas.Tests.CatalogueParts;

/// <summary>The search over data alone: an index, its entries and a text; no scene, label or row takes part.</summary>
public class CatalogueSearchTests
{
    [Theory]
    // text, shown in list order, found by text (else guessed)
    [InlineData("ver", "Vertex", true)]
    [InlineData("VERT", "Vertex", true)]
    [InlineData("ehea", "Forehead", true)]
    [InlineData("vtx location", "Vertex", true)]
    [InlineData("occ pair", "Vertex,Forehead", true)]
    [InlineData("streptococcus", "Nape", true)]
    [InlineData("VTX", "Vertex", true)]
    [InlineData("  ver", "Vertex", true)]
    [InlineData("Demo editors", "", false)]
    [InlineData("vertexx", "Vertex", false)]
    [InlineData("ve\0r", "", false)]
    public void Filter_ShowsTheEntriesWhoseTextsHoldTheText_InListOrder_ElseTheGuesses(string text, string shown, bool found)
    {
        var listed = new Listed(Scenes.Catalogue);

        Assert.Equal(shown, listed.Filter(text));
        // Found counts text matches only: "vertexx" shows Vertex as a guess with Found at 0. The
        // condition is needed because splitting an empty string still yields one element.
        Assert.Equal(found ? shown.Split(',').Length : 0, listed.Search.Found);
        Assert.Equal(!found && shown.Length > 0, listed.Search.Guessed);
    }

    [Fact]
    public void EntriesAddedAfterAFilter_AreShown_AndShowAllShowsEveryEntryAgain()
    {
        var listed = new Listed(Scenes.Catalogue);
        listed.Filter("nape");
        var more = Of(Row("Back", "SAC", "NAP", name: "Sacrum"));
        listed.Index.FileRows(PairAtlas.Catalogue.MatrixAnswer.Map(more, listed.Log)!, more, listed.Log);
        var sacrum = listed.Index.Sections["Back"][0];

        // Filing rows lists nothing by itself, so the new point is added here. It is shown at once
        // although it does not match the running "nape" filter.
        listed.Search.Add(sacrum, listed.Index.PairsByCode["SAC"]);

        Assert.Equal("Nape,Sacrum", listed.Shown);
        listed.Search.ShowAll();
        Assert.Equal("Vertex,Forehead,Nape,Sacrum", listed.Shown);
        listed.Search.Clear();
        Assert.Empty(listed.Search.Shown);
    }

    [Fact]
    public void TextsChangedInTheRecords_AreWhatTheNextFilterFinds()
    {
        var listed = new Listed(Scenes.Catalogue);
        Assert.Equal("Nape", listed.Filter("strep"));

        // Both edits go straight to the records, with no call to the index or the search. Nape
        // loses its match, and Entries[1], the Forehead, gains it.
        listed.Index.PairsByCode["NAP"][0].Germs = "none";
        listed.Search.Entries[1].Point.Location = "Just above the streptococcus line";

        Assert.Equal("Forehead", listed.Filter("streptococcus"));
        listed.Search.Entries[0].Point.Name = "Crown";
        Assert.Equal("Crown", listed.Filter("crown"));
    }

    [Fact]
    public void PairsFiledAfterASearch_AreFoundWithTheirPoint()
    {
        var listed = new Listed(Scenes.Catalogue);
        Assert.Equal("", listed.Filter("zzq pair"));
        var more = Of(Row("Head and face", "FRN", "ZZQ", name: "Forehead"));

        // No Search.Add follows, so the Forehead entry must be found through a pair filed after
        // the entry was made.
        listed.Index.FileRows(PairAtlas.Catalogue.MatrixAnswer.Map(more, listed.Log)!, more, listed.Log);

        Assert.Equal("Forehead", listed.Filter("zzq pai"));
    }

    /// <summary>
    /// Marked parts are joined with a bar in the order reported, so "shoul|Shoul" means two hits
    /// that ignore case. The misspelt "sholder" marks the whole guessed word.
    /// </summary>
    public static TheoryData<string, string, string> Marks => new()
    {
        // search text, a text of an entry, what is marked in it
        { "shoul", "Right shoulder, Shoulder blade", "shoul|Shoul" },
        { "sholder", "Right shoulder blade", "shoulder" },
        { "xyzzy", "Right shoulder blade", "" },
        { "", "Right shoulder blade", "" },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void TheHighlighters_MarkWhatTheLastFilterFound(string text, string shownText, string marked)
    {
        var listed = new Listed(Of(Row("Arms", "SCR", "OCC", name: "Right shoulder blade")));

        if (text.Length == 0) listed.Search.ShowAll();
        else listed.Filter(text);

        var ranges = new List<TextRange>();
        listed.Search.TextHighlighter.FindRanges(shownText, ranges);
        Assert.Equal(marked, string.Join("|", ranges.Select(r => shownText.Substring(r.Start, r.Length))));
    }

    [Fact]
    public void AnEntryListedTwice_IsShownTwice_AndBothAnswerAlike()
    {
        var listed = new Listed(Scenes.Catalogue);
        var vertex = listed.Index.Sections["Head and face"][0];
        // The second entry goes to the end of the list, which is why the copy comes after Forehead
        // in the last result.
        listed.Search.Add(vertex, listed.Index.PairsByCode["VTX"]);

        Assert.Equal("Vertex,Vertex", listed.Filter("vert"));
        Assert.Equal("Vertex,Forehead,Vertex", listed.Filter("occ pair"));
    }
}
