using System.Globalization;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

public sealed partial class Timer
{
    /// <summary>The minutes a preset button starts the countdown with.</summary>
    public static readonly IReadOnlyList<int> PresetMinutes = [1, 5, 10, 15, 20];

    /// <summary>The dock button's caption, hidden while <see cref="DockCountdown"/> shows the time left in its place.</summary>
    public TextLabel? DockCaption;
    public TextLabel? DockCountdown;

    /// <summary>Shown at the end of a countdown whether or not the timer's panel is, and whether or not a sound can play; stays until dismissed.</summary>
    public SceneObject? Alert;

    /// <summary>The alert's chip with the length of the countdown that ended, as "m:ss".</summary>
    public TextLabel? AlertMinutes;

    /// <summary>Not pressable while a countdown runs or is paused: a reset comes first.</summary>
    public readonly List<UiButton> PresetButtons = new();

    private int _startedMinutes;

    /// <summary>The time left as the dock shows it, "m:ss", counted up to the whole second.</summary>
    public static string DockText(float secondsLeft)
    {
        var whole = (int)Math.Ceiling(Math.Max(0, secondsLeft));
        return $"{(whole / 60).ToString(CultureInfo.InvariantCulture)}:{(whole % 60).ToString("00", CultureInfo.InvariantCulture)}";
    }

    /// <summary>A preset: the minutes go into the field and the countdown starts, unless one is already running or paused.</summary>
    public void StartPreset(int minutes)
    {
        if (Timerrunning)
        {
            World.Log.Info($"The {minutes}-minute preset waits: a countdown is under way; reset it first.");
            return;
        }
        MinutesText?.SetTextWithoutNotify(minutes.ToString(CultureInfo.InvariantCulture));
        Play_Pause_toggle();
    }

    public void DismissAlert() => Alert?.SetActive(false);

    private void ShowAlert()
    {
        if (AlertMinutes is not null) AlertMinutes.Text = DockText(_startedMinutes * 60f);
        Alert?.SetActive(true);
        World.Log.Info($"The magnet timer's {_startedMinutes} min are up.");
    }

    private void ShowState()
    {
        foreach (var preset in PresetButtons) preset.Interactable = !Timerrunning;
        DockCaption?.Owner.SetActive(!Timerrunning);
        if (DockCountdown is null) return;
        DockCountdown.Owner.SetActive(Timerrunning);
        if (Timerrunning) DockCountdown.Text = DockText(countdown);
    }
}
