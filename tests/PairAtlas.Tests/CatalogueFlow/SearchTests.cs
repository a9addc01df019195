/*
 * Checks which entries a typed text leaves in the search list, and when the list is shown, kept or
 * hidden. The scene tests start from SignedInWithCatalogue, type through SearchView.Type, which
 * also runs a frame, and mostly compare the comma-joined names from Shown. Several of them edit
 * points, pairs or the index between two searches; they then type a different text, because
 * repeating the last one starts no search. MatchingRule_NeedsBothTexts calls the comparison
 * directly, without a scene.
 */
using PairAtlas.Catalogue;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.CatalogueFlow;

public class SearchTests
{
    /// <summary>
    /// Returns an app that the caller must dispose, with one frame already run so that typing meets
    /// a filled list.
    /// </summary>
    private static HeadlessApp SignedInWithCatalogue()
    {
        var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.Frame();
        return app;
    }

    private static string Shown(HeadlessApp app) => SearchView.Names(app.Loader);

    /// <summary>
    /// "ehea" lies in the middle of Forehead, so a match need not begin a word. Where the expected
    /// text is empty, the list must still be open, only without entries.
    /// </summary>
    [Theory]
    [InlineData("ver", "Vertex")]
    [InlineData("VERT", "Vertex")]
    [InlineData("ehea", "Forehead")]
    [InlineData("vtx location", "Vertex")]
    [InlineData("SAC DESC", "Vertex")]
    [InlineData("occ pair", "Vertex,Forehead")]
    [InlineData("streptococcus", "Nape")]
    [InlineData("Demo editors", "")]
    [InlineData("VTX", "Vertex")]
    [InlineData("NAP", "Nape")]
    [InlineData("xyz", "")]
    public void ThreeCharactersOrMore_ShowTheListFilteredByNameLocationOrPairTexts_IgnoringCase(string text, string shown)
    {
        using var app = SignedInWithCatalogue();

        SearchView.Type(app, text);

        Assert.True(app.Loader.Search!.ActiveSelf);
        Assert.True(app.Loader.SearchParent!.ActiveSelf);
        Assert.Equal(shown, Shown(app));
    }

    [Fact]
    public void TwoCharacters_NeitherShowNorFilter_DeletingToTwoKeepsTheFilter_DeletingAllHides()
    {
        using var app = SignedInWithCatalogue();

        // "fo" occurs in Forehead, but two characters are too few to search: the three entries
        // stay and the list stays hidden.
        SearchView.Type(app, "fo");
        Assert.False(app.Loader.Search!.ActiveSelf);
        Assert.Equal("Vertex,Forehead,Nape", Shown(app));

        SearchView.Type(app, "for");
        Assert.Equal("Forehead", Shown(app));

        // Going back to two characters searches nothing either, so the result of "for" stays on
        // screen; only an empty text closes the list.
        SearchView.Type(app, "fo");
        Assert.True(app.Loader.Search.ActiveSelf);
        Assert.Equal("Forehead", Shown(app));

        SearchView.Type(app, "");
        Assert.False(app.Loader.Search.ActiveSelf);
        Assert.False(app.Loader.SearchParent!.ActiveSelf);
    }

    [Fact]
    public void SameTextAfterAReload_DoesNotFilterTheNewEntries()
    {
        using var app = SignedInWithCatalogue();
        SearchView.Type(app, "nape");
        Assert.Equal("Nape", Shown(app));

        // The reload makes new entries while the text stays the one last searched. No search runs
        // on them, so the three names show unfiltered until "nap" differs from "nape".
        app.Loader.languageChange();
        SearchView.Type(app, "nape");
        app.Frame();

        Assert.Equal("Vertex,Forehead,Nape", Shown(app));
        // Both stand at 6 after the reload, twice the three names shown, so neither can serve as
        // the number of shown entries.
        Assert.Equal(6, app.Loader.SpointUI_List.Count);
        Assert.Equal(6, app.Loader.i);

        SearchView.Type(app, "nap");
        Assert.Equal("Nape", Shown(app));
    }

    [Fact]
    public void FramesWithoutAKeystroke_LeaveTheListAsTheLastSearchLeftIt_TheNextKeystrokeSearchesAgain()
    {
        using var app = SignedInWithCatalogue();
        SearchView.Type(app, "streptococcus");
        Assert.Equal("Nape", Shown(app));

        // Vertex would now match too, but frames alone must not search again. Dropping the last
        // letter is a new text, and that search finds both.
        app.Loader.Scanpoint_cPair_Dict["VTX"][0].Germs = "Streptococcus";
        for (var frame = 0; frame < 10; frame++) app.Frame();
        Assert.Equal("Nape", Shown(app));

        SearchView.Type(app, "streptococcu");
        Assert.Equal("Vertex,Nape", Shown(app));
    }

