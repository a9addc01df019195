/*
 * Follows a model switch through the scene by comparing the active flags of both bodies and their
 * four marker groups, before and after the delay with which the new groups appear. Further tests
 * press the switch twice within that delay, call the sign-out path and ask the position keeper to
 * restore the groups. The rest move the body holder and check where the keeper or the switch puts
 * it. Scene time advances through Idle, so each check belongs to the moment reached by the calls
 * before it.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Body;

/// <summary>The model switch, its marker groups, and the body's position keeper in the real main scene.</summary>
public class ModelSwitchTests
{
    private const string Male = LoadScanPoints.MaleMarkerTag;
    private const string Female = LoadScanPoints.FemaleMarkerTag;

    /// <summary>
    /// Compares all flags in one assertion, in the order body, then male groups, then female
    /// groups. ActiveSelf is the object's own flag and ignores its parents, and the name "FemalCp"
    /// must be written just as the scene has it.
    /// </summary>
    private static (bool Male, bool Female, bool MaleSp, bool MaleCp, bool FemaleSp, bool FemaleCp) State(HeadlessApp scene) => (
        scene.Named("MaleModel").ActiveSelf, scene.Named("FemaleModel").ActiveSelf,
        scene.Named("MaleScanpoints").ActiveSelf, scene.Named("MaleCp").ActiveSelf,
        scene.Named("FemaleScanpoints").ActiveSelf, scene.Named("FemalCp").ActiveSelf);

    [Fact]
    public void Switch_ChangesBodySidePanelIconAndTheOldGroups_AtOnce_AndTheNewGroupsAThirdOfASecondLater()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        scene.Idle(0.5f);

        scene.Press("GenderToggle");

        // tog is true for the male model and false for the female one.
        Assert.False(scene.Switch.tog);
        Assert.Equal((false, true), (State(scene).Male, State(scene).Female));
        Assert.True(scene.Named("femaleSidepannel").ActiveSelf);
        Assert.False(scene.Named("maleSidepannel").ActiveSelf);
        // The toggle holds several images and its icon is the last of them.
        Assert.Equal("Female", scene.Named("GenderToggle").GetComponentsInChildren<UiImage>().Last().Icon.Name);
        // The markers shown on the male body were hidden before the switch; the old reset's view is back.
        Assert.Empty(scene.Drawn(Male));
        Assert.Same(scene.RegionAim(PairAtlas.Scene.Figures.BodyRegion.Body), scene.Camera.TargetLookAt);
        // The model button drives the model switch alone; the other handler's own flag never moves.
        Assert.True(scene.World.FindObjectOfType<UIManager>()!.isMale);

        // The male groups go at once, the female ones come a third of a second later.
        Assert.False(State(scene).MaleSp || State(scene).MaleCp);
        scene.Idle(0.25f);
        Assert.False(State(scene).FemaleSp);
        // The two waits add up to 0.35 seconds, just past a third of a second, while the 0.25
        // above is still short of it.
        scene.Idle(0.1f);
        Assert.Equal((false, true, false, false, true, true), State(scene));
        // Active groups do not mean drawn markers: these stay hidden until the points toggle is
        // pressed.
        Assert.Empty(scene.Drawn(Female));

        scene.Press("PointsButton");
        Assert.NotEmpty(scene.Drawn(Female));
        Assert.Equal(scene.Drawn(Female).Count(), scene.Pickable(Female).Count());
        Assert.Empty(scene.Drawn(Male));
        Assert.Empty(scene.Pickable(Male));
    }

    [Fact]
    public void TwoQuickSwitches_EndWithTheFinalModelsGroups()
    {
        using var scene = BodyScene.Start();

        scene.Press("GenderToggle");
        // The second press comes 0.1 seconds after the first, while the female groups are still
        // due to appear. If that pending step took effect after the switch back, they would be
        // active beside the male ones.
        scene.Idle(0.1f);
        scene.Press("GenderToggle");
        scene.Idle(0.5f);

        Assert.True(scene.Switch.tog);
        Assert.Equal((true, false, true, true, false, false), State(scene));
        Assert.Equal("Male", scene.Named("GenderToggle").GetComponentsInChildren<UiImage>().Last().Icon.Name);
        Assert.True(scene.Named("maleSidepannel").ActiveSelf);
    }

    [Fact]
    public void SignOutSwitch_BringsTheMaleModelBack_AndChangesNothingWhenItIsCurrent()
    {
        using var scene = BodyScene.Start();
        scene.Switch.ModelTogOnSignout();
        // With the male model already current the call leaves "FemalCp" active. After a full
        // switch there and back, as in the test above, it is inactive.
        Assert.Equal((true, false, true, true, false, true), State(scene));

        scene.Press("GenderToggle");
        scene.Idle(0.5f);
        scene.Switch.ModelTogOnSignout();

        Assert.True(scene.Switch.tog);
        // No time passes after the call, so the bodies, the side panel and the current group are
        // checked here and not the delayed groups.
        Assert.Equal((true, false), (State(scene).Male, State(scene).Female));
        Assert.Same(scene.Named("MaleScanpoints"), scene.Switch.CurrentScanPoint);
        Assert.True(scene.Named("maleSidepannel").ActiveSelf);
    }

    [Fact]
    public void PointsReset_MakesTheCurrentModelsGroupsActive_AlsoWithTheFemaleModelCurrent()
    {
        using var scene = BodyScene.Start();
        scene.Press("GenderToggle");
        scene.Idle(0.5f);
        var keeper = scene.BodyHolder.GetComponent<positionreset>()!;

        keeper.restpoints();
        // The groups are read 1.1 seconds after the call, leaving its work time to finish.
        scene.Idle(1.1f);

        Assert.Equal((false, true, false, false, true, true), State(scene));
    }

    /// <summary>
    /// The rows reach the four sides of the box: x is held between -350 and 300 and y between -400
    /// and 800. In the last row x = 10 is inside and stays, while y = -450 comes back to -400.
    /// Depth returns to 0 from either side.
    /// </summary>
    [Theory]
    [InlineData(400f, 0f, 30f, 300f, 0f)]
    [InlineData(-500f, 900f, -5f, -350f, 800f)]
    [InlineData(10f, -450f, 0f, 10f, -400f)]
    public void ADraggedBody_IsBackInsideTheBoxTheNextFrame_WithNoDepth(float x, float y, float z, float expectedX, float expectedY)
    {
        using var scene = BodyScene.Start();
        scene.BodyHolder.Transform.Position = new Vector3(x, y, z);

        scene.Idle(BodyScene.Frame);

        Assert.Equal(new Vector3(expectedX, expectedY, 0f), scene.BodyHolder.Transform.Position);
    }

    [Fact]
    public void TheSwitch_PutsTheDraggedBodyBack()
    {
        using var scene = BodyScene.Start();
        var start = scene.BodyHolder.Transform.Position;
        scene.BodyHolder.Transform.Position = start + new Vector3(120f, -40f, 0f);

        scene.Press("GenderToggle");

        // No Idle follows the press, so the body has to be back by the time the press returns.
        Assert.Equal(start, scene.BodyHolder.Transform.Position);
    }
}
