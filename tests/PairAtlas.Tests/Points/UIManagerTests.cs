/*
 * Checks the two UI manager actions that swap a pair of controls: toggling the points and changing
 * the model. The fixture wires a manager to a camera with one listed, hidden point, a visible male
 * and a hidden female model, and Show and Hide objects of which Show starts active. Each test runs
 * its action twice to see both directions of the toggle.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Points;

public class UIManagerTests
{
    private sealed class Fixture
    {
        public readonly World World = new();
        public readonly UIManager Manager;
        public readonly AccuCamera Camera;
        public readonly SceneObject Show;
        public readonly SceneObject Hide;
        public readonly SceneObject Point;

        public Fixture()
        {
            var rig = World.CreateObject("CameraRig");
            var cameraObject = World.CreateObject(Platform.Rendering.Camera.MainCameraName, rig);
            Camera = cameraObject.AddComponent<AccuCamera>();
            Camera.TargetLookAt = World.CreateObject("Target").Transform;
            Point = World.CreateObject("Point");
            Point.SetActive(false);
            Camera.Points.Add(Point);
            Manager = World.CreateObject("UIManager").AddComponent<UIManager>();
            Manager.FocusCam = cameraObject;
            Manager.MaleObject = World.CreateObject("MaleModel");
            Manager.FemaleObject = World.CreateObject("FemaleModel");
            Manager.FemaleObject.SetActive(false);
            Show = World.CreateObject("Show");
            Hide = World.CreateObject("Hide");
            Hide.SetActive(false);
            // One tick runs before a test acts, so the components have been through a frame with
            // their references set.
            World.Tick(0.1f);
        }
    }

    [Fact]
    public void OnClickPoints_ShowsThePointsAndSwapsTheControls_ThenSwapsThemBack()
    {
        var f = new Fixture();

        // The order of the arguments matters: here the first object is turned on and the second
        // off, while ChangeGender below takes Show first and turns it off.
        f.Manager.OnClickPoints(f.Hide, f.Show);

        Assert.True(f.Point.ActiveSelf);
        Assert.True(f.Camera.isPointsEnabled);
        Assert.True(f.Hide.ActiveSelf);
        Assert.False(f.Show.ActiveSelf);
        Assert.True(f.Manager.isPoints);

        f.Manager.OnClickPoints(f.Hide, f.Show);

        Assert.True(f.Show.ActiveSelf);
        Assert.False(f.Hide.ActiveSelf);
        Assert.False(f.Manager.isPoints);
        // The second click restores the controls and clears isPoints, yet the point itself stays
        // visible.
        Assert.True(f.Point.ActiveSelf);
    }

    [Fact]
    public void ChangeGenderTwice_ReturnsToTheMaleModel_ResettingTheCameraEachTime()
    {
        var f = new Fixture();
        // A yaw of 40 is set before both changes, so a zero rotation afterwards can come only from
        // the camera reset.
        f.Camera.TargetRot = new Vector3(0, 40, 0);

        f.Manager.ChangeGender(f.Show, f.Hide);

        Assert.False(f.Manager.isMale);
        Assert.False(f.Manager.MaleObject!.ActiveSelf);
        Assert.True(f.Manager.FemaleObject!.ActiveSelf);
        Assert.True(f.Hide.ActiveSelf);
        Assert.False(f.Show.ActiveSelf);
        Assert.Equal(Vector3.Zero, f.Camera.TargetRot);

        f.Camera.TargetRot = new Vector3(0, 40, 0);
        f.Manager.ChangeGender(f.Show, f.Hide);
        f.World.Tick(0.1f);

        Assert.True(f.Manager.isMale);
        Assert.True(f.Manager.MaleObject.ActiveSelf);
        Assert.False(f.Manager.FemaleObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, f.Camera.TargetRot);
        // Counted after a tick: two resets must leave exactly one free pivot in the world, not one
        // for each reset.
        Assert.Single(f.World.AllObjects(), o => o.Name == AccuCamera.FreePivotName);
    }
}
