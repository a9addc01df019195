/*
 * Exercises the timer panel of the signed-in main scene through its text fields and buttons, and
 * checks countdown, icons, fields and end sound together. ShownTimer opens the panel, Type fills
 * in the minutes without starting, and the play button starts, pauses and resumes. Time then
 * passes by idling the mouse frame by frame. Two tests bypass the user's path: one puts text into
 * the field that typing would refuse, the other sets the countdown directly to check rounding.
 */
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Shell;

/// <summary>The magnet timer of the real main scene, typed into and pressed as a user would.</summary>
public class TimerTests
{
    /// <summary>
    /// Settling after the click lets the slide-in finish, so the panel's buttons are in place when
    /// a test clicks them. The caller owns the returned scene and disposes it.
    /// </summary>
    private static HeadlessApp ShownTimer()
    {
        var scene = ShellScene.SignedIn();
        scene.Click("TimerButton");
        scene.Settle();
        return scene;
    }

    /// <summary>Types the minutes and ends the edit without starting (Enter would start the countdown).</summary>
    private static void Type(HeadlessApp scene, string text)
    {
        scene.Click("MinutesText");
        scene.Type(text);
        scene.Press(Key.Escape);
    }

    /// <summary>
    /// The type is written in full because this method has the same name and would hide it inside
    /// the class.
    /// </summary>
    private static PairAtlas.Shell.Timer Timer(HeadlessApp scene) => scene.Get<PairAtlas.Shell.Timer>("TimerPanel");

    private static string Minutes(HeadlessApp scene) => scene.Get<UiInputField>("MinutesText").Text;
    private static string Seconds(HeadlessApp scene) => scene.Get<UiInputField>("Secondstext").Text;
    private static UiIcon Icon(HeadlessApp scene) => scene.Get<UiImage>("Icon", "TimerPlayPauseButton").Icon;
    private static int EndSounds(HeadlessApp scene) => scene.Audio.Played.Count(p => p == "TimerEnd");

    [Fact]
    public void TheDocksTimerButton_SlidesTheTimerIn_AndItsCloseButtonOut()
    {
        using var scene = ShownTimer();
        Assert.True(scene.Hub.TimerToggle);
        Assert.Equal("TimerIn", scene.Get<Animator>("TimerAnimator").LastClip);
        // Being over the interface at the button's centre shows that the panel really arrived on
        // screen, not merely that its clip was started.
        Assert.True(scene.World.IsOverInterface(scene.ScreenCentre("TimerPlayPauseButton")));

        scene.Click("TimerCloseButton");
        Assert.False(scene.Hub.TimerToggle);
        Assert.Equal("TimerOut", scene.Get<Animator>("TimerAnimator").LastClip);
    }

    [Fact]
    public void TypedMinutes_CountDown_PauseAndResumeFromTheSameTime_AndEndWithOneSound()
    {
        using var scene = ShownTimer();
        // With no minutes entered there is nothing to start, so the button is disabled until a
        // frame has passed with text in the field.
        Assert.False(scene.Get<UiButton>("TimerPlayPauseButton").Interactable);
        Type(scene, "1");
        scene.Mouse.Frame(ShellScene.Frame);
        Assert.True(scene.Get<UiButton>("TimerPlayPauseButton").Interactable);

        scene.Click("TimerPlayPauseButton");
        Assert.Equal(UiIcon.Pause, Icon(scene));
        scene.Mouse.Idle(10f, ShellScene.Frame);
        // 60 − 10 leaves about 50 s; the margin covers the frames used by the click and frame
        // rounding.
        Assert.InRange(Timer(scene).countdown, 49.8f, 50.1f);
        Assert.Equal("0", Minutes(scene));
        // Below one minute the seconds field equals the whole countdown, so both are formatted the
        // same way, with an invariant decimal point.
        Assert.Equal(Timer(scene).countdown.ToString("f1", System.Globalization.CultureInfo.InvariantCulture), Seconds(scene));
        Assert.True(scene.Get<UiInputField>("MinutesText").ReadOnly);

        scene.Click("TimerPlayPauseButton");
        var paused = Timer(scene).countdown;
        Assert.Equal(UiIcon.Play, Icon(scene));
        scene.Mouse.Idle(5f, ShellScene.Frame);
        // Exact equality is intended: a paused countdown must not lose even one frame's time.
        Assert.Equal(paused, Timer(scene).countdown);

        scene.Click("TimerPlayPauseButton");
        scene.Mouse.Idle(1f, ShellScene.Frame);
        Assert.InRange(Timer(scene).countdown, paused - 1.1f, paused - 0.9f);

        // About 49 s remain, so this runs some 11 s past the end. The count of one shows that the
        // sound is not repeated on the frames after zero.
        scene.Mouse.Idle(60f, ShellScene.Frame);
        Assert.Equal(1, EndSounds(scene));
        Assert.Equal(0f, Timer(scene).countdown);
        Assert.False(Timer(scene).Timerrunning);
        Assert.Equal(UiIcon.Play, Icon(scene));
        Assert.Equal("", Minutes(scene));
        Assert.Equal("", Seconds(scene));
        // The fields are locked while counting and must open again at the end, or no new time
        // could be typed.
        Assert.False(scene.Get<UiInputField>("MinutesText").ReadOnly);
    }

