/*
 * Checks how a countdown begins, shows on the dock and ends, by clicking through a signed-in
 * headless scene. The usual path opens the panel from the dock, presses a preset, optionally
 * closes the panel, then idles the mouse so that frames pass until the countdown runs out.
 * EndedOneMinute packs that path for the alert tests, and Alert reduces the result to whether the
 * alert is shown and whether it fits the screen. The remaining tests look at the presets, the dock
 * text and the clock rate.
 */
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;
using Timer = PairAtlas.Shell.Timer;

namespace PairAtlas.Tests.Shell;

/// <summary>The timer's presets, the time left on the dock, and the alert at the end that cannot go unseen.</summary>
public class TimerEndTests
{
    private static Timer TimerOf(HeadlessApp scene) => scene.Get<Timer>("TimerPanel");

    /// <summary>
    /// Reads the alert's active state through its whole parent chain, and compares all four edges
    /// of its bounds with the screen size. An alert that is active but partly beyond an edge
    /// therefore gives OnScreen false. The record's value equality lets a test compare both facts
    /// in one assertion.
    /// </summary>
    private static SceneObjectState Alert(HeadlessApp scene)
    {
        var alert = scene.Named("TimerAlert");
        var bounds = alert.GetComponent<UiRect>()!.Bounds;
        var size = scene.World.ScreenSize;
        var onScreen = bounds.X >= 0 && bounds.Y >= 0 && bounds.X + bounds.Width <= size.X && bounds.Y + bounds.Height <= size.Y;
        return new SceneObjectState(alert.ActiveInHierarchy, onScreen);
    }

    private readonly record struct SceneObjectState(bool Shown, bool OnScreen);

