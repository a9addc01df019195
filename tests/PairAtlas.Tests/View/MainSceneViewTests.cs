/*
 * Drives the complete main scene with mouse, wheel and keys and checks what the user would see of
 * the body and its pressure points. Each test starts a scene of its own through
 * MainSceneView.Start, which returns once loading is over, so the counts and positions read next
 * are stable. Input is fed frame by frame, and an idle stretch follows where the camera needs time
 * to come to rest. Turning and right drags move the view, while a middle drag moves the body
 * holder; the tests tell them apart by measuring both camera and screen positions.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.View;

/// <summary>Turning, panning, zooming and moving the body in the real main scene, and its pressure points.</summary>
public class MainSceneViewTests
{
    private const float Frame = MainSceneView.Frame;

    /// <summary>
    /// Takes a fresh list at each call, so it has to be called again after a press.
    /// ActiveInHierarchy leaves out points whose model or group is switched off.
    /// </summary>
    private static List<SceneObject> ShownPressurePoints(HeadlessApp scene) =>
        scene.World.AllObjects().Where(o => o.Name.StartsWith("PP ") && o.ActiveInHierarchy).ToList();

    [Fact]
    public void LeftDrag_TurnsTheViewAboutTheBodysOwnAxis_KeepingItCentred()
    {
        using var scene = MainSceneView.Start();
        var pivot = scene.Camera.TargetLookAt!;
        var radius = Vector3.Distance(pivot.Position, scene.View.Transform.Position);
        var bodyCentre = scene.ScreenOf(pivot.Position);

        // Fifteen steps of 20 pixels make 300 pixels, which at 0.2 degrees a pixel is a turn of 60
        // degrees.
        scene.Mouse.Drag(MouseScript.Left, new Vector2(20, 0), 15, Frame);
        scene.Mouse.Idle(3f, Frame);

        Assert.Equal(60f, scene.Camera.TargetRot.Y, 1);
        Assert.Equal(60f, pivot.EulerAngles.Y, 0);
        // An unchanged distance and a pivot that stays in place on the screen show an orbit around
        // the body, not a turn of the camera on the spot.
        Assert.Equal(radius, Vector3.Distance(pivot.Position, scene.View.Transform.Position), 0);
        Assert.True(Vector2.Distance(bodyCentre, scene.ScreenOf(pivot.Position)) < 1f, "the body left the middle of the view");
        // The pivot has to lie near z = 0, inside the body; one on the skin would make the body
        // swing as it turns.
        Assert.InRange(pivot.Position.Z, -10f, 10f);
    }

    [Fact]
    public void RightDrag_SlidesTheBodyWithThePointer()
    {
        using var scene = MainSceneView.Start();
        var body = scene.Camera.TargetLookAt!.Position;
        var before = scene.ScreenOf(body);

        scene.Mouse.Drag(MouseScript.Right, new Vector2(10, 5), 20, Frame);
        scene.Mouse.Idle(3f, Frame);

        var moved = scene.ScreenOf(body) - before;
        // The pointer travels 200 pixels right and 100 along Y. The ranges accept about 0.75 to
        // 1.15 times that, as this drag need not match the pointer to the pixel.
        Assert.InRange(moved.X, 150f, 230f);
        Assert.InRange(moved.Y, 75f, 115f);
        Assert.Equal(Vector3.Zero, scene.Camera.TargetRot);
    }

    [Fact]
    public void MiddleDrag_MovesTheBodyAcrossTheScreen_AndLeavesTheCameraWhereItIs()
    {
        using var scene = MainSceneView.Start();
        var camera = scene.View.Transform.Position;
        var before = scene.ScreenOf(scene.BodyHolder.Transform.Position);

        // Twenty steps of −8 make −160 pixels, and the holder has to follow to the pixel. The
        // camera's place is compared too, since sliding the camera would look the same on the
        // screen.
        scene.Mouse.Drag(MouseScript.Middle, new Vector2(-8, 0), 20, Frame);

        var moved = scene.ScreenOf(scene.BodyHolder.Transform.Position) - before;
        Assert.Equal(-160f, moved.X, 0);
        Assert.Equal(0f, moved.Y, 0);
        Assert.True(Vector3.Distance(camera, scene.View.Transform.Position) < 0.01f);
    }

    /// <summary>
    /// A positive wheel narrows the field of view and so zooms in. From 60 degrees the lower bound
    /// of 15 is reached in 23 frames and the upper one of 75 in 8, so 40 frames push well past
    /// either.
    /// </summary>
    [Theory]
    [InlineData(1f, 15f)]
    [InlineData(-1f, 75f)]
    public void WheelSteps_ZoomByTwoDegreesAFrame_WithinTheScenesBounds(float wheel, float end)
    {
        using var scene = MainSceneView.Start();
        var seen = new List<float>();

        for (var i = 0; i < 40; i++)
        {
            scene.World.Input.AddWheel(wheel);
            scene.Mouse.Frame(Frame);
            seen.Add(scene.View.FieldOfView);
        }

        Assert.Equal(60f - 2f * wheel, seen[0]);
        Assert.All(seen, v => Assert.InRange(v, 15f, 75f));
        Assert.Equal(end, seen[^1]);
    }

    [Fact]
    public void ArrowKeysTurn_AndPlusZooms_UnlessATextFieldHasTheKeys()
    {
        using var scene = MainSceneView.Start();

        // The arrow is held for one second and turns the view by 90 degrees, while Plus acts for a
        // single frame and takes two degrees off the field of view.
        scene.World.Input.PressKey(Key.Right);
        scene.Mouse.Idle(1f, Frame);
        scene.World.Input.ReleaseKey(Key.Right);
        scene.World.Input.PressKey(Key.Plus);
        scene.Mouse.Frame(Frame);

        Assert.Equal(90f, scene.Camera.TargetRot.Y, 0);
        Assert.Equal(58f, scene.View.FieldOfView);

        // Once the field has the focus, Left and Minus have to leave both values alone. Plus is
        // still held down here, so the steady 58 covers that key as well.
        scene.World.FindAllNamed("searcht").Single().GetComponent<UiInputField>()!.Focus();
        scene.World.Input.PressKey(Key.Left);
        scene.World.Input.PressKey(Key.Minus);
        scene.Mouse.Idle(0.5f, Frame);

        Assert.Equal(90f, scene.Camera.TargetRot.Y, 0);
        Assert.Equal(58f, scene.View.FieldOfView);
    }

    [Fact]
    public void PressurePointsEntry_ShowsTheCurrentModelsPoints_AndTheHideEntryTakesThemAway()
    {
        using var scene = MainSceneView.Start();
        Assert.Empty(ShownPressurePoints(scene));

        scene.Press("PressurePointsButton");

        Assert.Equal(15, ShownPressurePoints(scene).Count);
        // The points hang under the model they belong to, which is how the test tells the male set
        // from the female one.
        Assert.All(ShownPressurePoints(scene), p => Assert.True(p.Transform.IsChildOf(scene.Named("MaleModel").Transform)));
        Assert.False(scene.Named("PressurePointsButton").ActiveSelf);
        Assert.True(scene.Named("HidePressurePointsButton").ActiveSelf);

        scene.Press("HidePressurePointsButton");

        Assert.Empty(ShownPressurePoints(scene));
        Assert.True(scene.Named("PressurePointsButton").ActiveSelf);
    }

    /// <summary>
    /// Each step is followed by a check, so a wrong state in the middle of a sequence is caught
    /// too. In "switch show switch hide switch show" nothing is drawn after the first switch, and
    /// after the first show 15 points are drawn under FemaleModel.
    /// </summary>
    [Theory]
    [InlineData("show hide switch show hide")]
    [InlineData("show switch hide switch show")]
    [InlineData("switch show switch hide switch show")]
    public void PressurePoints_FollowTheMenuOnEitherModel_WhicheverWasShownFirst(string steps)
    {
        using var scene = MainSceneView.Start();
        // Tracks what the menu last asked for. Switching the model leaves it alone, because the
        // new model has to take over the shown or hidden state.
        var shown = false;
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "show": scene.Press("PressurePointsButton"); shown = true; break;
                case "hide": scene.Press("HidePressurePointsButton"); shown = false; break;
                default: scene.Press("GenderToggle"); break;
            }
            scene.Mouse.Idle(0.5f, Frame);

            // A true tog stands for the male model. It is read after each step, so the expected
            // parent follows the switches.
            var model = scene.Named(gendertog.genderToggleObject(scene.World)!.tog ? "MaleModel" : "FemaleModel").Transform;
            var drawn = ShownPressurePoints(scene);
            Assert.True(drawn.Count == (shown ? 15 : 0) && drawn.All(p => p.Transform.IsChildOf(model)),
                $"after \"{step}\" in \"{steps}\" {drawn.Count} pressure points are drawn with the points {(shown ? "shown" : "hidden")}");
        }
    }

    [Fact]
    public void PressurePointBAfterA_ShowsOnlyBAndItsTarget_AndTheCameraRestsInFrontOfB()
    {
        using var scene = MainSceneView.Start();
        scene.Press("PressurePointsButton");
        var a = scene.World.FindAllNamed("PP Zusanli L")[0];
        var b = scene.World.FindAllNamed("PP Zusanli R")[0];
        scene.ClickOnView(a);
        scene.Mouse.Idle(1f, Frame);
        // Choosing a point leaves only that point and its target on view, and the target's name
        // joins both ends of the pair.
        Assert.Equal(["PP Zusanli L", "PP Zusanli L target Zusanli R"], ShownPressurePoints(scene).Select(p => p.Name).Order());

        // B was hidden when A was chosen, so the set has to be hidden and shown again before B can
        // be clicked.
        scene.Press("HidePressurePointsButton");
        scene.Press("PressurePointsButton");
        scene.ClickOnView(b);
        scene.Mouse.Idle(4f, Frame);

        Assert.Equal(["PP Zusanli R", "PP Zusanli R target Zusanli L"], ShownPressurePoints(scene).Select(p => p.Name).Order());
        var pivot = b.GetComponent<PressurePoints>()!.Pivot!.Transform;
        Assert.Same(pivot, scene.Camera.TargetLookAt);
        // The inverse rotation expresses the camera's offset in the pivot's own axes. Only Z is
        // compared with −90, because X and Y hold the slide that brings B into the free part.
        Assert.True(scene.View.IsActiveAndEnabled);
        // 90 units in front of B, slid sideways so that B is seen in the middle of the window's free part.
        var inPivot = Vector3.Transform(scene.View.Transform.Position - pivot.Position, Quaternion.Inverse(pivot.Rotation));
        Assert.Equal(-90f, inPivot.Z, 0);
        var size = scene.World.ScreenSize;
        // The free area is measured in interface units, so its centre is converted to screen
        // pixels before it is compared with ScreenOf.
        var middle = UiScreen.ToScreen(FreeViewArea.Of(scene.World).Current(size).Center, size);
        Assert.True(Vector2.Distance(middle, scene.ScreenOf(pivot.Position)) < 1f, $"B is seen at {scene.ScreenOf(pivot.Position)}, the free part's middle is {middle}");
    }

    [Fact]
    public void TappingAShownTarget_BringsTheCameraBackToItsPoint()
    {
        using var scene = MainSceneView.Start();
        scene.Press("PressurePointsButton");
        var point = scene.World.FindAllNamed("PP Hegu L")[0];
        scene.ClickOnView(point);
        scene.Mouse.Idle(3f, Frame);
        var pivot = scene.Camera.TargetLookAt!;
        // The card's button turns the camera to the partner, where the target is shown.
        scene.Click("ShowPartnerButton");
        scene.Mouse.Idle(3f, Frame);
        // Makes sure the camera has really left the point; otherwise the final check would pass
        // without the tap doing anything.
        Assert.NotSame(pivot, scene.Camera.TargetLookAt);

        scene.ClickOnView(scene.World.FindAllNamed("PP Hegu L target Hegu R")[0]);

        // The look-at target has to be back as soon as the click returns; no idle time is given.
        Assert.Same(pivot, scene.Camera.TargetLookAt);
    }

    [Fact]
    public void RedPressurePoints_AreTheOnesACameraResetHides()
    {
        using var scene = MainSceneView.Start();
        scene.Press("PressurePointsButton");

        scene.Camera.ResetCamera();

        var shown = ShownPressurePoints(scene).Select(p => p.Name).ToList();
        // Four of the fifteen points go and eleven stay. The names checked next show that none of
        // those left is a Hegu or Sanyinjiao point.
        Assert.Equal(15, shown.Count + 4);
        Assert.DoesNotContain(shown, n => n.Contains("Hegu") || n.Contains("Sanyinjiao"));
    }

    [Fact]
    public void PromotionCaption_PulsesWhileBlinked_AndIsOpaqueOnceCleared()
    {
        using var scene = MainSceneView.Start();
        var caption = scene.Named("PromotionButton").GetComponentsInChildren<TextLabel>(includeInactive: true).Single(l => l.GetComponent<Blinkscript>() is not null);
        // blinked returns a reference to the world's own flag, so assigning to the call sets it
        // for this scene.
        Blinkscript.blinked(scene.World) = true;
        var seen = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            scene.Mouse.Frame(Frame);
            seen.Add(caption.Color.A);
        }
        // The 120 frames cover two seconds. The opacity has to peak just below 0.9 after about one
        // second, near index 58, and be back between 0.1 and 0.15 at the end, which makes one full
        // pulse.
        Assert.InRange(seen.Max(), 0.88f, 0.9f);
        Assert.InRange(seen.IndexOf(seen.Max()), 57, 60);
        Assert.InRange(seen[^1], 0.1f, 0.15f);

        Blinkscript.blinked(scene.World) = false;
        // The caption takes up the cleared flag on its next update, so one frame has to pass
        // before full opacity can be read.
        scene.Mouse.Frame(Frame);
        Assert.Equal(1f, caption.Color.A);
    }
}
