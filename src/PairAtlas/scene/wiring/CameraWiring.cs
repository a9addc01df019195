using PairAtlas.Body;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The view of the main scene: the orbit camera, zoom and keyboard on "Main Camera", the three-finger move of
/// the body holder, the pressure points and their menu entries, and the blinking promotion caption.
/// </summary>
public static class CameraWiring
{
    public const string UIManagerName = "UIManager";
    public const string ViewPivotName = "ViewPivot";

    /// <summary>Pulse speed of the promotion caption: a one-second climb and a one-second fall.</summary>
    public const float PromotionBlinkSpeed = 80f;

    public static AccuCamera Wire(World world, BodyStageRefs stage, InterfaceRefs ui)
    {
        var cameraObject = stage.MainCamera;
        var camera = cameraObject.AddComponent<AccuCamera>();
        var (pivot, depth) = ViewPivot(world, stage);
        camera.TargetLookAt = pivot;
        camera.distance = depth;
        camera.smooth = StageZoom.Smoothing;
        camera.panSpeed = StageZoom.PanSpeed;
        camera.Points = stage.PressurePoints.ToList();

        var zoom = cameraObject.AddComponent<pinch>();
        zoom.maxIn = StageZoom.NarrowestFieldOfView;
        zoom.maxOut = StageZoom.WidestFieldOfView;
        zoom.speed = StageZoom.StepDegrees;

        var keys = cameraObject.AddComponent<KeyboardView>();
        keys.OrbitCamera = camera;
        keys.Zoom = zoom;

        stage.BodyHolder.AddComponent<SimpleMove>();
        foreach (var point in stage.PressurePoints) point.GetComponent<PressurePoints>()!.PointManager = camera;

        WirePointsMenu(world, stage, ui, camera);
        CoverTheView(world, ui);
        ui.Drawer.PromotionLabel.Owner.AddComponent<Blinkscript>().timerAlpha = PromotionBlinkSpeed;
        return camera;
    }

    /// <summary>
    /// The start view turns about the body's own vertical axis: a pivot at the body's depth, straight behind the
    /// whole-body aim point, with the camera as far behind it as it already stands, so the first frames keep the view.
    /// </summary>
    private static (Transform Pivot, float Distance) ViewPivot(World world, BodyStageRefs stage)
    {
        var aim = stage.Body.GetChild(0).Position;
        var pivot = world.CreateObject(ViewPivotName, stage.Body.Parent);
        pivot.Transform.Position = aim with { Z = stage.Body.Position.Z };
        return (pivot.Transform, StageCamera.ResetDistance - (stage.Body.Position.Z - aim.Z));
    }

    /// <summary>
    /// The panels that stand over the body view, in the order their sides are taken from the free area: the bars
    /// across the window first, then the side panel, then the cards that may sit inside what is left.
    /// </summary>
    private static void CoverTheView(World world, InterfaceRefs ui)
    {
        var free = FreeViewArea.Of(world);
        free.Cover(ui.TopBar.TopBar);
        free.Cover(ui.Dock.Dock);
        free.Cover(ui.Dictionary.DictionaryPanel, () => AppState.Of(world).DictionaryOpen);
        free.Cover(ui.PointDropdown.AccordionDropdown);
        free.Cover(ui.ScanGuide.DropDownForScanguide);
    }

    /// <summary>
    /// The bottom menu's entry shows the points and gives its place to the hide entry, which hides them again.
    /// The gender swap of the same component stays unbound: the model switch button drives the model.
    /// </summary>
    private static void WirePointsMenu(World world, BodyStageRefs stage, InterfaceRefs ui, AccuCamera camera)
    {
        var manager = world.CreateObject(UIManagerName).AddComponent<UIManager>();
        manager.FocusCam = stage.MainCamera;
        manager.MaleObject = stage.Male;
        manager.FemaleObject = stage.Female;
        manager.LoginScreen = ui.SignIn.LoginPanel;
        manager.BaseUI = ui.BaseUI;
        manager.DictionaryWindow = ui.Dictionary.DictionaryPanel;
        var menu = ui.BottomMenu;
        var show = menu.PressurePointsButton.Owner;
        var hide = menu.HidePressurePointsButton.Owner;
        menu.PressurePointsButton.OnClick.AddListener(() => manager.OnClickPoints(hide, show));
        menu.HidePressurePointsButton.OnClick.AddListener(() => manager.OnClickPoints(hide, show));
        menu.HidePressurePointsButton.OnClick.AddListener(camera.OnHidePoints);
    }
}
