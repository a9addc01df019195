/*
 * Checks when a frame has to be drawn and when the last picture can stay. Stage runs the frame
 * steps: note the input, tick the world, collect the 3D draw list, record the UI, then ask
 * RedrawCheck whether anything differs. A frame that needs drawing is confirmed with Drawn, which
 * the next comparisons and the FramesDrawn count depend on. Tests settle a stage with a few
 * frames, make one change, and count the frames drawn from then on.
 */
using System.Collections;
using System.Numerics;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Diagnostics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Redraw;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Tests.Ui;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Redraw;

public sealed class RedrawCheckTests
{
    /// <summary>A camera over a marker and a label on a canvas, stepped as the window loop steps them.</summary>
    public sealed class Stage
    {
        private readonly DrawListCollector _collector = new();
        private readonly UiDrawRecording _recording = new(FixedWidthTextMeasurer.Instance);

        public Stage()
        {
            // Ui can be used here because property initialisers run before the constructor body.
            var cameraObject = Ui.World.CreateObject(Camera.MainCameraName);
            Camera = cameraObject.AddComponent<Camera>();
            var marker = Ui.World.CreateObject("Marker");
            marker.Transform.Position = new Vector3(0, 0, 5);
            Marker = marker.AddComponent<MeshRenderer>();
            Marker.Mesh = PrimitiveMeshes.Sphere(0.5f, 6, 3);
            Marker.Material = new Material("Marker", new Vector4(1, 0, 0, 1));
            Label = Ui.World.CreateObject("Label", Ui.CanvasObject).AddComponent<TextLabel>();
            Label.Owner.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(10, 10), new Vector2(300, 40));
            Label.Text = "Still";
            Panel = Ui.Box("Panel", 20, 100, 200, 100);
            Panel.AddComponent<UiImage>();
            // As the window does every frame, so a move has a delta.
            Ui.Input.SetPointer(new Vector2(640, 400));
        }

        internal UiTestWorld Ui { get; } = new();
        public Camera Camera { get; }
        public MeshRenderer Marker { get; }
        public TextLabel Label { get; }
        public SceneObject Panel { get; }
        /// <summary>
        /// Fetched through the world, so the stage and the scene dump read the same count.
        /// </summary>
        public RedrawCheck Check => RedrawCheck.For(Ui.World);

        /// <summary>One frame; true when it had to be drawn.</summary>
        public bool Frame(Action<InputState>? input = null)
        {
            // Order matters: input is applied and noted before the tick that may react to it, and
            // both lists are gathered after the tick, so a change made by a routine or animation
            // counts in the same frame.
            input?.Invoke(Ui.Input);
            Check.NoteInput(Ui.Input);
            Ui.World.Tick(UiTestWorld.FrameSeconds);
            var list = _collector.Collect(Ui.World);
            _recording.StartFrame();
            UiDrawer.Draw(Ui.World, _recording);
            // A frame that needs no drawing returns without calling Drawn, so it ticks the world
            // but does not raise FramesDrawn.
            if (!Check.NeedsDrawing(Ui.World, list, _recording)) return false;
            Check.Drawn();
            return true;
        }