    [Fact]
    public void TheTimer_CountsRealTime_WhileTheGameClockStandsStill()
    {
        using var scene = ShownTimer();
        Type(scene, "2");
        scene.Click("TimerPlayPauseButton");
        // A time scale of zero freezes scaled time, so any progress after this must come from
        // unscaled time. 120 − 30 leaves about 90 s, which shows as 1 whole minute.
        scene.World.Time.TimeScale = 0;

        scene.Mouse.Idle(30f, ShellScene.Frame);

        Assert.InRange(Timer(scene).countdown, 89.8f, 90.1f);
        Assert.Equal("1", Minutes(scene));
    }

    [Fact]
    public void ResetWhileRunning_EmptiesBothFields_ShowsPlay_AndMakesNoSound()
    {
        using var scene = ShownTimer();
        Type(scene, "3");
        scene.Click("TimerPlayPauseButton");
        scene.Mouse.Idle(2f, ShellScene.Frame);

        scene.Click("TimerResetButton");
        // The extra second would reveal a countdown that kept running, or an end sound triggered
        // late by the reset.
        scene.Mouse.Idle(1f, ShellScene.Frame);

        Assert.Equal(("", ""), (Minutes(scene), Seconds(scene)));
        Assert.Equal(UiIcon.Play, Icon(scene));
        Assert.False(Timer(scene).TimeStatus);
        Assert.Equal(0, EndSounds(scene));
    }

    /// <summary>
    /// Zero differs from an empty field: the press is accepted and switches the icon, but no
    /// countdown runs, so the end is never reached and nothing sounds.
    /// </summary>
    [Fact]
    public void ZeroMinutes_ShowPauseButNeverCountOrSound_AndASecondPressShowsPlay()
    {
        using var scene = ShownTimer();
        Type(scene, "0");

        scene.Click("TimerPlayPauseButton");
        scene.Mouse.Idle(2f, ShellScene.Frame);
        Assert.Equal(UiIcon.Pause, Icon(scene));
        Assert.Equal(0f, Timer(scene).countdown);
        Assert.Equal(0, EndSounds(scene));

        scene.Click("TimerPlayPauseButton");
        Assert.Equal(UiIcon.Play, Icon(scene));
    }

    /// <summary>
    /// The text "-1" is a number, so the timer starts, finds no time left, sounds once and clears
    /// the field. The text "ten" is not a number, so nothing starts and the text stays where it
    /// was.
    /// </summary>
    [Theory]
    [InlineData("-1", true, 1)]
    [InlineData("ten", false, 0)]
    public void MinutesThatCannotBeTyped_EndAtOnce_OrLeaveTheTimerIdle(string minutes, bool ended, int sounds)
    {
        using var scene = ShownTimer();
        // The scene's field takes digits only; any text reaches the timer once the field takes it.
        var field = scene.Get<UiInputField>("MinutesText");
        field.ContentType = InputContentType.Standard;
        field.SetTextWithoutNotify(minutes);
        // One frame lets the timer see the new text before play is pressed, as the text was set
        // without a change notice.
        scene.Mouse.Frame(ShellScene.Frame);

        scene.Click("TimerPlayPauseButton");
        scene.Mouse.Idle(0.2f, ShellScene.Frame);

        Assert.Equal(sounds, EndSounds(scene));
        Assert.False(Timer(scene).TimeStatus);
        Assert.False(Timer(scene).Timerrunning);
        Assert.Equal(ended ? "" : minutes, Minutes(scene));
        Assert.Equal(UiIcon.Play, Icon(scene));
    }

    /// <summary>
    /// Minutes are cut to whole ones before the seconds are rounded, so rounding never carries
    /// over: 59.96 shows 0 and 60.0, not 1 and 0.0.
    /// </summary>
    [Theory]
    [InlineData(125.34f, "2", "5.3")]
    [InlineData(59.96f, "0", "60.0")]
    [InlineData(0.04f, "0", "0.0")]
    public void TheDisplay_ShowsWholeMinutesAndSecondsWithOneDecimal(float left, string minutes, string seconds)
    {
        using var scene = ShownTimer();
        var timer = Timer(scene);
        (timer.countdown, timer.TimeStatus, timer.Timerrunning) = (left + 1e-4f, true, true);
        scene.World.Tick(1e-4f);

        Assert.Equal((minutes, seconds), (Minutes(scene), Seconds(scene)));
    }

    [Fact]
    public void TheTimerToggle_PressedThreeTimes_LeavesTheTimerShown()
    {
        using var scene = ShellScene.SignedIn();
        // An odd number of presses ends on shown: in, out, in. They come with no frames between,
        // so the state must not depend on an animation having finished.
        for (var i = 0; i < 3; i++) scene.Hub.TimerAnimationToggler();
        Assert.True(scene.Get<Animator>("TimerAnimator").GetBool("TimerOn"));
    }
}
