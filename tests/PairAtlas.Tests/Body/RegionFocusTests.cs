/*
 * Presses the region and reset buttons in a headless main scene, idles until the camera has
 * settled, and checks where it aims and what it sees. The framing is tested by projecting the
 * corners of the region's box to the window, not by comparing camera positions. The last test
 * covers what a region button does to the dropdown and the markers.
 */
using System.Numerics;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Stage;

namespace PairAtlas.Tests.Body;

/// <summary>The region buttons and the reset in the real main scene.</summary>
public class RegionFocusTests
{
    /// <summary>
    /// Each row becomes a test run with its own scene. Two buttons may lead to the same region, as
    /// HeadButton and FHeadButton do.
    /// </summary>
    public static TheoryData<string, BodyRegion> Buttons() => new()
    {
        { "HeadButton", BodyRegion.Head },
        { "BodyButton", BodyRegion.Body },
        { "LHandButton", BodyRegion.LeftHand },
        { "RHandButton", BodyRegion.RightHand },
        { "LLegButton", BodyRegion.LeftLeg },
        { "RLegButton", BodyRegion.RightLeg },
        { "FHeadButton", BodyRegion.Head },
        { "FRLegButton", BodyRegion.RightLeg },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void RegionButton_BringsTheWholeRegionIntoView(string button, BodyRegion region)
    {
        using var scene = BodyScene.Start();
        var figures = MainSceneFigures(scene);

        scene.Press(button);
        // The camera needs time to travel; read too early, the corners would be projected from a
        // position on the way.
        scene.Idle(4f);

        var aim = scene.RegionAim(region);
        Assert.Same(aim, scene.Camera.TargetLookAt);
        // The head is viewed at a narrower angle than the other regions, so the expected value
        // depends on the region.
        Assert.Equal(region == BodyRegion.Head ? 40f : 60f, scene.View.FieldOfView);
        var (min, max) = RegionTargetLayout.Box(region, figures);
        var size = scene.World.ScreenSize;
        foreach (var corner in Corners(min, max))
        {
            var screen = scene.View.WorldToScreenPoint(corner);
            // Z must be positive because a point behind the camera can still project to
            // coordinates inside the window.
            Assert.True(screen.Z > 0 && screen.X >= 0 && screen.X <= size.X && screen.Y >= 0 && screen.Y <= size.Y,
                $"{region} corner {corner} is at {screen} on a {size} window");
        }
    }

    [Fact]
    public void Reset_AfterTheHeadCloseUp_GivesTheWholeBodyAtSixtyDegrees()
    {
        using var scene = BodyScene.Start();
        scene.Press("HeadButton");
        scene.Idle(2f);
        // Makes sure that the close-up was reached, so that the reset really has something to
        // undo.
        Assert.Equal(-300f, scene.Camera.distance);

        scene.Press("ResetButton");
        scene.Idle(4f);

        Assert.Equal(60f, scene.View.FieldOfView);
        Assert.Same(scene.RegionAim(PairAtlas.Scene.Figures.BodyRegion.Body), scene.Camera.TargetLookAt);
        Assert.Equal((-100f, -600f, Vector3.Zero), (scene.Camera.limit, scene.Camera.distance, scene.Camera.TargetRot));
        // The line above checks the values the camera is heading for; this one checks, to one
        // decimal, that it has got there.
        Assert.Equal(-600f, scene.Camera.Transform.LocalPosition.Z, 1);
    }

    [Fact]
    public void RegionButton_ClosesTheDropdown_AndHidesThePairMarkers_LeavingTheScanPoints()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        var pair = scene.Markers(PairAtlas.Body.CorrespondingPointGameObject.MaleTag).First();
        // Shows one pair marker by hand, as the check that none is drawn afterwards would mean
        // nothing if none had been drawn before.
        PairAtlas.Body.MarkerVisibility.SetShownAndPickable(pair, true);
        var shown = scene.Drawn(PairAtlas.Catalogue.LoadScanPoints.MaleMarkerTag).Count();
        scene.Dropdown.SetActive(true);
        scene.Named("Blocker").SetActive(true);

        scene.Press("LLegButton");
        scene.Idle(BodyScene.Frame);

        Assert.False(scene.Dropdown.ActiveSelf);
        Assert.False(scene.Named("Blocker").ActiveSelf);
        Assert.Empty(scene.Drawn(PairAtlas.Body.CorrespondingPointGameObject.MaleTag));
        Assert.Equal(shown, scene.Drawn(PairAtlas.Catalogue.LoadScanPoints.MaleMarkerTag).Count());
    }

    private static StageFigures MainSceneFigures(HeadlessApp scene) => CatalogueFlow.MainScene.Assets.Stage.Get(scene.World.Log);

    /// <summary>
    /// Combines the lower and upper value of each axis, 2 × 2 × 2 = 8 corners, with z changing
    /// fastest. If they are all in the window, so is the whole box between them.
    /// </summary>
    private static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        foreach (var x in new[] { min.X, max.X })
        foreach (var y in new[] { min.Y, max.Y })
        foreach (var z in new[] { min.Z, max.Z })
            yield return new Vector3(x, y, z);
    }
}
