/*
 * Checks marking scan points as favourites from end to end, by clicking the real scene's buttons
 * in a headless app. Each test builds a KeepingScene, starts an app on it, marks points through
 * the star in their description, and then reads the favourites view back as "name | code | note"
 * lines. The marks are kept in the preferences as a JSON list of codes only, newest first, so
 * names and locations have to come from whichever catalogue is loaded. Clicks are followed by a
 * frame or a short run before the view is read. Tests that need earlier marks either relaunch on
 * the same store or write the JSON before the start.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;
using PairAtlas.Tests.Accounts;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Keeping;

public class FavouritesTests
{
    [Fact]
    public void Star_MarksAndUnmarks_TheViewListsTheMarkedNewestFirst_AndATapFocusesThePointOnTheBody()
    {
        var keeping = new KeepingScene();
        using var app = keeping.Start();
        var points = KeepingScene.Points(app, 2);

        // Star opens the point's description before pressing, so DescriptionStar afterwards
        // belongs to the point starred last.
        keeping.Star(app, points[0].Code!);
        Assert.Same(FavouriteIconsOf(keeping).Marked, keeping.DescriptionStar().Icon!.Icon);
        keeping.Star(app, points[1].Code!);
        var favourites = keeping.Ui.Dictionary.Favourites;
        favourites.FavouritesButton.Click();
        app.Frame();

        Assert.True(favourites.FavouritesPanel.ActiveSelf);
        Assert.Equal((true, false), (favourites.FavouritesHeading.ActiveSelf, keeping.Ui.Dictionary.DictionaryHeading.ActiveSelf));
        Assert.False(favourites.FavouritesEmptyNote.ActiveSelf);
        // Point 0 was starred before point 1, so newest first means the reverse of catalogue
        // order.
        Assert.Equal(points.Reverse().Select(p => $"{p.Name} | {p.Code} | {p.Location}"), keeping.Shown());

        // Entry 1 is the older mark, points[0]. Child 0 of an entry is its focus button and child
        // 2 its star.
        KeepingScene.Button(keeping.Entries()[1], 0).Click();
        app.Run(0.5f);
        var marker = UniversalClass.Of(app.World).CurrentPoint!;
        Assert.Equal(points[0].Code, marker.Name);
        // The camera aims at the marker's pivot, not at the marker itself, so the pivot's
        // transform is what has to match.
        Assert.Same(marker.GetComponent<OnMouseClickClass>()!.Pivot!.Transform, app.World.FindObjectOfType<AccuCamera>()!.TargetLookAt);
        Assert.False(UniversalClass.Of(app.World).IsDictionaryEnabled);

        // Unmarked from the view, and again from the description: the store follows each time.
        KeepingScene.Button(keeping.Entries()[0], 2).Click();
        app.Frame();
        // Entry 0 was points[1], the newer mark, so removing it leaves points[0] alone.
        Assert.Equal([$"{points[0].Name} | {points[0].Code} | {points[0].Location}"], keeping.Shown());
        // The star toggles: points[0] is still marked here, so this press takes the mark off and
        // empties the list.
        keeping.Star(app, points[0].Code!);
        Assert.Empty(keeping.Shown());
        Assert.True(favourites.FavouritesEmptyNote.ActiveSelf);
        Assert.Same(FavouriteIconsOf(keeping).Unmarked, keeping.DescriptionStar().Icon!.Icon);
        // With nothing marked the key stays in the store with an empty list, so the exact text is
        // compared.
        Assert.Equal("{\"Codes\":[]}", app.Preferences.GetString(PreferenceKeys.FavouriteCodes));
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void HistoryAndFavourites_TakeTurns_AndClosingTheFavouritesBringsTheDictionaryHeadingBack()
    {
        var keeping = new KeepingScene();
        using var app = keeping.Start();
        var dictionary = keeping.Ui.Dictionary;
        var favourites = dictionary.Favourites;

        // History is opened first so that opening the favourites has something to close. The
        // panel, its heading and the loader's HistoryBool all have to drop together.
        dictionary.HistoryButton.Click();
        favourites.FavouritesButton.Click();
        Assert.Equal((false, false, true), (dictionary.HistoryPanel.ActiveSelf, dictionary.HistoryHeading.ActiveSelf, favourites.FavouritesPanel.ActiveSelf));
        Assert.False(app.Loader.HistoryBool);

        dictionary.HistoryButton.Click();
        Assert.Equal((true, true, false, false),
            (dictionary.HistoryPanel.ActiveSelf, dictionary.HistoryHeading.ActiveSelf, favourites.FavouritesPanel.ActiveSelf, favourites.FavouritesHeading.ActiveSelf));
        Assert.False(dictionary.DictionaryHeading.ActiveSelf);

        // History is open at this point. The first press swaps it for the favourites and the
        // second closes them, which must not bring history back but leave the plain dictionary
        // heading.
        favourites.FavouritesButton.Click();
        favourites.FavouritesButton.Click();
        Assert.Equal((false, false, true), (favourites.FavouritesPanel.ActiveSelf, dictionary.HistoryPanel.ActiveSelf, dictionary.DictionaryHeading.ActiveSelf));
    }

    [Fact]
    public void Favourites_OutlastARestart_AndAReloadInAnotherLanguage_WithTheNamesOfTheLanguageLoaded()
    {
        var keeping = new KeepingScene();
        var spanish = DemoCatalogue();
        using var first = keeping.Start();
        var codes = KeepingScene.Points(first, 3).Select(p => p.Code!).ToArray();
        // Starred in the order 2, 0, so newest first is 0, 2. A list kept in marking order would
        // come back reversed and fail.
        keeping.Star(first, codes[2]);
        keeping.Star(first, codes[0]);

        // The store carries over while the cached catalogue is replaced by the Spanish one, so any
        // Spanish name shown must be looked up by code after the restart.
        using var second = keeping.Relaunch(first, DemoMatrix.In("es"));
        second.Run(0.5f);
        keeping.Ui.Dictionary.Favourites.FavouritesButton.Click();
        second.Frame();
        Assert.Equal([codes[0], codes[2]], KeepingScene.Favourites(second).Codes);
        Assert.Equal(new[] { codes[0], codes[2] }.Select(c => $"{spanish[c].ScanPoint} | {c} | {spanish[c].LocationScanPoint}"), keeping.Shown());
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void OpenView_FollowsALanguagePick_ToTheNamesOfTheNewCatalogue()
    {
        var keeping = new KeepingScene();
        var spanish = DemoCatalogue();
        // The cache starts with the default text while the matrix answer is Spanish, so Spanish
        // names can reach the view only through the language pick. KeepingScene.Start is bypassed
        // because it brings its own transport.
        var http = new ScriptedTransport()
            .Answer(Endpoints.Seed, 200, MatrixText.Seed(7))
            .Answer(Endpoints.Configuration, 200, Scenes.Configuration)
            .Answer(Endpoints.Language, 200, AccountAnswers.Languages(("en", "English", true), ("es", "Español", true)))
            .Answer(Endpoints.Matrix, 200, DemoMatrix.In("es"));
        using var app = HeadlessApp.Start(http, keeping.Scene.Build, Scenes.SignedIn(DemoMatrix.Text));
        app.Run(0.5f);
        var code = KeepingScene.Points(app, 1)[0].Code!;
        keeping.Star(app, code);
        keeping.Ui.Dictionary.Favourites.FavouritesButton.Click();
        app.Frame();
        // Taken before the switch, to prove below that the lines really changed. The view is not
        // reopened in between, so it has to refresh itself.
        var english = keeping.Shown();

        keeping.Ui.Drawer.LanguagesButton.Click();
        app.Frame();
        // The language rows are found by their label, and destroyed ones are skipped because they
        // can still be listed among the children.
        keeping.Ui.Languages.LanguagepanelParent.Transform.Children.Select(c => c.Owner)
            .Single(e => !e.IsDestroyed && e.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text == "Español")
            .GetComponent<UiButton>()!.Click();
        app.Run(2f);

        Assert.NotEqual(english, keeping.Shown());
        Assert.Equal([$"{spanish[code].ScanPoint} | {code} | {spanish[code].LocationScanPoint}"], keeping.Shown());
    }

    [Fact]
    public void AFavouriteWhoseCodeLeftTheCatalogue_IsGreyedWithItsCode_CannotBeFocused_AndCanBeUnmarked()
    {
        var keeping = new KeepingScene();
        // GONE1 stands for a code with no row in the catalogue. VTX has one, so both kinds of
        // entry are shown side by side.
        using var app = keeping.Start(more: p => p.SetString(PreferenceKeys.FavouriteCodes, "{\"Codes\":[\"GONE1\",\"VTX\"]}"));
        app.Run(0.5f);
        keeping.Ui.Dictionary.Favourites.FavouritesButton.Click();
        app.Frame();

        var vertex = app.Loader.Section_Scanpoint_Dict.Values.SelectMany(p => p).Single(p => p.Code == "VTX");
        // Without a catalogue row the code fills the name's place too, and the note replaces the
        // location.
        Assert.Equal([$"GONE1 | GONE1 | {Favourites.GoneNote} (greyed)", $"{vertex.Name} | VTX | {vertex.Location}"], keeping.Shown());
        KeepingScene.Button(keeping.Entries()[0], 0).Click();
        app.Frame();
        Assert.Null(UniversalClass.Of(app.World).CurrentPoint);

        // Only the focus button is disabled on a greyed entry. Its star still works, and removing
        // GONE1 must leave VTX in the store's list.
        KeepingScene.Button(keeping.Entries()[0], 2).Click();
        app.Frame();
        Assert.Equal(["VTX"], KeepingScene.Favourites(app).Codes);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void BeforeTheCatalogueIsBound_TheFavouritesWaitForItInsteadOfLookingGone()
    {
        var keeping = new KeepingScene();
        // Started as installed but without a cached matrix, so two frames later there is still no
        // catalogue to look VTX up in. The entry is greyed as a missing one would be, but with the
        // waiting note.
        using var app = HeadlessApp.Start(Scenes.Service(), keeping.Scene.Build, p =>
        {
            Scenes.Installed(p);
            p.SetString(PreferenceKeys.FavouriteCodes, "{\"Codes\":[\"VTX\"]}");
        });
        app.Frame();
        keeping.Ui.Dictionary.Favourites.FavouritesButton.Click();
        app.Frame();
        Assert.Equal([$"VTX | VTX | {Favourites.WaitingNote} (greyed)"], keeping.Shown());
    }

    /// <summary>
    /// The cases are text that is no JSON, codes of the wrong type, a missing list, and a list with
    /// good and bad entries mixed. In the last one blanks, null, a padded repeat of VTX, a code of
    /// 41 letters and one with a control character go, and VTX and NAP stay in their order.
    /// </summary>
    [Theory]
    [InlineData("not json", "", "The saved favourites cannot be decoded")]
    [InlineData("{\"Codes\":[1,2]}", "", "The saved favourites cannot be decoded")]
    [InlineData("{}", "", "The saved favourites have no codes")]
    [InlineData("{\"Codes\":[\"VTX\",\"\",\"  \",null,\"NAP\",\" VTX \",\"ABCDEFGHIJKLMNOPQRSTUVWXYZABCDEFGHIJKLMNO\",\"A\\u0001B\"]}", "VTX NAP",
        "A saved favourite is no scan point code and is dropped")]
    public void SavedFavourites_ThatDoNotFit_AreLoggedAndDropped_AndMarkingGoesOn(string saved, string kept, string warning)
    {
        var keeping = new KeepingScene();
        using var app = keeping.Start(more: p => p.SetString(PreferenceKeys.FavouriteCodes, saved));
        app.Run(0.5f);

        Assert.Equal(kept, string.Join(" ", KeepingScene.Favourites(app).Codes));
        Assert.True(app.Log.Contains(warning), $"no \"{warning}\" in the log");
        // Bad data must not block later marks: FRN goes in front of whatever was kept, and the
        // damage shows up as a log warning, not as an error.
        keeping.Star(app, "FRN");
        Assert.Equal("FRN", KeepingScene.Favourites(app).Codes[0]);
        Assert.Empty(app.Errors);
    }

    private static Dictionary<string, BioMagneticPoint> DemoCatalogue() => KeepingScene.PointsIn(DemoMatrix.In("es"));

    /// <summary>
    /// Both icons are read from the star component itself, so the tests can compare by reference
    /// with the icon it shows.
    /// </summary>
    private static (UiIcon Marked, UiIcon Unmarked) FavouriteIconsOf(KeepingScene keeping)
    {
        var star = keeping.DescriptionStar();
        return (star.MarkedIcon!, star.UnmarkedIcon!);
    }
}
