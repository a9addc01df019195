/*
 * Compares three accounts of whether the points are on: the stored application state, the look of
 * the button, and the markers really drawn. Do carries out one named way of disturbing them, and
 * AssertTheButtonTellsWhatIsDrawn checks that they still agree for whichever model is current. The
 * theory turns the points on, runs a way, checks, presses the button once and checks again. The
 * last test covers a focused pair marker, which can be drawn while the points are off.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.Screens;

using AppState = PairAtlas.Core.AppState;

/// <summary>
/// The Points button against what is drawn, in the real main scene with the demo catalogue: after each thing that
/// shows or hides markers, its on/off look tells the truth and one press changes what is drawn.
/// </summary>
public sealed class PointsStateTests
{
    private const string MalePairs = CorrespondingPointGameObject.MaleTag;

    /// <summary>
    /// These strings are the case labels in Do and must match them exactly: the switch has no
    /// default, so an unmatched name would do nothing but idle.
    /// </summary>
    public static TheoryData<string> Ways => ["pair focus", "scan guide", "model switch", "reset", "bottom menu", "language pick"];

    private static void Do(HeadlessApp scene, string way)
    {
        switch (way)
        {
            case "pair focus":
                FocusAPair(scene);
                break;
            case "scan guide":
                scene.Press("ScanGuideButton");
                // Waits a little longer than one step, so the guide has been playing and has moved
                // markers before the second press stops it.
                scene.Idle(ScanPointPlayer.StepSeconds + 0.5f);
                scene.Press("ScanGuideButton");
                break;
            case "model switch":
                scene.Press("GenderToggle");
                break;
            case "reset":
                scene.Press("ResetButton");
                break;
            case "bottom menu":
                scene.Press("MoreButton");
                scene.Idle(0.4f);
                scene.Press("MoreButton");
                break;
            case "language pick":
                scene.Press("LanguagesButton");
                scene.Idle(0.4f);
                scene.Loader.LanguagePanel!.GetComponentsInChildren<PairAtlas.Accounts.OnLanguageClick>().First().GetComponent<UiButton>()!.Click();
                scene.RunUntil(() => scene.Loader.Scanpoint_cPair_Dict.Count > 0 && !scene.Named("loading").ActiveSelf);
                // The language pick ends on the welcome screen, which has to be closed before the
                // Points button can be reached.
                scene.Press("StartExploringButton");
                break;
        }
        scene.Idle(0.5f);
    }

    /// <summary>From the dictionary: a point with a pair on this model, then the pair's title, which shows it on the body.</summary>
    private static void FocusAPair(HeadlessApp scene)
    {
        scene.Press("DictionaryBtn");
        scene.Idle(0.5f);
        // Takes the first entry whose first pair has a marker in the world with the male tag. A
        // pair that only the woman has would give the notice instead of a focus.
        var entry = scene.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true)
            .First(e => e.CPoints.Count > 0 && scene.World.Find(e.CPoints[0].Code + CorrespondingPointGameObject.NameSuffix) is { } m && m.CompareTag(MalePairs));
        entry.GetComponent<UiButton>()!.Click();
        scene.Idle(0.2f);
        // Child 0 is the point itself and child 1 its first pair, the one the filter above
        // checked.
        scene.Named("DescriptionPanelChild").Transform.GetChild(1).Owner.GetComponentsInChildren<UiButton>(includeInactive: true).First().Click();
    }

    /// <summary>
    /// Read afresh at each call, because the model switch changes the answer in the middle of a
    /// test.
    /// </summary>
    private static string CurrentTag(HeadlessApp scene) =>
        scene.Switch.tog ? LoadScanPoints.MaleMarkerTag : LoadScanPoints.FemaleMarkerTag;

    /// <summary>The current model's markers the points can show: bound to a scan point and drawable.</summary>
    private static int Showable(HeadlessApp scene) => scene.Markers(CurrentTag(scene))
        .Count(m => m.ActiveInHierarchy && m.GetComponent<MeshRenderer>() is not null && m.GetComponent<ScanPointID>() is { ScanPointName.Length: > 0 });

    /// <summary>
    /// The stored state is the reference for the switch's flag and the button's look. The drawn
    /// count must be the full number of showable markers when on and 0 when off, so a partly shown
    /// set fails either way.
    /// </summary>
    private static void AssertTheButtonTellsWhatIsDrawn(HeadlessApp scene)
    {
        var drawn = scene.Drawn(CurrentTag(scene)).Count();
        var on = AppState.Of(scene.World).PointsShown;
        Assert.Equal(on, scene.Switch.PointTog);
        Assert.Equal(on, scene.Get<OnOffLook>("PointsButton").IsOn);
        Assert.Equal(on ? Showable(scene) : 0, drawn);
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void AfterEachWay_ThePointsButtonShowsWhatIsDrawn_AndOnePressChangesIt(string way)
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        scene.Idle(0.2f);
        Assert.True(scene.Get<OnOffLook>("PointsButton").IsOn);
        // Confirms the starting point for all ways: the man is current and his showable markers
        // are all drawn.
        Assert.Equal(Showable(scene), scene.Drawn(LoadScanPoints.MaleMarkerTag).Count());

        Do(scene, way);
        AssertTheButtonTellsWhatIsDrawn(scene);
        // Counted after the way has run, since that may have turned the points off or changed the
        // model. The press must then move the count between 0 and the showable number, in either
        // direction.
        var before = scene.Drawn(CurrentTag(scene)).Count();

        scene.Press("PointsButton");
        scene.Idle(0.2f);
        AssertTheButtonTellsWhatIsDrawn(scene);
        Assert.NotEqual(before, scene.Drawn(CurrentTag(scene)).Count());
    }

    [Fact]
    public void Reset_PutsAFocusedPairMarkerAway_AndLeavesThePointsAsTheButtonSays()
    {
        using var scene = BodyScene.Start();
        // The Points button is not pressed here, so the one pair marker is drawn by the focus
        // alone and the reset has something to put away.
        FocusAPair(scene);
        scene.Idle(0.5f);
        Assert.Single(scene.Drawn(MalePairs));

        scene.Press("ResetButton");
        scene.Idle(0.5f);

        Assert.Empty(scene.Drawn(MalePairs));
        Assert.Empty(scene.Drawn(LoadScanPoints.MaleMarkerTag));
        Assert.False(scene.Get<OnOffLook>("PointsButton").IsOn);
    }
}
