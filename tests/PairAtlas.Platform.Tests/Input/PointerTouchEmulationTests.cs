/*
 * Checks how mouse buttons are turned into touches: left gives one finger, right two and middle
 * three. Each step stands for a frame, in which EndFrame closes the previous one and Apply then
 * writes the pointer, buttons and touches into the shared InputState. The assertions read that
 * state before the next EndFrame, so phases such as Began and Ended are seen in the frame they
 * belong to.
 */
using System.Numerics;
using PairAtlas.Platform.Input;

namespace PairAtlas.Platform.Tests.Input;

public sealed class PointerTouchEmulationTests
{
    private readonly InputState _input = new();
    private readonly PointerTouchEmulation _emulation = new();

    /// <summary>
    /// EndFrame comes before Apply, not after, so that what Apply wrote is still there to be
    /// asserted when this returns.
    /// </summary>
    private void Frame(Vector2 pointer, bool left = false, bool right = false, bool middle = false, float dt = 0.02f)
    {
        _input.EndFrame();
        _emulation.Apply(_input, pointer, [left, right, middle], dt);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void EachButton_HoldsItsNumberOfFingersThroughTheGesture(int button, int fingers)
    {
        bool[] Held(bool down) => [down && button == 0, down && button == 1, down && button == 2];
        var at = new Vector2(300, 200);

        _emulation.Apply(_input, at, Held(true), 0.02f);
        Assert.Equal(fingers, _input.TouchCount);
        Assert.All(_input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));

        _input.EndFrame();
        _emulation.Apply(_input, at + new Vector2(12, -5), Held(true), 0.02f);
        // All fingers move by the pointer's own step, (12, -5), whatever their offset from it.
        Assert.All(_input.Touches, t => Assert.Equal((TouchPhase.Moved, new Vector2(12, -5), 0.02f), (t.Phase, t.DeltaPosition, t.DeltaTime)));

        _input.EndFrame();
        _emulation.Apply(_input, at + new Vector2(12, -5), Held(true), 0.02f);
        Assert.All(_input.Touches, t => Assert.Equal(TouchPhase.Stationary, t.Phase));

        _input.EndFrame();
        // The frame of release still reports the fingers, as Ended; the count drops to zero one
        // frame later.
        _emulation.Apply(_input, at + new Vector2(12, -5), Held(false), 0.02f);
        Assert.Equal(fingers, _input.TouchCount);
        Assert.All(_input.Touches, t => Assert.Equal(TouchPhase.Ended, t.Phase));

        _input.EndFrame();
        _emulation.Apply(_input, at, Held(false), 0.02f);
        Assert.Equal(0, _input.TouchCount);
    }

    [Fact]
    public void Fingers_AreCentredOnThePointer_WithDistinctIds()
    {
        Frame(new Vector2(500, 300), middle: true);
        Assert.Equal([0, 1, 2], _input.Touches.Select(t => t.FingerId));
        // Offsets around the pointer must cancel out: the three positions add up to three times
        // (500, 300).
        Assert.Equal(new Vector2(500, 300), _input.Touches.Aggregate(Vector2.Zero, (s, t) => s + t.Position) / 3f);
        Assert.Equal(PointerTouchEmulation.FingerSpacing, _input.GetTouch(1).Position.X - _input.GetTouch(0).Position.X);
    }

    [Fact]
    public void LeftPress_IsButtonZeroAndOneFinger_RightPressIsNotButtonZero()
    {
        Frame(new Vector2(10, 10), left: true);
        Assert.True(_input.GetButtonDown(0));
        Assert.Equal(1, _input.TouchCount);
        Frame(new Vector2(10, 10));
        Assert.True(_input.GetButtonUp(0));

        // An idle frame after the release, so the ended left touch is gone before the right button
        // starts its own gesture.
        Frame(new Vector2(10, 10));
        Frame(new Vector2(10, 10), right: true);
        Assert.False(_input.GetButton(0));
        Assert.True(_input.GetButtonDown(1));
        Assert.Equal(2, _input.TouchCount);
    }

    [Fact]
    public void ASecondButton_WaitsUntilTheFirstIsReleased()
    {
        Frame(new Vector2(0, 0), left: true);
        // The right button goes down while left holds the gesture, so the finger count stays at
        // one.
        Frame(new Vector2(5, 0), left: true, right: true);
        Assert.Equal(1, _input.TouchCount);

        Frame(new Vector2(5, 0), right: true);
        Assert.Equal(TouchPhase.Ended, Assert.Single(_input.Touches).Phase);

        // Right has been held since the second frame, but its two fingers begin only here, after
        // the frame that ended the left finger.
        Frame(new Vector2(5, 0), right: true);
        Assert.Equal(2, _input.TouchCount);
        Assert.All(_input.Touches, t => Assert.Equal(TouchPhase.Began, t.Phase));
    }

    [Fact]
    public void PointerDelta_IsTheMovementSinceTheLastFrame()
    {
        // Gives the next frame a position to measure from: 106 - 100 = 6 and 97 - 100 = -3.
        Frame(new Vector2(100, 100));
        Frame(new Vector2(106, 97), left: true);
        Assert.Equal(new Vector2(6, -3), _input.PointerDelta);
    }
}
