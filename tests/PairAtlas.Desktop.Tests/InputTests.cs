/*
 * Drives a real desktop window with xdotool and checks what the engine reports for clicks, drags,
 * the wheel, keys and focus. Open builds the scene, attaches a recorder and opens the window; a
 * test then sends input from outside the process, waits until a recorder shows it arrived, and
 * asserts on the counts. Input arrives some time after the xdotool call returns, so an assert
 * placed before the wait could read stale values. Recorders are attached and their final values
 * read through session.Invoke, while the wait conditions read them directly.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class InputTests(DesktopFixture desktop)
{
    /// <summary>
    /// The title links the two halves: the window opens under it, and xdotool later finds the
    /// window by searching for exactly that name. The caller owns the returned session and has to
    /// dispose it.
    /// </summary>
    private (WindowSession Session, XdoTool Input, InputRecorder Recorder, BackendTestScene Scene) Open(string name)
    {
        desktop.RequireInputTool();
        var scene = BackendTestScene.Build(new World());
        var recorder = scene.World.CreateObject("Input Recorder").AddComponent<InputRecorder>();
        var title = desktop.NewTitle(name);
        var session = WindowSession.Open(scene.World, title);
        session.WaitFrames(3);
        return (session, desktop.InputFor(title), recorder, scene);
    }

    [SkippableFact]
    public void ClickOnTheBody_PressesAndClicksItsColliderOnce()
    {
        // The general recorder is discarded here; two PointerRecorders on the objects themselves
        // show which one was picked.
        var (session, input, _, scene) = Open("pick");
        using var _s = session;
        var recorder = session.Invoke(_ => scene.Body.AddComponent<PointerRecorder>());
        var marker = session.Invoke(_ => scene.Marker.AddComponent<PointerRecorder>());
        // The point sits 0.3 units off the body's centre along negative X and Y. It has to hit the
        // body and miss the marker, or the zero counts expected on the marker below would fail.
        var (x, y) = new PixelProbe(session.Capture(), scene.Camera).PixelOf(scene.Body.Transform.Position + new System.Numerics.Vector3(-0.3f, -0.3f, 0f));

        input.Click(x, y);
        session.WaitUntil(() => recorder.Clicks > 0, "the click on the body");

        // The wait ends at the first click, so the exact count here is what catches a press
        // reported twice.
        Assert.Equal((1, 1), session.Invoke(_ => (recorder.Downs, recorder.Clicks)));
        Assert.Equal((0, 0), session.Invoke(_ => (marker.Downs, marker.Clicks)));
    }

    [SkippableFact]
    public void ClickOnTheMarkerInFrontOfTheBody_PicksTheNearerMarker()
    {
        var (session, input, _, scene) = Open("nearest");
        using var _s = session;
        var body = session.Invoke(_ => scene.Body.AddComponent<PointerRecorder>());
        var marker = session.Invoke(_ => scene.Marker.AddComponent<PointerRecorder>());
        var (x, y) = new PixelProbe(session.Capture(), scene.Camera).PixelOf(scene.Marker.Transform.Position);

        input.Click(x, y);
        session.WaitUntil(() => marker.Clicks > 0, "the click on the marker");

        // The marker hides part of the body, so a press that also passed through to the body would
        // show up here.
        Assert.Equal(0, session.Invoke(_ => body.Downs));
    }

    [SkippableFact]
    public void LeftDrag_IsOneFingerAndThePrimaryButton()
    {
        var (session, input, recorder, _) = Open("left");
        using var _s = session;

        // Drag glides in 12 steps by default, so each moves about 8.3 pixels right and 4.2 up: the
        // first lands on (908, 496). Those intermediate moves are what produce the Moved phase
        // checked below.
        input.Drag(900, 500, 1000, 450, button: 1);
        session.WaitUntil(() => recorder.PrimaryUps > 0, "the release");

        Assert.Equal(1, session.Invoke(_ => recorder.MaxTouches));
        Assert.Equal((1, 1), session.Invoke(_ => (recorder.PrimaryDowns, recorder.PrimaryUps)));
        var phases = session.Invoke(_ => recorder.FirstFingerPhases.ToArray());
        // Began must be first and Ended last; Moved may stand anywhere in the list.
        Assert.Equal(TouchPhase.Began, phases[0]);
        Assert.Contains(TouchPhase.Moved, phases);
        Assert.Equal(TouchPhase.Ended, phases[^1]);
    }

    /// <summary>
    /// X numbers the right button 3 and the middle button 2, so the right button stands for two
    /// fingers and the middle one for three.
    /// </summary>
    [SkippableTheory]
    [InlineData(3, 2)]
    [InlineData(2, 3)]
    public void RightAndMiddleDrags_AreFingersMovingTogether(int xdotoolButton, int fingers)
    {
        var (session, input, recorder, _) = Open($"fingers{fingers}");
        using var _s = session;

        input.Drag(850, 500, 950, 420, xdotoolButton);
        session.WaitUntil(() => recorder.FirstFingerPhases.Contains(TouchPhase.Ended), "the fingers to lift");

        Assert.Equal(fingers, session.Invoke(_ => recorder.MaxTouches));
        // Emulated fingers must not count as a primary press as well, or a pan would also act as a
        // left click.
        Assert.Equal(0, session.Invoke(_ => recorder.PrimaryDowns));
        Assert.Contains(TouchPhase.Moved, session.Invoke(_ => recorder.FirstFingerPhases.ToArray()));
        // A pan keeps the fingers' spread, so it never reads as a pinch.
        Assert.All(session.Invoke(_ => recorder.FingerSpreads.ToArray()), s => Assert.Equal(PointerTouchEmulation.FingerSpacing, s, 0.01f));
    }

    [SkippableFact]
    public void WheelNotches_ReachTheEngineAsWheelMovement()
    {
        var (session, input, recorder, _) = Open("wheel");
        using var _s = session;

        input.Scroll(900, 400, notchesDown: 3);
        // The waits are the whole check. Scrolling down counts negative, so three notches bring
        // the total to -3 and one notch back to -2; the limit of -2.01 leaves room for rounding
        // but cannot be met while the total is still -3.
        session.WaitUntil(() => recorder.WheelTotal <= -3f, "three notches towards the user");
        input.Scroll(900, 400, notchesDown: -1);
        session.WaitUntil(() => recorder.WheelTotal >= -2.01f, "one notch away from the user");
    }

    [SkippableFact]
    public void TypedTextAndEscape_ReachTheEngine()
    {
        var (session, input, recorder, _) = Open("keys");
        using var _s = session;

        // Type and Key name no window, so xdotool sends the keys to whatever holds the focus. The
        // click lands in this window before any key goes out.
        input.Click(900, 600);
        input.Type("Hi 3D");
        input.Key("Escape");
        // Escape is sent last, so once it has arrived the text typed before it can be compared.
        session.WaitUntil(() => recorder.BackPresses > 0, "the back key");

        Assert.Equal("Hi 3D", session.Invoke(_ => recorder.Typed));
        Assert.Equal(1, session.Invoke(_ => recorder.BackPresses));
        Assert.False(session.Ended, "Escape must not close the window");
    }

    [SkippableFact]
    public void PlusAndMinus_OnTheMainKeysAndTheKeypad_ReachTheEngineAsZoomKeys()
    {
        var (session, input, recorder, _) = Open("zoom-keys");
        using var _s = session;

        input.Click(900, 600);
        foreach (var key in new[] { "plus", "KP_Add", "minus", "KP_Subtract" }) input.Key(key);
        // The minus keys go last, so two minus presses mean both plus keys were sent earlier.
        // Exact counts of 2 then show one press per key.
        session.WaitUntil(() => recorder.MinusPresses >= 2, "the minus keys");

        Assert.Equal(2, session.Invoke(_ => recorder.PlusPresses));
        Assert.Equal(2, session.Invoke(_ => recorder.MinusPresses));
    }

    [SkippableFact]
    public void ControlQ_ReachesTheEngineAsAChord()
    {
        var (session, input, recorder, _) = Open("chords");
        using var _s = session;

        input.Click(900, 600);
        for (var i = 0; i < 5; i++) input.Key("ctrl+q");
        session.WaitUntil(() => recorder.ControlQPresses >= 5, "five Ctrl+Q chords");

        // The wait accepts five or more; this equality rejects a chord that was counted twice.
        Assert.Equal(5, session.Invoke(_ => recorder.ControlQPresses));
    }

    [SkippableFact]
    public void FocusLostAndRegained_ReachTheEngine()
    {
        var (session, input, _, scene) = Open("focus");
        using var _s = session;
        var focus = session.Invoke(_ => scene.World.CreateObject("Focus").AddComponent<FocusRecorder>());

        input.Focus();
        session.WaitUntil(() => Raylib_cs.Raylib.IsWindowFocused(), "the window to hold the focus");
        session.WaitFrames(2);
        // Opening the window may already have recorded focus changes, so the test counts from
        // here. If before is 1, losing the focus must raise the count to 2 and regaining it to 3.
        var before = session.Invoke(_ => focus.Changes.Count);

        input.Focus(away: true);
        session.WaitUntil(() => focus.Changes.Count > before, "focus to be lost");
        input.Focus();
        session.WaitUntil(() => focus.Changes.Count > before + 1, "focus to come back");

        Assert.Equal([false, true], session.Invoke(_ => focus.Changes.Skip(before).ToArray()));
    }
}
