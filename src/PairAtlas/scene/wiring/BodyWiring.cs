using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The body side of the main scene: the markers' tap and focus behaviour, the model switch with the points
/// toggle, the body's position keeper, the input blocker and (in its own wiring) the scan guide.
/// </summary>
public static class BodyWiring
{
    public const string ModelSwitchName = "ModelSwitch";

    /// <summary>Just beyond the near plane, so the blocker is in front of everything the camera shows.</summary>
    public const float BlockerDepth = 2f;


    public static void Wire(World world, BodyStageRefs stage, InterfaceRefs ui, AccuCamera camera, LoadScanPoints loader, FocusBodyParts regions)
    {
        var player = stage.ScanPlayer.AddComponent<ScanPointPlayer>();
        player.PointManager = camera;
        WireMarkers(stage, loader.Markers);
        var keeper = WirePositionKeeper(stage);
        var toggle = WireModelSwitch(world, stage, ui, regions, keeper, player);
        loader.point = toggle;
        WireBlocker(stage, ui);
        ScanGuideWiring.Wire(world, ui, player, regions, keeper, toggle);
    }

    /// <summary>Every marker gets its pivot direction and the one kit of dropdown parts and materials.</summary>
    private static void WireMarkers(BodyStageRefs stage, MarkerKit kit)
    {
        foreach (var marker in stage.ScanPoints)
        {
            var focus = marker.AddComponent<OnMouseClickClass>();
            focus.pd = stage.PivotDirections[marker];
            focus.Kit = kit;
        }
        foreach (var marker in stage.CorrespondingPoints)
        {
            var focus = marker.AddComponent<CorrespondingPointGameObject>();
            focus.pd = stage.PivotDirections[marker];
            focus.Kit = kit;
        }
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
        toggle.GenderToggle = ui.TopBar.GenderToggle;
        toggle.GenderToggleIcon = ui.TopBar.GenderToggleIcon;
        toggle.MaleIcon = InterfaceIcons.Male;
        toggle.FemaleIcon = InterfaceIcons.Female;
        toggle.maleSidepannel = ui.Regions.maleSidepannel;
        toggle.femaleSidepannel = ui.Regions.femaleSidepannel;
        toggle.focusbodyparts = regions;
        toggle.resetpos = keeper;
        toggle.Splayer = player;
        toggle.OriginalMAterial = stage.Original;
        ui.TopBar.GenderToggle.OnClick.AddListener(toggle.modeltoggle);
        ui.TopBar.GenderToggle.OnClick.AddListener(toggle.ModelPointsChange);
        ui.Dock.PointsButton.OnClick.AddListener(toggle.TogglePoints);
        return toggle;
    }

    /// <summary>In front of the camera, so that while it is on every tap on the view lands on it and none on a marker.</summary>
    private static void WireBlocker(BodyStageRefs stage, InterfaceRefs ui)
    {
        ui.PointDropdown.Blocker.Transform.SetParent(stage.MainCamera.Transform, keepWorld: false);
        ui.PointDropdown.Blocker.Transform.LocalPosition = new Vector3(0f, 0f, BlockerDepth);
        ui.PointDropdown.Blocker.AddComponent<InputBlocker>().Dropdown = ui.PointDropdown.AccordionDropdown;
    }
}
