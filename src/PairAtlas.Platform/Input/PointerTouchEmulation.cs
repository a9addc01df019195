using System.Numerics;

namespace PairAtlas.Platform.Input;

/// <summary>
/// Turns mouse buttons into the touches a phone would report: a left drag is one finger, a right
/// drag two fingers moving together (pan), a middle drag three fingers. The button that started a
/// gesture drives it until it is released; other buttons wait. Buttons are reported as buttons too,
/// so a left press is both button 0 and one finger — readers pick one of the two, never both.
/// </summary>
public sealed class PointerTouchEmulation
{
    /// <summary>Pixels between neighbouring emulated fingers.</summary>
    public const float FingerSpacing = 40f;

    private readonly List<Touch> _touches = new();
    private int _button = -1;
    private Vector2 _lastPointer;

    /// <summary>Number of fingers of the gesture in progress, 0 when none.</summary>
    public int FingerCount => _button < 0 ? 0 : FingersFor(_button);

    /// <summary>Writes pointer, buttons and touches of one frame; held is indexed by button (0 left, 1 right, 2 middle).</summary>
    public void Apply(InputState input, Vector2 pointer, ReadOnlySpan<bool> held, float deltaSeconds)
    {
        input.SetPointer(pointer);
        for (var button = 0; button < InputState.ButtonCount; button++)
            input.SetButton(button, button < held.Length && held[button]);

        _touches.Clear();
        var delta = pointer - _lastPointer;
        if (_button >= 0)
        {
            var stillHeld = _button < held.Length && held[_button];
            var phase = !stillHeld ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            AddFingers(pointer, phase, delta, deltaSeconds);
            if (!stillHeld) _button = -1;
        }
        else if (FirstHeld(held) is var button and >= 0)
        {
            _button = button;
            AddFingers(pointer, TouchPhase.Began, Vector2.Zero, deltaSeconds);
        }
        input.SetTouches(_touches);
        _lastPointer = pointer;
    }

    private void AddFingers(Vector2 pointer, TouchPhase phase, Vector2 delta, float deltaSeconds)
    {
        var count = FingersFor(_button);
        var first = -(count - 1) * FingerSpacing / 2f;
        for (var finger = 0; finger < count; finger++)
        {
            var position = pointer + new Vector2(first + finger * FingerSpacing, 0f);
            _touches.Add(new Touch(finger, phase, position, delta, deltaSeconds));
        }
    }

    private static int FingersFor(int button) => button + 1;

    private static int FirstHeld(ReadOnlySpan<bool> held)
    {
        for (var button = 0; button < Math.Min(held.Length, InputState.ButtonCount); button++)
            if (held[button]) return button;
        return -1;
    }
}
