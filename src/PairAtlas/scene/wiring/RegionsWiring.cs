using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The body region buttons and the camera reset of the main scene. The scene's region distance replaces the
/// component's default (+100), which would put the camera beyond the aim point, facing away from the body.
/// </summary>
public static class RegionsWiring
{
    public const string RegionsObjectName = "BodyRegions";

    /// <summary>Returns the region component, which the model switch resets the view with.</summary>
    public static FocusBodyParts Wire(World world, BodyStageRefs stage, InterfaceRefs ui, AccuCamera camera)
    {
        var regions = world.CreateObject(RegionsObjectName).AddComponent<FocusBodyParts>();
        var menu = ui.Regions;
        (regions.HeadButton, regions.BodyButton, regions.LHandButton, regions.RHandButton, regions.LLegButton, regions.RLegButton) =
            (menu.HeadButton, menu.BodyButton, menu.LHandButton, menu.RHandButton, menu.LLegButton, menu.RLegButton);
        (regions.FHeadButton, regions.FBodyButton, regions.FLHandButton, regions.FRHandButton, regions.FLLegButton, regions.FRLegButton) =
            (menu.FHeadButton, menu.FBodyButton, menu.FLHandButton, menu.FRHandButton, menu.FLLegButton, menu.FRLegButton);
        (regions.Head, regions.Body, regions.LHand, regions.RHand, regions.LLeg, regions.RLeg) =
            (stage.Head, stage.Body, stage.LHand, stage.RHand, stage.LLeg, stage.RLeg);
        regions.ResetButton = ui.Dock.ResetButton;
        regions.GenderTog = ui.TopBar.GenderToggle;
        regions.dropdown = ui.PointDropdown.AccordionDropdown;
        regions.CameraControl = camera;
        regions.distance = StageCamera.RegionDistance;
        regions.fov = (int)StageCamera.FieldOfView;
        return regions;
    }
}
