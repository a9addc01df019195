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
        (regions.HeadButton, regions.BodyButton, regions.LHandButton, regions.RHandButton, regions.LLegButton, regions.RLegButton) =
            (ui.HeadButton, ui.BodyButton, ui.LHandButton, ui.RHandButton, ui.LLegButton, ui.RLegButton);
        (regions.FHeadButton, regions.FBodyButton, regions.FLHandButton, regions.FRHandButton, regions.FLLegButton, regions.FRLegButton) =
            (ui.FHeadButton, ui.FBodyButton, ui.FLHandButton, ui.FRHandButton, ui.FLLegButton, ui.FRLegButton);
        (regions.Head, regions.Body, regions.LHand, regions.RHand, regions.LLeg, regions.RLeg) =
            (stage.Head, stage.Body, stage.LHand, stage.RHand, stage.LLeg, stage.RLeg);
        regions.ResetButton = ui.ResetButton;
        regions.GenderTog = ui.GenderToggle;
        regions.dropdown = ui.dropdown;
        regions.CameraControl = camera;
        regions.distance = StageCamera.RegionDistance;
        regions.fov = (int)StageCamera.FieldOfView;
        return regions;
    }
}