        /// <summary>
        /// Runs the full number of frames however many are drawn. Several tests ignore the result
        /// and call this just to let the stage settle.
        /// </summary>
        public int DrawnOf(int frames)
        {
            var drawn = 0;
            for (var i = 0; i < frames; i++) if (Frame()) drawn++;
            return drawn;
        }
    }

    private sealed class RelabelLater : Behaviour
    {
        /// <summary>
        /// Assigned after AddComponent but before the first tick; the routine reads it half a
        /// second later.
        /// </summary>
        public TextLabel? Label;

        protected internal override void OnStart() => StartRoutine(Relabel());

        private IEnumerator Relabel()
        {
            yield return Wait.Seconds(0.5f);
            Label!.Text = "Changed";
        }
    }

    [Fact]
    public void StillScene_IsDrawnOnce_ThenNotAgain_WhileTheEngineKeepsTicking()
    {
        var stage = new Stage();

        Assert.True(stage.Frame());
        // The first frame is drawn because nothing has been drawn yet. The next 60 are not, while
        // the world still counts 1 + 60 = 61 ticks.
        Assert.Equal(0, stage.DrawnOf(60));
        Assert.Equal(1, stage.Check.FramesDrawn);
        Assert.Equal(61, stage.Ui.World.Time.FrameCount);
    }

    /// <summary>
    /// Each entry alters one thing that shows in the camera, a renderer, the UI or the window size.
    /// The text names the case if it fails.
    /// </summary>
    public static TheoryData<string, Action<Stage>> Changes => new()
    {
        { "camera glide", s => s.Camera.Transform.Position += new Vector3(0.01f, 0, 0) },
        { "marker moved", s => s.Marker.Transform.Position += new Vector3(0, 0.01f, 0) },
        { "marker colour", s => s.Marker.Material!.BaseColor = new Vector4(0, 0, 1, 1) },
        { "marker hidden", s => s.Marker.Enabled = false },
        { "label text", s => s.Label.Text = "Moved" },
        { "panel faded", s => s.Panel.GetComponent<UiImage>()!.Color = new UiColor(1, 1, 1, 0.5f) },
        { "panel closed", s => s.Panel.SetActive(false) },
        { "window resized", s => s.Ui.World.ScreenSize = new Vector2(1024, 640) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChange_IsDrawnInTheFrameItHappens_AndIdleResumesAfter(string change, Action<Stage> apply)
    {
        var stage = new Stage();
        // The first of these frames is drawn and the others are idle, so the next drawn frame can
        // be put down to the change alone.
        stage.DrawnOf(3);

        apply(stage);

        Assert.True(stage.Frame(), $"{change} was not drawn");
        // The changed state has become the new baseline, so holding it must not cause more
        // drawing.
        Assert.Equal(0, stage.DrawnOf(5));
    }

    /// <summary>
    /// These actions run inside Frame before the input is noted. None of them alters the scene
    /// directly, so the input itself must be enough to cause drawing.
    /// </summary>
    public static TheoryData<string, Action<InputState>> Inputs => new()
    {
        { "pointer moved", i => i.SetPointer(i.PointerPosition + new Vector2(3, 0)) },
        { "button pressed", i => i.SetButton(0, true) },
        { "wheel", i => i.AddWheel(1) },
        { "key", i => i.PressKey(Key.Escape) },
        { "typed", i => i.TypeText("a") },
    };

    [Theory]
    [MemberData(nameof(Inputs))]
    public void Input_IsDrawn(string what, Action<InputState> input)
    {
        var stage = new Stage();
        stage.DrawnOf(3);

        Assert.True(stage.Frame(input), $"{what} was not drawn");
    }

    [Fact]
    public void Animation_IsDrawnEveryFrameItRuns_ThenIdleReturns()
    {
        var stage = new Stage();
        var animator = stage.Ui.World.CreateObject("Animator").AddComponent<Animator>();
        // The slide lasts 0.25 seconds, which is 15 frames at 60 a second, the number that must
        // all be drawn.
        animator.MapTrigger("Slide", new AnimationClip("slide", Tween.Position(stage.Panel, null, new Vector3(400, 100, 0), 0.25f)));
        stage.DrawnOf(3);

        animator.SetTrigger("Slide");

        Assert.Equal(15, stage.DrawnOf(15));
        // Ten frames are left uncounted for the end of the animation, so that the idle check after
        // them does not depend on its exact last frame.
        stage.DrawnOf(10);
        Assert.Equal(0, stage.DrawnOf(10));
    }

    [Fact]
    public void RoutineThatChangesALabel_IsDrawnInThatFrame_AndNotBefore()
    {
        var stage = new Stage();
        stage.Ui.World.CreateObject("Later").AddComponent<RelabelLater>().Label = stage.Label;
        // Uses up the first drawn frame and starts the routine, so the frames counted below hold
        // no drawing except the one the label causes.
        stage.DrawnOf(2);

        // Collects the index of each drawn frame; ToArray is what makes the 60 frames run.
        var drawnAt = Enumerable.Range(0, 60).Where(_ => stage.Frame()).ToArray();

        var only = Assert.Single(drawnAt);
        // Half a second is about 30 frames at 60 a second, and the routine began in the frames
        // already run, so the index falls a little under 30. The range leaves room for rounding.
        Assert.InRange(only, 25, 31);
        Assert.Equal("Changed", stage.Label.Text);
    }

    [Fact]
    public void SceneDump_ReportsFramesDrawnBesideTheFrameCount()
    {
        var stage = new Stage();
        stage.DrawnOf(10);
        stage.Label.Text = "Moved";
        stage.DrawnOf(10);

        using var dump = System.Text.Json.JsonDocument.Parse(SceneDump.ToJson(stage.Ui.World));

        Assert.Equal(20, dump.RootElement.GetProperty("frame").GetInt32());
        // One drawing for the new stage and one for the changed label, against 20 ticks.
        Assert.Equal(2, dump.RootElement.GetProperty("framesDrawn").GetInt32());
    }
}
