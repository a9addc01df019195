using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The scan guide's scene settings and buttons. The guide button starts or stops the guide and toggles the
/// bottom-button lock on every press, so the bottom buttons are locked exactly while it plays; the guide's own
/// end lifts the lock. The pause button in the title box holds the guide and resumes it.
/// </summary>
public static class ScanGuideWiring
{
    public static void Wire(World world, InterfaceRefs ui, ScanPointPlayer player, FocusBodyParts regions, positionreset keeper, gendertog toggle)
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
        player.uimanager = world.FindObjectOfType<UI_Manager>()
            ?? throw new InvalidOperationException("The scene has no UI_Manager to lock the bottom buttons with.");

        ui.ScanGuideButton.OnClick.AddListener(player.ResetThePlayPosition);
        ui.ScanGuideButton.OnClick.AddListener(player.FocusPointplayer2);
        ui.ScanGuideButton.OnClick.AddListener(player.uimanager.EnableDictionary);
        ui.GuidePauseButton.GetComponent<UiButton>()!.OnClick.AddListener(player.GuidePausePlay);
    }
}
