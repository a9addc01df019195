/*
 * Creates the UI_Manager object and connects the timer, the coach marks and the privacy page to
 * their controls through click listeners. Wire makes the sound component first, because WireTimer
 * hands it to the timer and registers its click sound, and returns it so that ShellWiring can give
 * the same sound to the main buttons. ScanGuideWiring finds this component by type and throws
 * without it, so it has to run later.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>The interface sounds and the bottom-button lock, the gender button, the magnet timer and the coach marks.</summary>
public static class ToolsWiring
{
    public const string InterfaceManagerName = "UI_Manager";

    public static UI_Manager Wire(World world, InterfaceRefs ui, AnimatorAssembly hub, float timerRate)
    {
        var manager = world.CreateObject(InterfaceManagerName);
        var sounds = manager.AddComponent<UI_Manager>();
        sounds.ClickSound = ui.Sounds.ClickSound;
        sounds.Timersound = ui.Sounds.Timersound;
        sounds.AudiSouce = ui.Sounds.AudiSouce;
        sounds.navigation = ui.TopBar.NavgationButton;
        sounds.Gender = ui.TopBar.GenderToggle;
        sounds.DictionaryBtn = ui.Dock.DictionaryBtn;
        sounds.ResetButton = ui.Dock.ResetButton;
        sounds.PointsButton = ui.Dock.PointsButton;

        ui.TopBar.GenderToggle.OnClick.AddListener(manager.AddComponent<UIUtilities>().ChangeGender);

        WireTimer(ui, hub, sounds, timerRate);
        WireCoachMarks(ui);

        var page = ui.Pages.PrivacyPanel;
        // The component sits on the page's parent, so hiding the page does not deactivate the
        // object that toggles it. The page must have a parent, since it is used without a check.
        var privacy = page.Transform.Parent!.Owner.AddComponent<navigation>();
        privacy.navpanel = page;
        ui.Drawer.PrivacyButton.OnClick.AddListener(privacy.navigationToggle);
        ui.Pages.PrivacyCloseButton.OnClick.AddListener(privacy.navigationToggle);
        return sounds;
    }

    private static void WireTimer(InterfaceRefs ui, AnimatorAssembly hub, UI_Manager sounds, float timerRate)
    {
        var card = ui.Timer;
        // On the panel, which stays active while it waits below the window.
        var timer = card.TimerPanel.AddComponent<Shell.Timer>();
        timer.MinutesText = card.MinutesText;
        timer.Secondstext = card.Secondstext;
        timer.PlayPauseButton = card.TimerPlayPauseButton;
        timer.PlayPauseIcon = card.TimerPlayPauseIcon;
        timer.play = UiIcon.Play;
        timer.pause = UiIcon.Pause;
        timer.soundt = sounds;
        var play = card.TimerPlayPauseButton.GetComponent<UiButton>()!;
        play.OnClick.AddListener(sounds.PlayClickSound);
        // Sound and toggle both hang on the button's click, so a submit from the minutes field,
        // which goes through play.Click(), takes the same route as a press.
        play.OnClick.AddListener(timer.Play_Pause_toggle);
        // Enter in the minutes starts the countdown, as play would.
        card.MinutesText.OnSubmit.AddListener(_ => play.Click());
        card.TimerResetButton.OnClick.AddListener(timer.resettmer);
        // The dock button and the card's close button share one toggler on the hub, so neither
        // tells it which way to move.
        ui.Dock.TimerButton.OnClick.AddListener(hub.TimerAnimationToggler);
        card.TimerCloseButton.OnClick.AddListener(hub.TimerAnimationToggler);

        timer.ClockRate = timerRate;
        foreach (var (minutes, button) in card.TimerPresets)
        {
            button.OnClick.AddListener(sounds.PlayClickSound);
            // Each pass of the loop has its own minutes variable, so a button keeps its own
            // length: for an entry of 10, the press calls StartPreset(10).
            button.OnClick.AddListener(() => timer.StartPreset(minutes));
            timer.PresetButtons.Add(button);
        }
        (timer.DockCaption, timer.DockCountdown) = (ui.Dock.TimerCaption, ui.Dock.TimerCountdown);
        var alert = ui.TimerAlert;
        (timer.Alert, timer.AlertMinutes) = (alert.TimerAlert, alert.TimerAlertLength);
        alert.TimerAlertDismiss.OnClick.AddListener(timer.DismissAlert);
    }

    private static void WireCoachMarks(InterfaceRefs ui)
    {
        var overlay = ui.CoachMarks;
        var marks = overlay.CoachMarkPicture.Owner.AddComponent<coackmarks>();
        // At least nineteen pictures are needed, as a shorter list throws on the indexers below.
        // The field numbers run one ahead of the index: c1 takes pictures[0], c11 takes
        // pictures[10] and c19 takes pictures[18].
        var pictures = overlay.CoachMarkPictures;
        (marks.c1, marks.c2, marks.c3, marks.c4, marks.c5, marks.c6, marks.c7, marks.c8, marks.c9, marks.c10) =
            (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4], pictures[5], pictures[6], pictures[7], pictures[8], pictures[9]);
        (marks.c11, marks.c12, marks.c13, marks.c14, marks.c15, marks.c16, marks.c17, marks.c18, marks.c19) =
            (pictures[10], pictures[11], pictures[12], pictures[13], pictures[14], pictures[15], pictures[16], pictures[17], pictures[18]);
        marks.coackmarksG = overlay.Coachmarks;
        marks.Heading = overlay.Heading;
        marks.Footer = overlay.Footer;
        marks.Progress = overlay.Progress;
        overlay.SwipeOnButton.OnClick.AddListener(marks.Forward);
        overlay.SwipeBackButton.OnClick.AddListener(marks.Back);
        marks.Strings = LabelKeys.CoachMarkStrings;
    }
}
