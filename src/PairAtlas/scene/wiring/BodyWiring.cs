using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The body side of the main scene: the markers' tap and focus behaviour, the model switch with the points
/// toggle, the body's position keeper, the region buttons with the reset, the input blocker and the scan guide.
/// </summary>
public static class BodyWiring
{
    public const string ModelSwitchName = "ModelSwitch";
    public const string RegionFocusName = "FocusBodyParts";

    /// <summary>Just beyond the near plane, so the blocker is in front of everything the camera shows.</summary>
    public const float BlockerDepth = 2f;

    public static void Wire(World world, BodyStageRefs stage, InterfaceRefs ui, AccuCamera camera, LoadScanPoints loader)
    {
        var player = stage.ScanPlayer.AddComponent<ScanPointPlayer>();
        player.PointManager = camera;
        WireMarkers(stage);
        var regions = WireRegions(world, stage, ui, camera);
        var keeper = WirePositionKeeper(stage);
        var toggle = WireModelSwitch(world, stage, ui, regions, keeper, player);
        loader.point = toggle;
        WireBlocker(stage, ui);
        WireScanGuide(world, ui, player, regions, keeper, toggle);
    }

    /// <summary>
    /// The guide button starts or stops the guide and toggles the bottom-button lock on every press, so the bottom
    /// buttons are locked exactly while it plays; the guide's own end lifts the lock. The pause button holds it.
    /// </summary>
    private static void WireScanGuide(World world, InterfaceRefs ui, ScanPointPlayer player, FocusBodyParts regions, positionreset keeper, gendertog toggle)
    {
        player.ScanpointDropdown = ui.ScanpointDropdown;
        player.ScanpointDropdownG = ui.ScanpointDropdownG;
        player.ScanguideplayerRestriction = ui.ScanguideplayerRestriction;
        player.focusbodyparts = regions;
        player.PositionReset = keeper;
        player.genderbool = toggle;
        player.ToDisableSp = toggle;
        player.ScanGuideButton = ui.ScanGuideButton;
        player.ScanGuideButtonIcon = ui.ScanGuideButtonIcon;
        player.PlayIcon = ui.PlayIcon;
        player.StopIcon = ui.StopIcon;
        player.PlayPauseButton = ui.GuidePauseButton;
        player.PlayPauseIcon = ui.GuidePauseIcon;
        player.Play = ui.Play;
        player.Pause = ui.Pause;
        player.uimanager = world.FindObjectOfType<UI_Manager>() ?? throw new InvalidOperationException("The scene has no UI_Manager to lock the bottom buttons with.");

        ui.ScanGuideButton.OnClick.AddListener(player.ResetThePlayPosition);
        ui.ScanGuideButton.OnClick.AddListener(player.FocusPointplayer2);
        ui.ScanGuideButton.OnClick.AddListener(player.uimanager.EnableDictionary);
        ui.GuidePauseButton.GetComponent<UiButton>()!.OnClick.AddListener(player.GuidePausePlay);
    }

    private static void WireMarkers(BodyStageRefs stage)
    {
        foreach (var marker in stage.ScanPoints)
            marker.AddComponent<OnMouseClickClass>().pd = stage.PivotDirections[marker];
        foreach (var marker in stage.CorrespondingPoints)
            marker.AddComponent<CorrespondingPointGameObject>().pd = stage.PivotDirections[marker];
    }

    private static FocusBodyParts WireRegions(World world, BodyStageRefs stage, InterfaceRefs ui, AccuCamera camera)
    {
        var regions = world.CreateObject(RegionFocusName).AddComponent<FocusBodyParts>();
        (regions.HeadButton, regions.BodyButton, regions.LHandButton, regions.RHandButton, regions.LLegButton, regions.RLegButton) =
            (ui.HeadButton, ui.BodyButton, ui.LHandButton, ui.RHandButton, ui.LLegButton, ui.RLegButton);
        (regions.FHeadButton, regions.FBodyButton, regions.FLHandButton, regions.FRHandButton, regions.FLLegButton, regions.FRLegButton) =
            (ui.FHeadButton, ui.FBodyButton, ui.FLHandButton, ui.FRHandButton, ui.FLLegButton, ui.FRLegButton);
        (regions.Head, regions.Body, regions.LHand, regions.RHand, regions.LLeg, regions.RLeg) =
            (stage.Head, stage.Body, stage.LHand, stage.RHand, stage.LLeg, stage.RLeg);
        regions.ResetButton = ui.ResetButton;
        regions.GenderTog = ui.GenderTog;
        regions.dropdown = ui.dropdown;
        regions.CameraControl = camera;
        // The component's own default (+100) would put the camera beyond the aim point, facing away from the body.
        regions.distance = StageCamera.RegionDistance;
        regions.fov = (int)StageCamera.FieldOfView;
        return regions;
    }

    private static positionreset WirePositionKeeper(BodyStageRefs stage)
    {
        var keeper = stage.BodyHolder.AddComponent<positionreset>();
        keeper.MaleSP = stage.MaleScanpoints;
        keeper.MaleCP = stage.MaleCp;
        keeper.FemaleSP = stage.FemaleScanpoints;
        keeper.FemaleCP = stage.FemalCp;
        return keeper;
    }

    /// <summary>The model button runs the switch and its groups' half and nothing else, so one state decides the model.</summary>
    private static gendertog WireModelSwitch(World world, BodyStageRefs stage, InterfaceRefs ui, FocusBodyParts regions, positionreset keeper, ScanPointPlayer player)
    {
        var toggle = world.CreateObject(ModelSwitchName).AddComponent<gendertog>();
        toggle.male = stage.Male;
        toggle.female = stage.Female;
        toggle.MaleScanPointGroup = stage.MaleScanpoints;
        toggle.FemaleScanPointGroup = stage.FemaleScanpoints;
        toggle.MaleCorrespondingPairs = stage.MaleCp;
        toggle.FemaleCorrespondingPairs = stage.FemalCp;
        toggle.GenderToggle = ui.GenderToggle;
        toggle.GenderToggleIcon = ui.GenderToggleIcon;
        toggle.MaleIcon = ui.MaleIcon;
        toggle.FemaleIcon = ui.FemaleIcon;
        toggle.maleSidepannel = ui.maleSidepannel;
        toggle.femaleSidepannel = ui.femaleSidepannel;
        toggle.focusbodyparts = regions;
        toggle.resetpos = keeper;
        toggle.Splayer = player;
        toggle.OriginalMAterial = stage.Original;
        ui.GenderToggle.OnClick.AddListener(toggle.modeltoggle);
        ui.GenderToggle.OnClick.AddListener(toggle.ModelPointsChange);
        ui.PointsButton.OnClick.AddListener(toggle.TogglePoints);
        return toggle;
    }

    /// <summary>In front of the camera, so that while it is on every tap on the view lands on it and none on a marker.</summary>
    private static void WireBlocker(BodyStageRefs stage, InterfaceRefs ui)
    {
        ui.Blocker.Transform.SetParent(stage.MainCamera.Transform, keepWorld: false);
        ui.Blocker.Transform.LocalPosition = new Vector3(0f, 0f, BlockerDepth);
        ui.Blocker.AddComponent<InputBlocker>().Dropdown = ui.AccordionDropdown;
    }
}
