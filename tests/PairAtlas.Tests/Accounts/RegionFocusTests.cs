/*
 * Clicks each region button and the dock's reset button in a headless scene and compares the
 * camera's state with the expected row. The rows name a button by its path in the interface, and
 * the theory looks it up by that path. Rotation and the drop-down are first put into a state no
 * row expects, so a button that did nothing would fail.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Stage;
using PairAtlas.Shell;
using PairAtlas.Tests.CatalogueFlow;
using PairAtlas.Tests.Interface;

namespace PairAtlas.Tests.Accounts;

public class RegionFocusTests
{
    public static TheoryData<string, string, float, float, float> Buttons => new()
    {
        // button, region aimed at, limit, distance, field of view
        { "Regions.HeadButton", "Head", 1f, FocusBodyParts.HeadDistance, FocusBodyParts.HeadFieldOfView },
        { "Regions.LHandButton", "LHand", 1f, StageCamera.RegionDistance, 50f },
        { "Regions.FRLegButton", "RLeg", 1f, StageCamera.RegionDistance, 50f },
        { "Dock.ResetButton", "Body", FocusBodyParts.ResetLimit, FocusBodyParts.ResetDistance, 60f },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void RegionAndResetButtons_AimTheCameraAndSetItsDepthAndFieldOfView(string button, string region, float limit, float distance, float fov)
    {
        var scene = new AccountsScene();
        using var app = HeadlessApp.Start(Scenes.Service(), scene.Build, Scenes.Installed);
        app.Frame();
        var camera = app.World.FindObjectOfType<AccuCamera>()!;
        // The two rows that expect 50 find it set already; the reset row needs the click to change
        // it to 60.
        camera.GetComponent<Camera>()!.FieldOfView = 50f;
        camera.TargetRot = new Vector3(10, 20, 0);
        scene.Ui.PointDropdown.AccordionDropdown.SetActive(true);

        InterfacePath.Get<UiButton>(scene.Ui, button).OnClick.Invoke();

        // The camera looks at a child object, so the region's name is that of the target's parent.
        Assert.Equal(region, camera.TargetLookAt!.Parent!.Owner.Name);
        Assert.Equal((limit, distance, Vector3.Zero), (camera.limit, camera.distance, camera.TargetRot));
        Assert.Equal(fov, camera.GetComponent<Camera>()!.FieldOfView);
        // Every one of them closes the drop-down; the reset button's listener for it is the event hub's.
        Assert.False(scene.Ui.PointDropdown.AccordionDropdown.ActiveSelf);
    }
}
