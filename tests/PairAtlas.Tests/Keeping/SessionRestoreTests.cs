/*
 * Checks that the model, focused point and camera pose of one run come back in the next.
 * SessionKeeper writes the session as JSON under LastSession once the view rests, and restores it
 * only after a settling wait at the start. Most tests therefore run a first app past that wait,
 * change the view, give it time to be written, and relaunch on the same store. The rest cover the
 * cases where restoring must give way: the setting is off, a start point was asked for, the user
 * has moved on, or the kept data does not fit.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Keeping;

public class SessionRestoreTests
{
    /// <summary>Past the keeper's wait for the start-up to settle.</summary>
    private const float PastTheSettle = SessionKeeper.SettleSeconds + 1.5f;

    private static AccuCamera Camera(HeadlessApp app) => app.World.FindObjectOfType<AccuCamera>()!;
    private static SessionKeeper Keeper(HeadlessApp app) => app.World.FindObjectOfType<SessionKeeper>()!;

    /// <summary>Focuses a point from its description's title, as a user does, and lets the view settle.</summary>
    private static void FocusFromDescription(KeepingScene keeping, HeadlessApp app, string code)
    {
        keeping.OpenDescription(app, code);
        keeping.Ui.Dictionary.DescriptionPanelChild.GetComponentsInChildren<OnClickSp>(includeInactive: true).Single(c => !c.IsDestroyed)
            .GetComponent<UiButton>()!.Click();
        app.Run(0.5f);
    }

    /// <summary>Opens the bottom menu and presses the setting's row, as a user does.</summary>
    private static void PressResume(KeepingScene keeping, HeadlessApp app)
    {
        keeping.Ui.Dock.MoreButton.Click();
        app.Run(1f);
        keeping.Ui.BottomMenu.ResumeSessionButton.Click();
        keeping.Ui.Dock.MoreButton.Click();
        app.Run(1f);
    }

    /// <summary>
    /// Focusing aims the camera at this pivot, so tests compare it with TargetLookAt to tell
    /// whether a marker is really in view.
    /// </summary>
    private static Transform PivotOf(SceneObject marker) => marker.GetComponent<OnMouseClickClass>()!.Pivot!.Transform;

    [Fact]
    public void ATurningView_IsWrittenOnlyWhereItComesToRest()
    {
        var keeping = new KeepingScene();
        using var app = keeping.Start();
        app.Run(PastTheSettle);
        var camera = Camera(app);
        // The text written for the resting start view, which is the baseline for the loop below.
        var rested = app.Preferences.GetString(PreferenceKeys.LastSession);

        // A set keeps one copy of each distinct text, so a single write during the turn would add
        // a second element and fail the comparison.
        var writes = new HashSet<string>();
        for (var frame = 0; frame < 180; frame++)
        {
            // Turns the target by one degree in every frame, so the view is never at rest for the
            // 180 frames of the loop.
            camera.TargetRot += new Vector3(0, 1, 0);
            app.Frame();
            writes.Add(app.Preferences.GetString(PreferenceKeys.LastSession));
        }
        Assert.Equal([rested], writes);

        app.Run(SessionKeeper.RestSeconds + 0.5f);
        var kept = JsonMapper.FromJson<KeptSession>(app.Preferences.GetString(PreferenceKeys.LastSession));
        // Index 1 is the Y angle. It is compared to three decimals because the value has been
        // through JSON as text.
        Assert.Equal(camera.TargetRot.Y, kept.Rotation![1], 3);
    }

    [Fact]
    public void TheModel_TheFocusedPoint_AndTheCameraPose_ComeBackOnceTheCatalogueIsBound_WithTheDescriptionClosed()
    {
        var keeping = new KeepingScene();
        using var first = keeping.Start();
        first.Run(PastTheSettle);
        var code = KeepingScene.Points(first, 2)[1].Code!;
        // Switches away from the male start-up model, so a restored female model cannot be
        // mistaken for the default.
        keeping.Ui.TopBar.GenderToggle.Click();
        first.Run(0.5f);
        FocusFromDescription(keeping, first, code);
        // Set after the focus, so the kept pose differs from what focusing alone gives. A restore
        // that only focused the point again would miss this angle and field of view.
        Camera(first).TargetRot = new Vector3(12, 40, 0);
        Camera(first).GetComponent<Camera>()!.FieldOfView = 50;
        first.Run(1f);

        using var second = keeping.Relaunch(first);
        second.Run(2f);
        // Two seconds is still inside the wait, so nothing is restored yet. The store must also
        // still name the female model: if the start-up view were written now, it would wipe out
        // the session to be restored.
        Assert.Null(UniversalClass.Of(second.World).CurrentPoint);
        Assert.Contains("\"female\"", second.Preferences.GetString(PreferenceKeys.LastSession));

        // Adds up to PastTheSettle together with the two seconds already run.
        second.Run(PastTheSettle - 2f);
        var marker = UniversalClass.Of(second.World).CurrentPoint!;
        // The marker's name is just the code, so the tag is what shows that it sits on the female
        // model.
        Assert.Equal((code, true), (marker.Name, marker.CompareTag(LoadScanPoints.FemaleMarkerTag)));
        Assert.False(((gendertog)second.Loader.point!).tog);
        Assert.Equal((false, true), (second.World.FindAllNamed("MaleModel").Single().ActiveSelf, second.World.FindAllNamed("FemaleModel").Single().ActiveSelf));
        var camera = Camera(second);
        Assert.Same(PivotOf(marker), camera.TargetLookAt);
        // Rotation and field of view are the values set by hand in the first run. The distance of
        // 60 and the limit were never set here and belong to the focused view.
        Assert.Equal((new Vector3(12, 40, 0), 60f, ScanPointPlayer.FocusLimit, 50f),
            (camera.TargetRot, camera.distance, camera.limit, camera.GetComponent<Camera>()!.FieldOfView));
        Assert.False(keeping.Ui.Dictionary.DescriptionPanel.ActiveSelf);
        Assert.False(UniversalClass.Of(second.World).IsDictionaryEnabled);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void APointKeptInOneLanguage_IsFoundByItsCode_InACatalogueOfAnother()
    {
        var keeping = new KeepingScene();
        using var first = keeping.Start();
        first.Run(PastTheSettle);
        var code = KeepingScene.Points(first, 1)[0].Code!;
        FocusFromDescription(keeping, first, code);

        using var second = keeping.Relaunch(first, DemoMatrix.In("es"));
        second.Run(PastTheSettle);

        var marker = UniversalClass.Of(second.World).CurrentPoint!;
        Assert.Equal(code, marker.Name);
        // The marker is found by its code, while its displayed name comes from the Spanish row for
        // that code.
        Assert.Equal(KeepingScene.PointsIn(DemoMatrix.In("es"))[code].ScanPoint, marker.GetComponent<ScanPointID>()!.ScanPointName);
        Assert.Same(PivotOf(marker), Camera(second).TargetLookAt);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void ARegionInView_ComesBackOnTheSameAimPoint()
    {
        var keeping = new KeepingScene();
        using var first = keeping.Start();
        first.Run(PastTheSettle);
        // Aim points are compared by path, since the relaunched app builds new objects and
        // references from the first run would not match.
        var start = Camera(first).TargetLookAt!.Owner.Path;
        keeping.Ui.Regions.HeadButton.Click();
        first.Run(1f);
        var aim = Camera(first).TargetLookAt!.Owner.Path;
        Assert.NotEqual(start, aim);

        using var second = keeping.Relaunch(first);
        second.Run(PastTheSettle);

        // A region has an aim point but no scan point, so the target must come back without any
        // marker becoming current.
        Assert.Null(UniversalClass.Of(second.World).CurrentPoint);
        Assert.Equal(aim, Camera(second).TargetLookAt!.Owner.Path);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void TheSettingOff_RestoresNothing_AndStaysOffAcrossTheRestart()
    {
        var keeping = new KeepingScene();
        using var first = keeping.Start();
        first.Run(PastTheSettle);
        Assert.True(keeping.Ui.BottomMenu.ResumeSessionCheck.ActiveSelf);
        PressResume(keeping, first);
        Assert.False(keeping.Ui.BottomMenu.ResumeSessionCheck.ActiveSelf);
        // With the setting already off, the model and a point are still changed, so there is
        // something that would visibly come back if the setting were ignored.
        keeping.Ui.TopBar.GenderToggle.Click();
        first.Run(0.5f);
        FocusFromDescription(keeping, first, KeepingScene.Points(first, 1)[0].Code!);

        using var second = keeping.Relaunch(first);
        second.Run(PastTheSettle);

        Assert.Null(UniversalClass.Of(second.World).CurrentPoint);
        // True is the male start-up model. Together with the zero rotation and no current point it
        // shows an untouched start.
        Assert.True(((gendertog)second.Loader.point!).tog);
        Assert.Equal(Vector3.Zero, Camera(second).TargetRot);
        Assert.False(keeping.Ui.BottomMenu.ResumeSessionCheck.ActiveSelf);
        Assert.True(second.Log.Contains("The last session is not restored: the setting is off."));
        // Turning the setting on again in the second run shows that the stored choice can be
        // reversed, with the keeper and the check mark agreeing.
        PressResume(keeping, second);
        Assert.True(Keeper(second).RestoreEnabled);
        Assert.True(keeping.Ui.BottomMenu.ResumeSessionCheck.ActiveSelf);
    }

    [Fact]
    public void AStartAskedForAPoint_WinsOverTheKeptSession()
    {
        var keeping = new KeepingScene();
        using var first = keeping.Start();
        first.Run(PastTheSettle);
        FocusFromDescription(keeping, first, KeepingScene.Points(first, 1)[0].Code!);

        using var second = keeping.Relaunch(first);
        // Set after the first frame but before the wait ends, which is when the keeper decides.
        // Only the flag is set and no point is opened, so the current point must stay null.
        Keeper(second).StartPointGiven = true;
        second.Run(PastTheSettle);

        Assert.Null(UniversalClass.Of(second.World).CurrentPoint);
        Assert.True(second.Log.Contains("the start was asked for a point"));
    }

    [Fact]
    public void AUserWhoFocusesAPointDuringTheWait_KeepsIt()
    {
        var keeping = new KeepingScene();
        using var first = keeping.Start();
        first.Run(PastTheSettle);
        var points = KeepingScene.Points(first, 2);
        FocusFromDescription(keeping, first, points[0].Code!);

        using var second = keeping.Relaunch(first);
        // One second is still within the wait, so the user's own focus comes before the restore
        // and has to win over points[0].
        second.Run(1f);
        FocusFromDescription(keeping, second, points[1].Code!);
        second.Run(PastTheSettle);

        Assert.Equal(points[1].Code, UniversalClass.Of(second.World).CurrentPoint!.Name);
        Assert.True(second.Log.Contains("the user moved on"));
    }

    /// <summary>
    /// A well-formed pose to append to the cases, so that only the part under test is wrong.
    /// </summary>
    private const string Pose = "\"Rotation\":[0,30,0],\"Distance\":60,\"Limit\":150,\"Pan\":[0,0],\"FieldOfView\":60";

    /// <summary>
    /// Each part is judged by itself. An unknown model or a two-number rotation still lets VTX be
    /// focused, while an unknown point or aim path leaves no point current. A distance of 1e30 is a
    /// finite float, so it takes a bound and not just a finiteness check to reject it.
    /// </summary>
    [Theory]
    [InlineData("not json", null, "The kept session cannot be decoded")]
    [InlineData("{\"Model\":\"robot\",\"Point\":\"VTX\",\"OnPoint\":true," + Pose + "}", "VTX", "The kept session names no model ('robot')")]
    [InlineData("{\"Model\":\"male\",\"Point\":\"NOPE\",\"OnPoint\":true," + Pose + "}", null, "The kept point 'NOPE' is not on the body now")]
    [InlineData("{\"Model\":\"male\",\"Point\":\"VTX\",\"OnPoint\":true,\"Rotation\":[1,2],\"Distance\":60,\"Pan\":[0,0]}", "VTX", "The kept camera pose is damaged")]
    [InlineData("{\"Model\":\"male\",\"Rotation\":[0,0,0],\"Distance\":1e30,\"Pan\":[0,0]}", null, "The kept camera pose is damaged")]
    [InlineData("{\"Model\":\"male\",\"Target\":\"No/Such/Aim\"," + Pose + "}", null, "The kept camera target 'No/Such/Aim' is not in the scene")]
    public void AKeptSessionThatDoesNotFit_IsLogged_AndTheStartGoesOnWithWhatItCanUse(string kept, string? point, string warning)
    {
        var keeping = new KeepingScene();
        using var app = keeping.Start(more: p => p.SetString(PreferenceKeys.LastSession, kept));
        app.Run(PastTheSettle);

        Assert.Equal(point, UniversalClass.Of(app.World).CurrentPoint?.Name);
        Assert.True(app.Log.Contains(warning), $"no \"{warning}\" in the log");
        // Whatever was stored, the live camera must end up with a usable distance, so this runs
        // for the undamaged poses too.
        Assert.True(float.IsFinite(Camera(app).distance) && MathF.Abs(Camera(app).distance) < SessionKeeper.DistanceBound);
        Assert.Empty(app.Errors);
    }
}
