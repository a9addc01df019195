/*
 * Pans the body out of the middle of the real main scene, goes back in one of several ways and
 * checks that the body is where it was. Positions are compared on screen, after idle time for the
 * camera to settle. GoBack turns each case name into the presses and waits it needs.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Input;
using PairAtlas.Scene.Figures;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.View;

/// <summary>Every way back to the whole body takes back a two-finger pan, in the real main scene.</summary>
public class RecentringTests
{
    private const float Frame = MainSceneView.Frame;

    /// <summary>
    /// A name without a case of its own in GoBack is pressed as a button, so it must match the
    /// button's object name.
    /// </summary>
    public static TheoryData<string> WaysBack() => ["ResetButton", "R key", "GenderToggle", "guide stopped", "guide ended"];

    [Theory]
    [MemberData(nameof(WaysBack))]
    public void AfterAPan_TheWayBackToTheWholeBody_CentresItAgain(string wayBack)
    {
        using var scene = MainSceneView.Start();
        scene.Press("ResetButton");
        scene.Mouse.Idle(4f, Frame);
        // Taken after a reset and not from the opening view, so that the reference is what a way
        // back should restore.
        var centred = scene.ScreenOf(scene.RegionAim(BodyRegion.Body).Position);

        scene.Mouse.Drag(MouseScript.Right, new Vector2(10, 5), 20, Frame);
        scene.Mouse.Idle(3f, Frame);
        Assert.True(Vector2.Distance(centred, scene.ScreenOf(scene.RegionAim(BodyRegion.Body).Position)) > 100f, "the pan did not move the body");

        GoBack(scene, wayBack);
        scene.Mouse.Idle(4f, Frame);

        Assert.Equal(Vector3.Zero, scene.Camera.PanPosition);
        // Looks the body's aim up again, since a way back may change the figure shown.
        var shown = scene.ScreenOf(scene.RegionAim(BodyRegion.Body).Position);
        Assert.True(Vector2.Distance(centred, shown) < 2f, $"after the {wayBack} the body is at {shown}, centred at {centred}");
    }

    private static void GoBack(HeadlessApp scene, string wayBack)
    {
        switch (wayBack)
        {
            case "R key":
                scene.Press(Key.R);
                break;
            case "GenderToggle":
                scene.Press("GenderToggle");
                break;
            case "guide stopped":
                scene.Press("ScanGuideButton");
                // Lets the guide run for a second, so that the second press stops it under way.
                scene.Mouse.Idle(1f, Frame);
                scene.Press("ScanGuideButton");
                break;
            case "guide ended":
                var player = scene.World.FindObjectOfType<ScanPointPlayer>()!;
                scene.Press("ScanGuideButton");
                // Waits one step more than there are points, plus half a second: with 4 points,
                // five steps and 0.5 s. The check below makes sure that the guide ended by itself.
                scene.Mouse.Idle(ScanPointPlayer.StepSeconds * (player.ScanPointsObjects.Count + 1) + 0.5f, Frame);
                Assert.False(player.PlayScan);
                break;
            default:
                scene.Press(wayBack);
                break;
        }
    }
}
