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
        var (guide, button) = (ui.ScanGuide, ui.Dock.ScanGuideButton);
        player.ScanpointDropdown = ui.PointDropdown.AccordionDropdown;
        player.ScanpointDropdownG = guide.DropDownForScanguide;
        player.ScanguideplayerRestriction = guide.ScanguideplayerRestriction;
        player.focusbodyparts = regions;
        player.PositionReset = keeper;
        player.genderbool = toggle;
        player.ToDisableSp = toggle;
        player.ScanGuideButton = button;
        player.ScanGuideButtonIcon = ui.Dock.ScanGuideButtonIcon;
        player.PlayIcon = UiIcon.Play;
        player.StopIcon = UiIcon.Stop;
        player.PlayPauseButton = guide.GuidePauseButton;
        player.PlayPauseIcon = guide.GuidePauseIcon;
        player.Play = UiIcon.Play;
        player.Pause = UiIcon.Pause;
        player.uimanager = world.FindObjectOfType<UI_Manager>()
            ?? throw new InvalidOperationException("The scene has no UI_Manager to lock the bottom buttons with.");

        button.OnClick.AddListener(player.ResetThePlayPosition);
        button.OnClick.AddListener(player.FocusPointplayer2);
        button.OnClick.AddListener(player.uimanager.EnableDictionary);
        guide.GuidePauseButton.GetComponent<UiButton>()!.OnClick.AddListener(player.GuidePausePlay);
    }
}
