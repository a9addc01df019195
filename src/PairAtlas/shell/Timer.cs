using System.Globalization;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// The magnet timer: counts typed minutes down with play, pause and reset, and sounds once at the end.
/// It counts real time, since a magnet on a patient goes on working while the scan guide is paused.
/// The dock and the end alert half is in the other file of this class.
/// </summary>
public sealed partial class Timer : Behaviour
{
    public UiInputField? MinutesText;
    public UiInputField? Secondstext;
    public bool TimeStatus;
    public bool Timerrunning;
    public float countdown;
    public UiIcon play = UiIcon.Play;
    public UiIcon pause = UiIcon.Pause;
    public SceneObject? PlayPauseButton;

    /// <summary>The image on the play/pause button that shows play or pause.</summary>
    public UiImage? PlayPauseIcon;
    public UI_Manager? soundt;

    /// <summary>Timer seconds per real second: 1 but when the app is started to try the timer's end quickly.</summary>
    public float ClockRate = 1;

    protected override void OnUpdate()
    {
        if (PlayPauseButton?.GetComponent<UiButton>() is { } button)
            button.Interactable = (MinutesText?.Text ?? "").Length > 0;

        // A countdown that lands exactly on zero has ended too; one started at zero never counts.
        var reachedZero = false;
        if (countdown > 0 && TimeStatus)
        {
            countdown -= World.Time.UnscaledDeltaTime * ClockRate;
            reachedZero = countdown == 0;
            MinutesText?.SetTextWithoutNotify(((int)countdown / 60).ToString(CultureInfo.InvariantCulture));
            Secondstext?.SetTextWithoutNotify((countdown % 60).ToString("f1", CultureInfo.InvariantCulture));
            if (MinutesText is not null) MinutesText.ReadOnly = true;
        }
        if ((countdown < 0 || reachedZero) && TimeStatus)
        {
            resettmer();
            ShowAlert();
            soundt?.PlayClickSound_Timer();
        }
        ShowState();
    }

    public void Play_Pause_toggle()
    {
        TimeStatus = !TimeStatus;
        if (TimeStatus && !Timerrunning)
        {
            var typed = MinutesText?.Text ?? "";
            if (!int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var minutes))
            {
                World.Log.Warning($"The timer's minutes \"{typed}\" are not a whole number; the timer stays idle.");
                TimeStatus = false;
                return;
            }
            countdown = minutes * 60f;
            Timerrunning = true;
            _startedMinutes = minutes;
            DismissAlert();
        }
        ShowIcon(TimeStatus ? pause : play);
    }

    public void resettmer()
    {
        ShowIcon(play);
        TimeStatus = false;
        Timerrunning = false;
        countdown = 0;
        MinutesText?.SetTextWithoutNotify("");
        Secondstext?.SetTextWithoutNotify("");
        if (MinutesText is not null) MinutesText.ReadOnly = false;
    }

    private void ShowIcon(UiIcon icon)
    {
        if (PlayPauseIcon is not null) PlayPauseIcon.Icon = icon;
    }
}
