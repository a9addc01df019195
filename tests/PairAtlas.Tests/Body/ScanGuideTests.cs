/*
 * Plays the scan guide in a headless main scene and checks which marker it shows at each moment,
 * and what pause, stop, a scene load and a model switch do to it. Run advances the scene in fixed
 * steps, so a test can look one frame before a change is due and again on the frame where it
 * happens. AssertShowsAlone describes a guide step in progress, and AssertIdleOnTheWholeBody the
 * state after the guide has ended or been stopped. Play and stop share one button, so the meaning
 * of a press depends on whether the guide is running.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Body;

/// <summary>The scan guide in the real main scene with the demo catalogue, on frames of an eighth of a second.</summary>
public class ScanGuideTests
{
    /// <summary>
    /// An eighth has an exact binary value, so the steps add up without rounding: 3 seconds are 24
    /// frames, and 3 - Step are exactly 23.
    /// </summary>
    private const float Step = 0.125f;
    private const string Male = LoadScanPoints.MaleMarkerTag;
    private const string Female = LoadScanPoints.FemaleMarkerTag;
    /// <summary>
    /// Buttons that can't be pressed while the guide plays and must be usable again once it is
    /// over.
    /// </summary>
    private static readonly string[] LockedButtons = ["NavgationButton", "GenderToggle", "DictionaryBtn", "ResetButton", "PointsButton"];

    [Fact]
    public void Guide_PlaysTheModelsBoundMarkersInNumberOrderEvery3s_SkippingSparesAndGaps_AndEnds3sAfterTheLastOnTheWholeBody()
    {
        using var scene = BodyScene.Start();
        // A spare is a marker with an empty scan point name. Drawable gives it a renderer if it
        // has none, so it can't be skipped merely for being undrawable.
        var spare = Drawable(scene, Male).First(m => m.GetComponent<ScanPointID>()!.ScanPointName == "");
        var bound = Drawable(scene, Male).Where(m => m.GetComponent<ScanPointID>()!.ScanPointName != "").ToList();
        Assert.True(bound.Count > 40, $"{bound.Count} bound male markers");
        // A gap in the numbers: this marker comes last, after every number the others carry.
        var late = bound[bound.Count / 2];
        // Moved from the middle of the list to the end by its number alone, so the guide has to
        // sort by number and can't count on the next number existing.
        late.GetComponent<ScanPointID>()!.ScnPointID = 10_000;
        var expected = bound.Where(m => m != late).OrderBy(m => m.GetComponent<ScanPointID>()!.ScnPointID).Append(late).ToList();

        scene.Press("ScanGuideButton");
        Assert.All(LockedButtons, name => Assert.False(Button(scene, name).Interactable, $"{name} is pressable while the guide plays"));
        Assert.True(scene.Named("ScanguideplayerRestriction").ActiveSelf);
        Assert.Same(UiIcon.Stop, IconOf(scene, "ScanGuideButton"));

        var shown = new List<SceneObject>();
        for (var k = 0; k < expected.Count; k++)
        {
            if (k > 0)
            {
                // Stops one frame short of the 3 seconds, where the previous marker must still be
                // current; the next single step brings the change. The first marker has no wait,
                // as it shows at the press.
                Run(scene, 3f - Step);
                Assert.Same(expected[k - 1], UniversalClass.Of(scene.World).CurrentPoint);
                Run(scene, Step);
            }
            AssertShowsAlone(scene, expected[k]);
            shown.Add(expected[k]);
        }
        // The last marker also gets its full 3 seconds, so the guide still counts as playing one
        // frame before they are up.
        Run(scene, 3f - Step);
        Assert.True(Player(scene).PlayScan);
        Run(scene, Step);

        Assert.DoesNotContain(spare, shown);
        Assert.False(Player(scene).PlayScan);
        Assert.True(scene.World.Log.Contains("Over"));
        AssertIdleOnTheWholeBody(scene);
    }

    /// <summary>
    /// Pauses halfway through a step and checks that the rest of the step is kept, neither lost nor
    /// started afresh.
    /// </summary>
    [Fact]
    public void Pause_FreezesThePendingStep_WhileTheInterfaceStillMoves_AndResumeFinishesIt()
    {
        using var scene = BodyScene.Start();
        scene.Press("ScanGuideButton");
        var first = UniversalClass.Of(scene.World).CurrentPoint;
        Run(scene, 1.5f);

        PressPause(scene);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.Same(UiIcon.Play, IconOf(scene, "GuidePauseButton"));
        var panel = scene.Named("DictionaryPanel").GetComponent<UiRect>()!;
        var closedAt = panel.AnchoredPosition.X;
        scene.Press(Key.F, Key.Control);
        // Far longer than a step, so a timer that ran on during the pause would have moved the
        // guide to another marker. The dictionary panel must slide all the same, although the time
        // scale is 0.
        Run(scene, 10f);
        Assert.Same(first, UniversalClass.Of(scene.World).CurrentPoint);
        Assert.True(panel.AnchoredPosition.X < closedAt - 100, "the dictionary did not slide in while the guide was paused");

        PressPause(scene);
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Same(UiIcon.Pause, IconOf(scene, "GuidePauseButton"));
        // 1.5 of the 3 seconds passed before the pause, so 1.5 are left: nothing may change after
        // 1.375, and the next step of 0.125 must bring the following marker.
        Run(scene, 1.5f - Step);
        Assert.Same(first, UniversalClass.Of(scene.World).CurrentPoint);
        Run(scene, Step);
        Assert.NotSame(first, UniversalClass.Of(scene.World).CurrentPoint);
        AssertShowsAlone(scene, UniversalClass.Of(scene.World).CurrentPoint!);
    }

    [Fact]
    public void Stop_CancelsThePendingStep_AndLeavesTheWholeBodyWithTheButtonsUnlocked()
    {
        using var scene = BodyScene.Start();
        scene.Press("ScanGuideButton");
        var first = UniversalClass.Of(scene.World).CurrentPoint;
        Run(scene, 1.5f);

        scene.Press("ScanGuideButton");
        // The next step is a delayed call looked up by its method name; it must be gone at once,
        // not just ignored when it comes due.
        Assert.False(Player(scene).IsInvoking(nameof(ScanPointPlayer.PlayScanPlayer)));
        // Longer than one step, so a call that had survived the stop would show itself as a new
        // current point.
        Run(scene, 5f);

        Assert.Same(first, UniversalClass.Of(scene.World).CurrentPoint);
        // "Over" is logged when the guide reaches its own end, so its absence tells a stop from a
        // normal finish.
        Assert.False(scene.World.Log.Contains("Over"));
        AssertIdleOnTheWholeBody(scene);
    }

    /// <summary>
    /// Both the clock and the pause state have to be put back by the stop. If the pause state
    /// stayed on, the first press in the next run would resume and not pause.
    /// </summary>
    [Fact]
    public void StopWhilePaused_GivesBackTheClock_AndTheNextRunPausesAtTheFirstPress()
    {
        using var scene = BodyScene.Start();
        scene.Press("ScanGuideButton");
        PressPause(scene);

        scene.Press("ScanGuideButton");
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.Same(UiIcon.Pause, IconOf(scene, "GuidePauseButton"));

        scene.Press("ScanGuideButton");
        PressPause(scene);
        Assert.Equal(0f, scene.World.Time.TimeScale);
        Assert.Same(UiIcon.Play, IconOf(scene, "GuidePauseButton"));
    }

    [Fact]
    public void SceneLoadedAgainWhilePaused_RunsOnAMovingClock()
    {
        using var scene = BodyScene.Start();
        scene.Press("ScanGuideButton");
        PressPause(scene);

        // The world and its clock are the same before and after the load, so a time scale of 0
        // would otherwise carry over into the new scene.
        scene.World.Scenes.Load("Scene 1");
        Run(scene, 0.5f);

        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.False(Player(scene).PauseStatus);
    }

    [Fact]
    public void AfterAModelSwitch_TheGuidePlaysTheFemaleMarkers()
    {
        using var scene = BodyScene.Start();
        scene.Press("GenderToggle");
        Run(scene, 0.5f);
        // All is also true for an empty list, which is why the next line asks for at least one
        // marker.
        Assert.All(Player(scene).ScanPointsObjects, m => Assert.Equal(Female, m.Tag));
        Assert.NotEmpty(Player(scene).ScanPointsObjects);

        scene.Press("ScanGuideButton");
        // One full step after the press, so the second marker, index 1, is due.
        Run(scene, 3f);

        Assert.Equal(Female, UniversalClass.Of(scene.World).CurrentPoint!.Tag);
        AssertShowsAlone(scene, UniversalClass.Of(scene.World).CurrentPoint!);
        Assert.Same(Player(scene).ScanPointsObjects[1], UniversalClass.Of(scene.World).CurrentPoint);
    }

    /// <summary>
    /// Keeps the frame length at Step for the whole wait; the checks one frame before a change
    /// depend on it.
    /// </summary>
    private static void Run(HeadlessApp scene, float seconds) => scene.Mouse.Idle(seconds, Step);

    private static ScanPointPlayer Player(HeadlessApp scene) => scene.World.FindObjectOfType<ScanPointPlayer>()!;

    private static UiButton Button(HeadlessApp scene, string name) => scene.Named(name).GetComponent<UiButton>()!;

    private static void PressPause(HeadlessApp scene) => Button(scene, "GuidePauseButton").Click();

    /// <summary>
    /// Takes the first image that has an icon, inactive ones included, and gives null if there is
    /// none.
    /// </summary>
    private static UiIcon? IconOf(HeadlessApp scene, string button) =>
        scene.Named(button).GetComponentsInChildren<UiImage>(includeInactive: true).Select(i => i.Icon).FirstOrDefault(i => i != UiIcon.None);

    /// <summary>
    /// Works lazily: a spare gets its renderer only when the caller's loop reaches it, so First
    /// stops at the first spare, and a later full pass equips the others. Markers that are still
    /// without a renderer are left out.
    /// </summary>
    private static IEnumerable<SceneObject> Drawable(HeadlessApp scene, string tag)
    {
        foreach (var marker in scene.Markers(tag))
        {
            if (marker.GetComponent<ScanPointID>()!.ScanPointName == "" && marker.GetComponent<MeshRenderer>() is null)
            {
                // As after a sign-in, where no start-up teardown strips the spares: the spare is still drawable.
                var renderer = marker.AddComponent<MeshRenderer>();
                renderer.Mesh = scene.Loader.spmesh;
                renderer.Material = scene.Loader.spmaterial;
                // Switched off, so that adding the renderer doesn't itself make the spare count as
                // drawn.
                renderer.Enabled = false;
            }
            if (marker.GetComponent<MeshRenderer>() is not null) yield return marker;
        }
    }

    /// <summary>The step's marker is focused, blue, the only scan point drawn, and named in the shown title box.</summary>
    private static void AssertShowsAlone(HeadlessApp scene, SceneObject marker)
    {
        Assert.Same(marker, UniversalClass.Of(scene.World).CurrentPoint);
        // Drawn is asked for the marker's own tag, so the check covers the scan points of the
        // model being played.
        Assert.Equal([marker], scene.Drawn(marker.Tag));
        Assert.Same(scene.Loader.Blue, scene.MaterialOf(marker));
        Assert.Same(marker.Transform.Children.Single(), scene.Camera.TargetLookAt);
        var title = scene.Named("ScanGuideTitle");
        Assert.True(title.ActiveInHierarchy, "the guide's title box is not shown");
        Assert.Equal(marker.GetComponent<ScanPointID>()!.ScanPointName, title.Transform.GetChild(0).GetChild(0).Owner.GetComponent<TextLabel>()!.Text);
    }

    /// <summary>
    /// Both ways out, the normal end and the stop, must leave this same state: no scan point drawn
    /// or clickable, the buttons free, the guide's panels hidden, the camera back on the body and
    /// the clock running.
    /// </summary>
    private static void AssertIdleOnTheWholeBody(HeadlessApp scene)
    {
        Assert.Empty(scene.Drawn(Male));
        Assert.Empty(scene.Pickable(Male));
        Assert.All(LockedButtons, name => Assert.True(Button(scene, name).Interactable, $"{name} stays locked"));
        Assert.False(scene.Named("ScanguideplayerRestriction").ActiveSelf);
        Assert.False(scene.Named("ScanGuideTitle").ActiveSelf);
        Assert.False(scene.Dropdown.ActiveSelf);
        Assert.Same(UiIcon.Play, IconOf(scene, "ScanGuideButton"));
        var regions = scene.World.FindObjectOfType<FocusBodyParts>()!;
        // The aim point is the first child of the body's transform, not that transform itself.
        Assert.Same(regions.Body!.GetChild(0), scene.Camera.TargetLookAt);
        Assert.Equal(FocusBodyParts.ResetDistance, scene.Camera.distance);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }
}