    [Fact]
    public void MatchingRule_NeedsBothTexts()
    {
        const StringComparison comp = StringComparison.OrdinalIgnoreCase;
        Assert.True(CasesensitiveExtensionMethod.Contains("Forehead", "EHEA", comp));
        Assert.False(CasesensitiveExtensionMethod.Contains("Forehead", "EHEA", StringComparison.Ordinal));
        // A missing text on either side gives false and no exception, which lets entries without a
        // name or location go through the search.
        Assert.False(CasesensitiveExtensionMethod.Contains(null, "a", comp));
        Assert.False(CasesensitiveExtensionMethod.Contains("a", null, comp));
        // Ignoring case has to cover letters outside ASCII as well.
        Assert.True(CasesensitiveExtensionMethod.Contains("ÄRM", "ärm", comp));
    }

    [Fact]
    public void TextsChangedAfterASearch_AreWhatTheNextSearchFinds()
    {
        using var app = SignedInWithCatalogue();
        SearchView.Type(app, "nape");
        var nape = Assert.Single(SearchView.Shown(app.Loader));
        // Entry looks among all entries, not only the shown ones, so it finds Forehead while the
        // list shows Nape alone.
        var forehead = SearchView.Entry(app.Loader, "Forehead");

        forehead.Point.Location = "Nape of the neck";
        nape.Point.Name = "Neck";
        // Only Nape was found by "streptococcus" in this catalogue, so changing this one pair
        // leaves the later search for it empty.
        var pair = app.Loader.Scanpoint_cPair_Dict.Values.SelectMany(p => p).First(p => p.Germs?.Contains("Streptococcus", StringComparison.OrdinalIgnoreCase) == true);
        pair.Germs = "none";
        SearchView.Type(app, "nape of");

        Assert.Equal("Forehead", Shown(app));
        SearchView.Type(app, "streptococcus");
        Assert.Equal("", Shown(app));
        // Found in two ways: Forehead by its new location "Nape of the neck", the other entry by
        // its new name.
        SearchView.Type(app, "neck");
        Assert.Equal("Forehead,Neck", Shown(app));
    }

    [Fact]
    public void ALocationGoneAfterASearch_NoLongerFindsItsEntry()
    {
        using var app = SignedInWithCatalogue();
        SearchView.Type(app, "vtx location");
        Assert.Equal("Vertex", Shown(app));
        var vertex = Assert.Single(SearchView.Shown(app.Loader));

        // "vtx loc" is part of the removed text, so a search that still used the old location
        // would find Vertex.
        vertex.Point.Location = null;
        app.Frame();
        SearchView.Type(app, "vtx loc");

        Assert.Equal("", Shown(app));
    }

    [Fact]
    public void PairsIndexedAfterASearch_AreWhatTheNextSearchFinds()
    {
        using var app = SignedInWithCatalogue();
        SearchView.Type(app, "zzq pair");
        Assert.Equal("", Shown(app));
        // The new row gives the existing point VTX a pair with ZZQ. The first search found
        // nothing, so Vertex can appear only if the newly indexed pair is searched.
        var more = MatrixText.Of(MatrixText.Row("Head and face", "VTX", "ZZQ", name: "Vertex"));

        Assert.True(app.Loader.Index.FileRows(MatrixAnswer.Map(more, app.Log)!, more, app.Log));
        SearchView.Type(app, "zzq pai");

        Assert.Equal("Vertex", Shown(app));
    }

    [Fact]
    public void APairTextChangedAfterASearch_IsWhatTheNextSearchFinds_WithNoLabelChanged()
    {
        using var app = SignedInWithCatalogue();
        SearchView.Type(app, "streptococcus");
        Assert.Equal("Nape", Shown(app));

        // Single also requires that NAP has exactly one pair, so no other pair can keep the entry
        // in the result. The next text is a beginning of the old germ name and would match it if
        // it were still remembered.
        app.Loader.Scanpoint_cPair_Dict["NAP"].Single().Germs = "none";
        SearchView.Type(app, "streptococcu");

        Assert.Equal("", Shown(app));
    }
}
