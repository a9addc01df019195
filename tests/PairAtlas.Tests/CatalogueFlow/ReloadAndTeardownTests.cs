/*
 * Tests what happens to markers, lists and panels when the catalogue is reloaded or the marker
 * teardown runs. Teardown takes the renderer off markers the catalogue did not name and later
 * hides the female group; a new binding has to give renderers back. Reloads start from the refresh
 * prompt or a language change and use the cached matrix if there is one. Timings are checked by
 * running the app to just before and just after each moment, so the order and length of the runs
 * matter.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Rendering;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.CatalogueFlow;

public class ReloadAndTeardownTests
{
    /// <summary>Markers named by the test catalogue; each gets one number.</summary>
    internal static int Bound(HeadlessApp app, string tag) =>
        app.World.FindAllWithTag(tag).Count(m => m.Name is "VTX" or "FRN" or "NAP");

    /// <summary>
    /// Teardown removes the MeshRenderer component and leaves the marker in the scene, so having
    /// one is what counts as drawn.
    /// </summary>
    private static int Drawn(HeadlessApp app, string tag) =>
        app.World.FindAllWithTag(tag).Count(m => m.GetComponent<MeshRenderer>() is not null);

    /// <summary>
    /// The matrix never answers, so no marker gets bound. The runs add up to 0.9, 1.2, 4.9 and 5.2
    /// seconds, which brackets the stripping at one second and the hiding of the female group at
    /// five.
    /// </summary>
    [Fact]
    public void WelcomePassed_UnboundMarkersStopBeingDrawnAfterOneSecond_TheFemaleGroupHidesFourSecondsLater()
    {
        var service = Scenes.SideRequests().NeverAnswer(Endpoints.Matrix);
        using var app = HeadlessApp.Start(service, Scenes.Main, p =>
        {
            Scenes.Installed(p);
            p.SetInt(PreferenceKeys.OpenedWelcome, 1);
        });
        app.Run(0.9f);
        Assert.True(Drawn(app, LoadScanPoints.MaleMarkerTag) > 0 && Drawn(app, LoadScanPoints.FemaleMarkerTag) > 0);
        Assert.True(app.Loader.loading!.ActiveSelf);
        Assert.True(app.Loader.MaleCp!.ActiveSelf);

        app.Run(0.3f);
        Assert.Equal((0, 0), (Drawn(app, LoadScanPoints.MaleMarkerTag), Drawn(app, LoadScanPoints.FemaleMarkerTag)));
        Assert.Equal(1, app.Preferences.GetInt(PreferenceKeys.LoginStatus));

        app.Run(3.7f);
        Assert.True(app.Loader.FemaleScanpoints!.ActiveSelf);
        app.Run(0.3f);
        Assert.False(app.Loader.FemaleScanpoints.ActiveSelf);
        Assert.False(app.Loader.loading.ActiveSelf);
        Assert.True(app.Log.Contains("Disable Point"));
    }

    [Fact]
    public void Teardown_StripsOnlyMarkersTheCatalogueLeftUnnamed_AndALaterBindingDrawsThemAgain()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Small, p =>
        {
            Scenes.SignedIn(MatrixText.Of(MatrixText.Row("Neck", "NAP", "THY")))(p);
            p.SetInt(PreferenceKeys.OpenedWelcome, 1);
        });
        // The cache names only NAP, so after the one-second mark VTX, FRN and OCC have lost their
        // renderers.
        app.Run(1.5f);
        Assert.Equal(1, Drawn(app, LoadScanPoints.MaleMarkerTag));
        Assert.Equal("NAP", app.World.FindAllWithTag(LoadScanPoints.MaleMarkerTag).Single(m => m.GetComponent<MeshRenderer>() is not null).Name);

        // The new cache names VTX, FRN and NAP as scan points. OCC occurs in it only as a pair, so
        // its marker must stay without a renderer.
        app.Preferences.SetString(LoadScanPoints.DictionaryCacheKey, Scenes.Catalogue);
        app.Loader.languageChange();
        app.Frame();

        Assert.Equal(3, Drawn(app, LoadScanPoints.MaleMarkerTag));
        Assert.Null(app.World.Find("OCC")!.GetComponent<MeshRenderer>());
        var vertex = app.World.Find("VTX")!.GetComponent<MeshRenderer>()!;
        // Drawn only sees that a renderer exists; one put back without material or mesh would pass
        // the count, so both are checked here.
        Assert.Same(app.Loader.spmaterial, vertex.Material);
        Assert.NotNull(vertex.Mesh);
    }

    [Fact]
    public void RefreshWithoutSeedChange_RebuildsTheListsFromTheCacheAfterOneSecond_WithoutARequest()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.Run(1);
        var prompt = app.World.FindObjectOfType<Updatedata>()!;
        // Sets up leftovers of use, an open prompt, a search text and a hidden welcome panel, so
        // that the refresh has something to undo.
        prompt.UpdatePanel!.SetActive(true);
        app.Loader.searcht!.Text = "nape";
        app.Loader.WelcomePanel!.SetActive(false);
        app.Frame();
        // Earlier reads have already logged this line, so only the increase is compared: two more
        // after the refresh.
        var configurationAsks = app.Log.Lines.Count(l => l == "Cinfiguration present in cache");

        prompt.ToRefereshData();
        Assert.True(app.Loader.loading!.ActiveSelf);
        Assert.False(prompt.UpdatePanel.ActiveSelf);
        // The runs end at 0.9 and 1.1 seconds, either side of the one-second delay. The welcome
        // panel coming back marks the moment of the rebuild.
        app.Run(0.9f);
        Assert.False(app.Loader.WelcomePanel!.ActiveSelf);
        app.Run(0.2f);

        Assert.True(app.Loader.WelcomePanel.ActiveSelf);
        Assert.Empty(app.MatrixRequests);
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.Equal("VTX:OCC,SAC FRN:OCC NAP:THY", Scenes.Pairs(app.Loader));
        // The loader's counters must match the markers actually named; counts carried over from
        // the first binding would come out too high.
        Assert.Equal((Bound(app, LoadScanPoints.MaleMarkerTag), Bound(app, LoadScanPoints.FemaleMarkerTag)), (app.Loader.m, app.Loader.f));
        Assert.True(app.Loader.m > 0);
        Assert.Equal(6, app.Loader.SpointUI_List.Count);
        Assert.Equal(configurationAsks + 2, app.Log.Lines.Count(l => l == "Cinfiguration present in cache"));
        Assert.False(app.Loader.loading.ActiveSelf);
    }

    [Fact]
    public void LanguagePickWithoutCache_EmptiesTheLists_AndRefetchesInTheNewLanguage()
    {
        var service = Scenes.SideRequests().Answer(Endpoints.Matrix, 200, Scenes.Catalogue);
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.Run(1);
        // Holding the answers keeps the app between emptying and refilling, so the empty lists can
        // be seen.
        service.HoldAnswers = true;

        // Language and cache have to be changed before languageChange: the request body carries
        // the new code, and a cache still present would be used in place of a request.
        RequestSession.Of(app.World).LanguageCode = "es";
        app.Preferences.DeleteKey(LoadScanPoints.DictionaryCacheKey);
        app.Loader.FemalCp!.SetActive(true);
        app.Loader.FemaleScanpoints!.SetActive(false);
        app.Loader.languageChange();
        app.Frame();

        Assert.Equal("", Scenes.Lists(app.Loader));
        Assert.Empty(app.Loader.Scanpoint_cPair_Dict);
        Assert.Equal(MatrixRequest.Body("ED01", "es"), Assert.Single(app.MatrixRequests).BodyText);
        // The female group was off and FemalCp on before the call; the change swaps them back.
        Assert.Equal((true, false), (app.Loader.FemaleScanpoints.ActiveSelf, app.Loader.FemalCp.ActiveSelf));

        service.ReleaseAll();
        app.Run(1);
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
    }

    [Fact]
    public void CloseControl_HidesThePrompt()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        var prompt = app.World.FindObjectOfType<Updatedata>()!;
        prompt.ToOpenWindow();

        prompt.ToCloseWindow();

        Assert.False(prompt.UpdatePanel!.ActiveSelf);
    }

    [Fact]
    public void SeedChangeOnAFreshInstall_OffersNoRefresh()
    {
        // The store holds only the install mark, with neither a seed nor a cached matrix. The
        // change is flagged all the same, but the panel stays closed.
        using var app = HeadlessApp.Start(Scenes.Service(seed: 8), Scenes.Main, Scenes.Installed);
        app.Frame();

        Assert.True(UniversalClass.Of(app.World).SeedChanged);
        Assert.False(app.World.FindObjectOfType<Updatedata>()!.UpdatePanel!.ActiveSelf);
    }

    [Fact]
    public void TeardownMeetingAMarkerWithoutIdentity_StopsThere_AndTheFemaleGroupStaysShown()
    {
        // VTX lacks the identity component that teardown reads, so teardown ends at it with a log
        // line and both markers keep their renderers.
        var scene = FixtureScene.With(new("VTX", LoadScanPoints.MaleMarkerTag, Identity: false), new("FRN", LoadScanPoints.MaleMarkerTag));
        using var app = HeadlessApp.Start(Scenes.Service(), scene, Scenes.Installed);
        app.Frame();

        app.Loader.ToDestroySPCall();
        // Six seconds is past the point where the female group would normally be hidden, so its
        // staying shown is not just a matter of time.
        app.Run(6);

        Assert.Equal(2, Drawn(app, LoadScanPoints.MaleMarkerTag));
        Assert.True(app.Loader.FemaleScanpoints!.ActiveSelf);
        Assert.True(app.Log.Contains("Marker teardown stops at 'MaleScanpoints/VTX'"));
    }
}