    /// <summary>A one-minute countdown started from its preset, the panel then left shown or closed, run past its end.</summary>
    private static HeadlessApp EndedOneMinute(bool panelShown, NoAudioDevice? silent = null)
    {
        var scene = ShellScene.SignedIn(silent);
        scene.Click("TimerButton");
        scene.Settle();
        scene.Click("TimerPreset1");
        if (!panelShown)
        {
            // Closing the panel must not stop the countdown, which is what the panelShown: false
            // cases depend on.
            scene.Click("TimerCloseButton");
            scene.Settle();
        }
        // Proves the alert was hidden beforehand, so that a later Shown can come only from the
        // countdown's end.
        Assert.False(Alert(scene).Shown);
        // One second more than the minute, so the end has passed whatever fraction of a frame is
        // left over.
        scene.Mouse.Idle(61f, ShellScene.Frame);
        return scene;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AtZero_TheAlertShowsOnScreen_WithThePanelShownOrNot_AndTheSoundPlaysOnlyWhereThereIsADevice(bool panelShown, bool audioDevice)
    {
        // Null leaves the scene with its recording audio, read through scene.Audio.Played. With a
        // NoAudioDevice, the requests made to it are counted from Asked instead.
        var silent = audioDevice ? null : new NoAudioDevice();
        using var scene = EndedOneMinute(panelShown, silent);

        Assert.Equal(new SceneObjectState(true, true), Alert(scene));
        // The alert must neither open a closed panel nor close an open one.
        Assert.Equal(panelShown, scene.Hub.TimerToggle);
        // The label gives the length that was started, not the time left, which is zero by now.
        Assert.Equal("1:00", scene.Get<TextLabel>("TimerAlertLength").Text);
        Assert.False(TimerOf(scene).Timerrunning);
        Assert.Equal(1, (silent?.Asked ?? scene.Audio.Played).Count(p => p == "TimerEnd"));
        Assert.True(scene.Log.Contains("The magnet timer's 1 min are up."));
        Assert.Empty(scene.Errors);
    }

    public static TheoryData<string> DismissWays => ["click", "escape", "tab and enter"];

    [Theory]
    [MemberData(nameof(DismissWays))]
    public void TheAlert_StaysUntilDismissed_ByPointerOrKeyboard(string way)
    {
        using var scene = EndedOneMinute(panelShown: false);
        // Half a minute of frames without input would expose any automatic hiding.
        scene.Mouse.Idle(30f, ShellScene.Frame);
        Assert.True(Alert(scene).Shown, "the alert went away by itself");

        switch (way)
        {
            case "click":
                scene.Click("TimerAlertDismiss");
                break;
            case "escape":
                scene.Press(Key.Escape);
                break;
            default:
                // Tab must land on the dismiss button before Enter is pressed, since Enter acts on
                // whatever holds the keyboard focus.
                scene.Press(Key.Tab);
                Assert.Same(scene.Get<UiButton>("TimerAlertDismiss"), ((UiSystem)scene.World.InterfaceHitTest!).KeyboardFocus);
                scene.Press(Key.Enter);
                break;
        }
        Assert.False(Alert(scene).Shown);
        // The timer panel stays as it was: the back key closed the alert alone.
        Assert.False(scene.Hub.TimerToggle);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    public void APreset_StartsACountdownOfItsMinutes_AndTheOthersWaitUntilAReset(int minutes)
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("TimerButton");
        scene.Settle();

        scene.Click($"TimerPreset{minutes}");
        var timer = TimerOf(scene);
        Assert.True(timer.TimeStatus);
        // The click itself lets a few frames pass, so the countdown may already be slightly below
        // the full time, but never above it.
        Assert.InRange(timer.countdown, minutes * 60 - 0.2f, minutes * 60);
        // Some time has already run off, so the whole minutes shown are one fewer than the preset.
        // Integer division gives this: for 5 minutes, 299 / 60 = 4, and for 1 minute, 59 / 60 = 0.
        Assert.Equal(((minutes * 60 - 1) / 60).ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Get<UiInputField>("MinutesText").Text);

        // Picks a preset whose length differs from the running one, so a wrongly accepted click
        // would throw the countdown far outside the range.
        var other = minutes == 1 ? 20 : 1;
        scene.Click($"TimerPreset{other}");
        // The lower bound is 0.1 s looser than before because the second click uses up frames too.
        Assert.InRange(timer.countdown, minutes * 60 - 0.3f, minutes * 60);
        Assert.False(scene.Get<UiButton>($"TimerPreset{other}").Interactable);

        // The reset must make the other presets usable again, and the next click then starts from
        // its own full length.
        scene.Click("TimerResetButton");
        scene.Click($"TimerPreset{other}");
        Assert.InRange(timer.countdown, other * 60 - 0.2f, other * 60);
    }

    [Fact]
    public void TheDock_ShowsTheTimeLeftWhileACountdownRunsOrIsPaused_WithThePanelClosed_AndItsCaptionAfterAReset()
    {
        using var scene = ShellScene.SignedIn();
        // The caption and the countdown share the same place on the dock button, and the tuples
        // below check that exactly one of them is active.
        var (caption, countdown) = (scene.Get<TextLabel>("Label", "TimerButton"), scene.Get<TextLabel>("TimerCountdown", "TimerButton"));
        Assert.Equal((true, false), (caption.Owner.ActiveInHierarchy, countdown.Owner.ActiveInHierarchy));

        scene.Click("TimerButton");
        scene.Settle();
        scene.Click("TimerPreset5");
        scene.Click("TimerCloseButton");
        scene.Mouse.Idle(1.5f, ShellScene.Frame);
        Assert.Equal((false, true), (caption.Owner.ActiveInHierarchy, countdown.Owner.ActiveInHierarchy));
        // About 298.5 s are left, which rounds up to 299 s, or 4:59. Another minute leaves about
        // 238.5 s, shown as 3:59.
        Assert.Equal("4:59", countdown.Text);

        scene.Mouse.Idle(60f, ShellScene.Frame);
        Assert.Equal("3:59", countdown.Text);

        // Called directly because the panel with its pause button is closed.
        TimerOf(scene).Play_Pause_toggle();
        scene.Mouse.Idle(10f, ShellScene.Frame);
        Assert.Equal("3:59", countdown.Text);
        Assert.True(countdown.Owner.ActiveInHierarchy);

        TimerOf(scene).resettmer();
        // The dock is read after one more frame, which gives it the chance to pick up the reset.
        scene.Mouse.Frame(ShellScene.Frame);
        Assert.Equal((true, false), (caption.Owner.ActiveInHierarchy, countdown.Owner.ActiveInHierarchy));
    }

    /// <summary>
    /// Rounding up comes before the split into minutes and seconds, so 59.01 becomes 60 and shows
    /// 1:00 rather than 0:60. Likewise 125.34 becomes 126, which is 2:06. The display reaches 0:00
    /// only when no time is left, and a negative rest is shown as 0:00 too.
    /// </summary>
    [Theory]
    [InlineData(1200f, "20:00")]
    [InlineData(125.34f, "2:06")]
    [InlineData(60f, "1:00")]
    [InlineData(59.01f, "1:00")]
    [InlineData(59f, "0:59")]
    [InlineData(0.4f, "0:01")]
    [InlineData(0f, "0:00")]
    [InlineData(-0.5f, "0:00")]
    public void TheDockText_IsMinutesAndSeconds_CountedUpToTheWholeSecond(float secondsLeft, string shown)
    {
        Assert.Equal(shown, Timer.DockText(secondsLeft));
    }

    [Fact]
    public void AFasterTimerClock_EndsAMinuteInTwoSeconds_EvenWhenItLandsExactlyOnZero()
    {
        using var scene = ShellScene.SignedIn();
        // Half a second per frame: the countdown comes down to exactly 0 after two seconds.
        TimerOf(scene).ClockRate = 30;
        scene.Click("TimerButton");
        scene.Settle();
        scene.Click("TimerPreset1");

        // One second at rate 30 takes 30 s off the 60, and the range allows for the frames spent
        // on the click.
        scene.Mouse.Idle(1f, ShellScene.Frame);
        Assert.InRange(TimerOf(scene).countdown, 29f, 31f);
        // This brings the total to 2.2 s, just past the 2 s needed. The values in the message show
        // which part of the timer's state was stuck if the alert is missing.
        scene.Mouse.Idle(1.2f, ShellScene.Frame);
        Assert.True(Alert(scene).Shown, $"{TimerOf(scene).countdown} {TimerOf(scene).TimeStatus} {TimerOf(scene).Timerrunning}");
    }
}
