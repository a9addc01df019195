/*
 * Drives an Animator through whole world ticks and checks where the tweens of its clips leave a
 * target object. Each test builds a Fixture, maps or plays clips on its animator, moves time on
 * with World.Tick or Fixture.Run, and then reads the target. Position tweens are read from the
 * target's transform, or from its UiRect when it has one; size and alpha need a component that
 * accepts them, which is Panel in most of these tests. A clip has to be played before the ticks
 * that are meant to advance it, because the checks read what those ticks wrote.
 */
using System.Numerics;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Takes size and alpha tweens and keeps the last value written, so that a test can read the
    /// animator's output directly. It starts at full alpha, which lets a test tell an untouched
    /// panel from one that was faded out.
    /// </summary>
    private sealed class Panel : Behaviour, ITweenTarget
    {
        public Vector2 Size { get; set; } = new(100, 50);
        public float Alpha { get; set; } = 1f;

        public bool SupportsTween(TweenProperty property) => property is TweenProperty.Size or TweenProperty.Alpha;

        /// <summary>
        /// Every tween value travels as a Vector3: a size fills X and Y, an alpha only X. Whatever
        /// is not Size is answered as Alpha, which is right only for the two properties that
        /// SupportsTween accepts.
        /// </summary>
        public Vector3 GetTweenValue(TweenProperty property) =>
            property == TweenProperty.Size ? new Vector3(Size, 0) : new Vector3(Alpha, 0, 0);

        /// <summary>
        /// Unpacks in the same layout as GetTweenValue packs; the two must change together, or a
        /// tween that starts from the current value would start from the wrong one.
        /// </summary>
        public void SetTweenValue(TweenProperty property, Vector3 value)
        {
            if (property == TweenProperty.Size) Size = new Vector2(value.X, value.Y);
            else Alpha = value.X;
        }
    }

    /// <summary>
    /// The animator sits on an object of its own, so a test can destroy the target and still ask
    /// the animator what it is doing.
    /// </summary>
    private sealed class Fixture
    {
        public World World { get; } = new();
        public Animator Animator { get; }
        public SceneObject Target { get; }

        public Fixture()
        {
            Animator = World.CreateObject("Animated").AddComponent<Animator>();
            Target = World.CreateObject("Target");
            // A tick of zero seconds runs the world once over the new objects without using up any
            // clip time.
            World.Tick(0f);
        }

        /// <summary>
        /// Rounds to whole frames, since a float quotient such as 0.3 / 0.05 may fall just short of
        /// 6 and a bare cast would then drop a frame. The time that really passes is the frame
        /// count times the frame length.
        /// </summary>
        public void Run(float seconds, float frameSeconds)
        {
            var frames = (int)MathF.Round(seconds / frameSeconds);
            for (var i = 0; i < frames; i++) World.Tick(frameSeconds);
        }
    }

    [Fact]
    public void Trigger_PlaysItsClipToTheExactEnd()
    {
        var f = new Fixture();
        f.Animator.MapTrigger("Open", new AnimationClip("open", Tween.Position(f.Target, Vector3.Zero, new Vector3(300, 0, 0), 0.25f)));

        f.Animator.SetTrigger("Open");
        f.World.Tick(0.1f);
        var midway = f.Target.Transform.LocalPosition.X;
        // The clip lasts 0.25 s and stands at 0.1 s here, so the second of these frames oversteps
        // its end by 0.05 s. The exact comparison below fails if that overshoot reaches the
        // position.
        f.Run(0.5f, 0.1f);

        Assert.InRange(midway, 1f, 299f);
        Assert.Equal(new Vector3(300, 0, 0), f.Target.Transform.LocalPosition);
        Assert.False(f.Animator.IsPlaying);
        Assert.Equal("open", f.Animator.LastClip);
    }

    [Theory]
    [InlineData(Easing.Linear)]
    [InlineData(Easing.EaseOut)]
    [InlineData(Easing.EaseInOut)]
    public void ClipCourse_DoesNotDependOnTheFrameRate(Easing easing)
    {
        // Plays the slide from its start in a new world for each sample, so no rounding or state
        // carries over from one moment to the next.
        Vector3 SampleAt(float seconds, float frameSeconds)
        {
            var f = new Fixture();
            f.Animator.Play(new AnimationClip("slide", Tween.Position(f.Target, new Vector3(0, 0, 0), new Vector3(0, 400, 0), 0.3f, easing)));
            f.Run(seconds, frameSeconds);
            return f.Target.Transform.LocalPosition;
        }

        // Each moment is a whole number of frames at both rates, such as 0.06 s being 3 frames of
        // 1/50 and 9 of 1/150, so both runs stop at the same clip time. The last one lies past the
        // 0.3 s end and checks that the value stays put.
        foreach (var at in new[] { 0.06f, 0.12f, 0.3f, 0.6f })
        {
            var slow = SampleAt(at, 1f / 50f);
            var fast = SampleAt(at, 1f / 150f);
            Assert.Equal(slow.Y, fast.Y, 0.05f);
        }
    }

    [Fact]
    public void Boolean_PlaysTheClipOfItsNewValue_OnlyWhenItChanges()
    {
        var f = new Fixture();
        var panel = f.Target.AddComponent<Panel>();
        f.Animator.MapBool("TimerOn",
            new AnimationClip("show", Tween.Alpha(f.Target, 0f, 1f, 0.2f)),
            new AnimationClip("hide", Tween.Alpha(f.Target, 1f, 0f, 0.2f)));
        Assert.False(f.Animator.GetBool("TimerOn"));

        // The boolean is already false, so this must play nothing. Had the hide clip run, LastClip
        // would be set and the alpha would have gone from 1 to 0.
        f.Animator.SetBool("TimerOn", false);
        f.Run(0.3f, 0.05f);
        Assert.Null(f.Animator.LastClip);
        Assert.Equal(1f, panel.Alpha);

        f.Animator.SetBool("TimerOn", true);
        f.World.Tick(0.05f);
        Assert.InRange(panel.Alpha, 0.01f, 0.99f);
        f.Run(0.3f, 0.05f);
        Assert.Equal(1f, panel.Alpha);
        Assert.True(f.Animator.GetBool("TimerOn"));

        f.Animator.SetBool("TimerOn", false);
        f.Run(0.3f, 0.05f);
        Assert.Equal(0f, panel.Alpha);
    }

    [Fact]
    public void StartingAClip_TakesOverTheProperty_FromWhereItIs()
    {
        var f = new Fixture();
        var panel = f.Target.AddComponent<Panel>();
        var grow = new AnimationClip("grow", Tween.Size(f.Target, new Vector2(100, 50), new Vector2(300, 50), 0.4f, Easing.Linear));
        // A null start means the tween begins at the value the property has when the clip starts,
        // not at a fixed size.
        var shrink = new AnimationClip("shrink", Tween.Size(f.Target, null, new Vector2(100, 50), 0.4f, Easing.Linear));

        f.Animator.Play(grow);
        f.Run(0.2f, 0.05f);
        // Half of the 0.4 s has passed, so the linear growth from 100 to 300 stands at 200.
        var reached = panel.Size.X;
        f.Animator.Play(shrink);
        f.World.Tick(0.05f);

        Assert.Equal(200f, reached, 0.5f);
        // Shrinking from 200 to 100 in 0.4 s takes off 12.5 in one frame of 0.05 s, which gives
        // 187.5. A jump to another start value, or the grow clip still writing, would leave this
        // range.
        Assert.InRange(panel.Size.X, reached - 20f, reached);
        // Long enough for both clips to finish, so the final size also shows that the replaced
        // clip does not come back.
        f.Run(1f, 0.05f);
        Assert.Equal(new Vector2(100, 50), panel.Size);
    }

    [Fact]
    public void Delay_HoldsTheStartValueUntilTheTweenBegins()
    {
        var f = new Fixture();
        // Set away from the tween's start, so the zero read during the delay must have been
        // written by the tween.
        f.Target.Transform.LocalPosition = new Vector3(5, 5, 5);
        f.Animator.Play(new AnimationClip("late", Tween.Position(f.Target, Vector3.Zero, Vector3.One, 0.1f, Easing.Linear, delaySeconds: 0.2f)));

        f.Run(0.15f, 0.05f);
        Assert.Equal(Vector3.Zero, f.Target.Transform.LocalPosition);
        // Now 0.25 s have passed: 0.2 s of delay and 0.05 s of the 0.1 s tween, which puts X near
        // 0.5.
        f.Run(0.1f, 0.05f);
        Assert.InRange(f.Target.Transform.LocalPosition.X, 0.2f, 0.8f);
    }

    [Fact]
    public void GameTimeScale_FreezesClips_UnlessTheAnimatorRunsOnRealTime()
    {
        var frozen = new Fixture();
        var running = new Fixture();
        running.Animator.UnscaledTime = true;
        foreach (var f in new[] { frozen, running })
        {
            f.Animator.Play(new AnimationClip("slide", Tween.Position(f.Target, Vector3.Zero, Vector3.UnitX, 0.2f)));
            f.World.Time.TimeScale = 0f;
            // Twice the length of the clip, so the animator on real time is certain to reach the
            // end while the other has not left its start.
            f.Run(0.4f, 0.05f);
        }
        Assert.Equal(Vector3.Zero, frozen.Target.Transform.LocalPosition);
        Assert.Equal(Vector3.UnitX, running.Target.Transform.LocalPosition);
    }

    [Fact]
    public void UnknownNamesAndUntweenableProperties_AreLoggedOnce()
    {
        var f = new Fixture();
        // The target has no component that takes alpha, so this trigger is known but its tween
        // cannot be applied.
        f.Animator.MapTrigger("Fade", new AnimationClip("fade", Tween.Alpha(f.Target, 1f, 0f, 0.1f)));

        f.Animator.SetTrigger("Missing");
        f.Animator.SetTrigger("Missing");
        f.Animator.SetBool("Nope", true);
        f.Animator.SetTrigger("Fade");
        f.Animator.SetTrigger("Fade");
        f.World.Tick(0.05f);

        Assert.Single(f.World.Log.Lines, l => l.Contains("trigger 'Missing'", StringComparison.Ordinal));
        Assert.Single(f.World.Log.Lines, l => l.Contains("boolean 'Nope'", StringComparison.Ordinal));
        Assert.Single(f.World.Log.Lines, l => l.Contains("cannot tween Alpha of 'Target'", StringComparison.Ordinal));
        // Setting an unmapped boolean stores nothing: it still reads false after being set to
        // true.
        Assert.False(f.Animator.GetBool("Nope"));
    }

    [Fact]
    public void DestroyedTarget_EndsItsTweenQuietly()
    {
        var f = new Fixture();
        f.Animator.Play(new AnimationClip("slide", Tween.Position(f.Target, Vector3.Zero, Vector3.One, 1f)));
        f.World.Tick(0.1f);
        f.World.Destroy(f.Target);
        // At most 0.4 s of the 1 s clip have passed by now, so the animator can only have stopped
        // because the target is gone, not because the clip ran out.
        f.Run(0.3f, 0.1f);

        Assert.False(f.Animator.IsPlaying);
        Assert.DoesNotContain(f.World.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void InterfaceObjects_TweenTheirRectAndCanvasGroup_NotTheTransform()
    {
        var f = new Fixture();
        var rect = f.Target.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(-400, 0), new Vector2(300, 200));
        var group = f.Target.AddComponent<CanvasGroup>();
        // One clip moves three properties at once. The null starts pick up the rectangle's own
        // values, -400 for the position and 300 by 200 for the size.
        f.Animator.MapTrigger("EnableDictionary", new AnimationClip("slide in",
            Tween.Position(f.Target, null, new Vector3(20, 0, 0), 0.25f),
            Tween.Size(f.Target, null, new Vector2(420, 200), 0.25f),
            Tween.Alpha(f.Target, 0f, 1f, 0.25f)));

        f.Animator.SetTrigger("EnableDictionary");
        f.World.Tick(0.1f);
        Assert.InRange(rect.AnchoredPosition.X, -399f, 19f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        f.Run(0.3f, 0.05f);

        Assert.Equal(new Vector2(20, 0), rect.AnchoredPosition);
        Assert.Equal(new Vector2(420, 200), rect.SizeDelta);
        Assert.Equal(1f, group.Alpha);
        // The position tween must go to the anchored position alone; writing the transform as well
        // would move the object a second time.
        Assert.Equal(Vector3.Zero, f.Target.Transform.LocalPosition);
    }
}
