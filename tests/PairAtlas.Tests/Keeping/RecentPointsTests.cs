/*
 * Checks the list of recently focused points: its order, its limit, its storage, and that the ways
 * of focusing a point all feed it. The simpler tests focus markers or raise the focus event on a
 * KeepingScene and read the codes straight from the RecentPoints component. The route tests run on
 * a HandoverScene and work through presses, typing and taps, with one helper per route that
 * returns the code it focused. The caller then compares that code with the focused marker and with
 * the head of the list. Stored data is the same JSON shape as the favourites, newest first.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.Handover;

namespace PairAtlas.Tests.Keeping;

/// <summary>The points focused last, by whichever way they were focused, kept between runs and a tap away.</summary>
public class RecentPointsTests
{
    /// <summary>A point the demo catalogue has on the male model, which the start-up model shows.</summary>
    private const string Forehead = "FRN";

    private static RecentPoints Recent(HeadlessApp app) => app.World.FindObjectOfType<RecentPoints>()!;

    private static string Listed(HeadlessApp app) => string.Join(" ", Recent(app).Codes);

    /// <summary>
    /// Null while no point is focused. A marker's name is its scan point code, so the result
    /// compares directly with the codes in the list.
    /// </summary>
    private static string? Focused(HeadlessApp app) => UniversalClass.Of(app.World).CurrentPoint?.Name;

    /// <summary>
    /// The digits are indexes into the first three catalogue points. For "0 1 2 1" the list is "2 1
    /// 0" after three steps, and focusing 1 again moves it to the front instead of adding it twice,
    /// giving "1 2 0".
    /// </summary>
    [Theory]
    [InlineData("0 1 2", "2 1 0")]
    [InlineData("0 1 0", "0 1")]
    [InlineData("0 0 1", "1 0")]
    [InlineData("0 1 2 1", "1 2 0")]
    public void FocusedPoints_AreListedNewestFirst_EachOnce(string focusOrder, string listedOrder)
    {
        var keeping = new KeepingScene();
        using var app = keeping.Start();
        var codes = KeepingScene.Points(app, 3).Select(p => p.Code!).ToArray();
        string Codes(string order) => string.Join(" ", order.Split(' ').Select(i => codes[int.Parse(i, System.Globalization.CultureInfo.InvariantCulture)]));

        foreach (var code in Codes(focusOrder).Split(' ')) Assert.True(MarkerFocus.ShowAndFocus(app.World, code), $"{code} has no marker");

        // No frame runs after the last focus, so the list has to be up to date as soon as the
        // focusing call returns.
        Assert.Equal(Codes(listedOrder), Listed(app));
    }

    [Fact]
    public void TwentyAreKept_TheOldestGoes_AndTheStoreFollows()
    {
        var keeping = new KeepingScene();
        using var app = keeping.Start();
        var codes = Enumerable.Range(1, 25).Select(i => $"P{i:00}").ToArray();

        // The event is raised directly, so made-up codes can overfill the list without needing
        // markers on the body.
        foreach (var code in codes) app.Events.PointFocused(code);

        // Of P01 to P25 the newest twenty are P25 down to P06, and P05 to P01 have fallen off the
        // end.
        var newestFirst = codes.Reverse().Take(RecentPoints.Capacity).ToArray();
        Assert.Equal(newestFirst, Recent(app).Codes);
        // Pins the capacity itself. Take alone would follow any change to the constant without
        // failing.
        Assert.Equal(20, newestFirst.Length);
        Assert.Equal(JsonOf(newestFirst), app.Preferences.GetString(PreferenceKeys.RecentCodes));
    }

    [Fact]
    public void TheList_OutlastsARestart_WithTheNamesOfTheCatalogueLoaded()
    {
        var keeping = new KeepingScene();
        using var first = keeping.Start();
        var points = KeepingScene.Points(first, 2);
        foreach (var point in points) MarkerFocus.ShowAndFocus(first.World, point.Code);

        // The second launch gets no new catalogue text, only the store of the first, so the codes
        // must have been saved while the first app ran.
        using var second = keeping.Relaunch(first);
        second.Run(0.5f);
        keeping.Ui.Dictionary.Recent.RecentButton.Click();
        second.Frame();

        Assert.Equal(points.Reverse().Select(p => p.Code!), Recent(second).Codes);
        Assert.Equal((true, false), (keeping.Ui.Dictionary.Recent.RecentHeading.ActiveSelf, keeping.Ui.Dictionary.DictionaryHeading.ActiveSelf));
        Assert.False(keeping.Ui.Dictionary.Recent.RecentEmptyNote.ActiveSelf);
        Assert.Equal(points.Reverse().Select(p => $"{p.Name} | {p.Code} | {p.Location}"), keeping.Shown(keeping.Ui.Dictionary.Recent.RecentList));
        Assert.Empty(second.Errors);
    }

    /// <summary>
    /// The second case is valid JSON, but with a string where the list belongs. In the last one the
    /// repeated VTX is dropped along with null, the empty string and the code with a control
    /// character, and the order of the rest is kept.
    /// </summary>
    [Theory]
    [InlineData("not json", "", "The saved recent points cannot be decoded")]
    [InlineData("{\"Codes\":\"VTX\"}", "", "The saved recent points cannot be decoded")]
    [InlineData("{}", "", "The saved recent points have no codes")]
    [InlineData("{\"Codes\":[\"VTX\",null,\"\",\"NAP\",\"VTX\",\"A\\u0001B\"]}", "VTX NAP", "A saved recent point is no scan point code and is dropped")]
    public void StoredData_ThatDoesNotFit_IsLoggedAndDropped_AndTheListGoesOn(string saved, string kept, string warning)
    {
        var keeping = new KeepingScene();
        using var app = keeping.Start(more: p => p.SetString(PreferenceKeys.RecentCodes, saved));
        app.Run(0.5f);

        Assert.Equal(kept, Listed(app));
        Assert.True(app.Log.Contains(warning), $"no \"{warning}\" in the log");
        Assert.True(MarkerFocus.ShowAndFocus(app.World, Forehead));
        Assert.Equal(Forehead, Recent(app).Codes[0]);
        Assert.Empty(app.Errors);
    }

    [Fact]
    public void MoreThanTwentyStored_OnlyTheNewestTwentyAreTaken()
    {
        // Stored order is newest first, so P01 counts as the newest, and P21 to P30 are the ones
        // cut.
        var stored = Enumerable.Range(1, 30).Select(i => $"P{i:00}").ToArray();
        var keeping = new KeepingScene();
        using var app = keeping.Start(more: p => p.SetString(PreferenceKeys.RecentCodes, JsonOf(stored)));

        Assert.Equal(stored.Take(RecentPoints.Capacity), Recent(app).Codes);
    }

    /// <summary>
    /// The names select an arm of the switch in the test below. A name without an arm of its own
    /// lands in the default one, which is meant for "recent entry".
    /// </summary>
    public static TheoryData<string> Routes => ["tap on the body", "dictionary", "quick find", "scan guide", "link", "favourite", "recent entry"];

    [Theory]
    [MemberData(nameof(Routes))]
    public void EveryWayOfFocusingAPoint_PutsItFirst(string route)
    {
        // The link route is decided at launch by the arguments. The others start without a point
        // and focus one afterwards.
        using var scene = HandoverScene.Start(route == "link" ? ["--point", Forehead] : []);
        var code = route switch
        {
            "tap on the body" => TapOnTheBody(scene),
            "dictionary" => PickInTheDictionary(scene, Forehead),
            "quick find" => QuickFind(scene, Forehead),
            "scan guide" => PlayTheGuide(scene),
            "link" => OpenedByLink(scene),
            "favourite" => TapAKeptEntry(scene, "FavouritesButton", "FavouritesList", () => scene.World.FindObjectOfType<Favourites>()!.Toggle(Forehead)),
            // Second in the list, under a code the catalogue no longer holds.
            _ => TapAKeptEntry(scene, "RecentButton", "RecentList", () =>
            {
                // Forehead is added first and GONE1 pushes it down to index 1. Being first at the
                // end therefore proves that the tap moved it there.
                Recent(scene).Add(Forehead);
                Recent(scene).Add("GONE1");
            }, entry: 1),
        };

        Assert.Equal(code, Focused(scene));
        Assert.Equal(code, Recent(scene).Codes[0]);
        Assert.Empty(scene.Errors);
    }

    [Fact]
    public void ATapOnAnEntry_FocusesItsMarkerDirectly_WithoutASearch_AndMovesItFirst()
    {
        using var scene = HandoverScene.Start();
        // TapOnTheBody never picks Forehead, so the two steps leave two different codes, with the
        // tapped one second.
        var tapped = TapOnTheBody(scene);
        var picked = PickInTheDictionary(scene, Forehead);
        Assert.NotEqual(tapped, picked);
        Assert.Equal($"{picked} {tapped}", Listed(scene));
        // Remembered so that an unchanged search box afterwards shows that the entry did not go
        // through the dictionary's search.
        var search = scene.Loader.searcht!.Text;

        // There is nothing to fill, as the two focuses above made the list. Entry 1 is the point
        // tapped on the body.
        Assert.Equal(tapped, TapAKeptEntry(scene, "RecentButton", "RecentList", () => { }, entry: 1));

        var marker = UniversalClass.Of(scene.World).CurrentPoint!;
        Assert.Equal(tapped, marker.Name);
        Assert.Same(marker.GetComponent<OnMouseClickClass>()!.Pivot!.Transform, scene.Camera.TargetLookAt);
        Assert.Equal(search, scene.Loader.searcht.Text);
        Assert.False(UniversalClass.Of(scene.World).IsDictionaryEnabled);
        Assert.Equal($"{tapped} {picked}", Listed(scene));
    }

    private static string TapOnTheBody(HeadlessApp scene)
    {
        scene.Press("PointsButton");
        scene.Press("ResetButton");
        scene.Idle(3f);
        // Forehead is left out because the dictionary route uses it and the tests need two
        // distinct points.
        var marker = scene.TappableMaleMarkers().First(m => m.Name != Forehead);
        // Fails here if something else would catch the click, before a wrong code could be blamed
        // on the recent list.
        Assert.True(scene.ClickLandsOn(marker));
        scene.Idle(0.5f);
        return marker.Name;
    }

    /// <summary>A list entry opens the description; its scan point title focuses the point on the body.</summary>
    private static string PickInTheDictionary(HeadlessApp scene, string code)
    {
        scene.Press("DictionaryBtn");
        scene.Idle(0.5f);
        scene.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true)
            .First(e => !e.IsDestroyed && e.SPoint!.Code == code).GetComponent<UiButton>()!.Click();
        scene.Idle(0.2f);
        scene.Named("DescriptionPanelChild").GetComponentsInChildren<OnClickSp>(includeInactive: true)
            .Last(t => !t.IsDestroyed).GetComponent<UiButton>()!.Click();
        scene.Idle(0.5f);
        return code;
    }

    /// <summary>Ctrl+K, the code typed, Enter.</summary>
    private static string QuickFind(HeadlessApp scene, string code)
    {
        scene.Press(Key.K, Key.Control);
        // Typed in lower case, so the find has to match the code whatever its case.
        scene.Type(code.ToLowerInvariant());
        scene.Frame();
        scene.Press(Key.Enter);
        scene.Idle(0.5f);
        return code;
    }

    private static string PlayTheGuide(HeadlessApp scene)
    {
        scene.Press("ScanGuideButton");
        scene.Idle(0.5f);
        // The guide chooses the point, so its code can only be read back once the guide has
        // focused it.
        return Focused(scene)!;
    }

    private static string OpenedByLink(HeadlessApp scene)
    {
        // The point was already given in the launch arguments, so there is nothing to press, only
        // the start to wait for.
        scene.UntilStartPointDone();
        return Forehead;
    }

    /// <summary>Fills a kept list, opens its view in the dictionary and taps the focus button of one of its entries.</summary>
    private static string TapAKeptEntry(HeadlessApp scene, string viewButton, string list, Action fill, int entry = 0)
    {
        fill();
        // The body routes leave the dictionary shut and other callers may not, so its button is
        // pressed only when needed.
        if (!UniversalClass.Of(scene.World).IsDictionaryEnabled) scene.Press("DictionaryBtn");
        scene.Idle(0.5f);
        scene.Press(viewButton);
        scene.Frame();
        var entries = scene.Named(list).Transform.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToList();
        // Read before the tap, because the tap reorders the recent list and this index may then
        // hold another code.
        var code = entries[entry].Transform.GetChild(1).Owner.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;
        KeepingScene.Button(entries[entry], 0).Click();
        scene.Idle(0.5f);
        return code;
    }

    /// <summary>
    /// Must match the stored text character for character, as one test compares it whole. Codes are
    /// not escaped, so only plain ones may be passed.
    /// </summary>
    private static string JsonOf(IEnumerable<string> codes) => "{\"Codes\":[" + string.Join(",", codes.Select(c => $"\"{c}\"")) + "]}";
}
