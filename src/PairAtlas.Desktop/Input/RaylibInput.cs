using System.Numerics;
using PairAtlas.Platform.Input;
using Raylib_cs;

namespace PairAtlas.Desktop;

/// <summary>Copies one frame of raylib's mouse, wheel, keys and typed characters into the engine's input.</summary>
internal sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey[] Physical)[] KeyMap =
    [
        (Key.Escape, [KeyboardKey.Escape]),
        (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]),
        (Key.Tab, [KeyboardKey.Tab]),
        (Key.Backspace, [KeyboardKey.Backspace]),
        (Key.Delete, [KeyboardKey.Delete]),
        (Key.Left, [KeyboardKey.Left]),
        (Key.Right, [KeyboardKey.Right]),
        (Key.Up, [KeyboardKey.Up]),
        (Key.Down, [KeyboardKey.Down]),
        (Key.Home, [KeyboardKey.Home]),
        (Key.End, [KeyboardKey.End]),
        (Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
        (Key.Control, [KeyboardKey.LeftControl, KeyboardKey.RightControl, KeyboardKey.LeftSuper, KeyboardKey.RightSuper]),
        (Key.A, [KeyboardKey.A]),
        (Key.C, [KeyboardKey.C]),
        (Key.V, [KeyboardKey.V]),
        (Key.X, [KeyboardKey.X]),
        (Key.Space, [KeyboardKey.Space]),
        (Key.Plus, [KeyboardKey.Equal, KeyboardKey.KpAdd]),
        (Key.Minus, [KeyboardKey.Minus, KeyboardKey.KpSubtract]),
        (Key.Q, [KeyboardKey.Q]),
        (Key.R, [KeyboardKey.R]),
        (Key.M, [KeyboardKey.M]),
        (Key.Zero, [KeyboardKey.Zero, KeyboardKey.Kp0]),
        (Key.F11, [KeyboardKey.F11]),
        (Key.F, [KeyboardKey.F]),
        (Key.K, [KeyboardKey.K]),
    ];

    private readonly PointerTouchEmulation _touches = new();
    private readonly bool[] _buttons = new bool[InputState.ButtonCount];
    private readonly HashSet<KeyboardKey> _queuedPresses = new();

    public void Read(InputState input, float deltaSeconds)
    {
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);
        _buttons[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        _buttons[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        _buttons[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        _touches.Apply(input, pointer, _buttons, deltaSeconds);

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.AddWheel(wheel);

        // The press queue keeps a quick tap whose release fell in the same frame; the polled state would miss it.
        _queuedPresses.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed()) _queuedPresses.Add((KeyboardKey)k);

        // A modifier let go in the frame in which another key came keeps its hold for that frame: a quick
        // chord (Ctrl+Q pressed and released between two frames) still reaches the app as a chord.
        var anotherKeyCame = _queuedPresses.Count > 0;
        foreach (var (key, physical) in KeyMap)
        {
            var pressed = false;
            var held = false;
            foreach (var k in physical)
            {
                pressed |= _queuedPresses.Contains(k) || Raylib.IsKeyPressed(k) || Raylib.IsKeyPressedRepeat(k);
                held |= Raylib.IsKeyDown(k);
            }
            if (pressed) input.PressKey(key);
            else if (!held && input.IsKeyHeld(key) && !(anotherKeyCame && key is Key.Control or Key.Shift)) input.ReleaseKey(key);
        }

        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c >= 0x20 && c != 0x7f && System.Text.Rune.IsValid(c)) input.TypeText(char.ConvertFromUtf32(c));
    }
}
