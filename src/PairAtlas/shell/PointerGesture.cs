using System.Numerics;
using PairAtlas.Platform.Input;

namespace PairAtlas.Shell;

/// <summary>
/// One frame of the pointer as the view gestures read it: the finger count, the primary press (mouse
/// button 0, or a finger that touched down), the pointer position and its movement since the last frame.
/// </summary>
public readonly record struct PointerGesture(int Touches, bool Down, bool Held, Vector2 Position, Vector2 Movement)
{
    public static PointerGesture Read(InputState input)
    {
        var touchDown = false;
        var touchHeld = false;
        foreach (var touch in input.Touches)
        {
            touchDown |= touch.Phase == TouchPhase.Began;
            touchHeld |= touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);
        }
        return new PointerGesture(input.TouchCount, input.GetButtonDown(0) || touchDown, input.GetButton(0) || touchHeld,
            input.PointerPosition, input.PointerDelta);
    }
}
