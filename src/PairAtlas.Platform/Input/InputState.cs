using System.Numerics;

namespace PairAtlas.Platform.Input;

/// <summary>
/// Input as components read it. The backend (or a test) writes it before each frame; per-frame
/// edges (down, up, wheel, typed text) are cleared after the frame.
/// Pointer positions are in pixels with y growing upwards from the bottom of the window.
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 3;

    private readonly bool[] _held = new bool[ButtonCount];
    private readonly bool[] _down = new bool[ButtonCount];
    private readonly bool[] _up = new bool[ButtonCount];
    private readonly HashSet<Key> _keysHeld = new();
    private readonly HashSet<Key> _keysDown = new();
    private readonly HashSet<Key> _keysUp = new();
    private readonly List<Touch> _touches = new();
    private Vector2 _pointer;
    private Vector2 _lastFramePointer;
    private bool _pointerSeen;

    public Vector2 PointerPosition => _pointer;

    /// <summary>Pointer movement since the last frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel movement this frame; positive away from the user.</summary>
    public float Wheel { get; private set; }

    public string TypedText { get; private set; } = "";

    public IReadOnlyList<Touch> Touches => _touches;
    public int TouchCount => _touches.Count;

    public bool GetButton(int button) => _held[button];
    public bool GetButtonDown(int button) => _down[button];
    public bool GetButtonUp(int button) => _up[button];

    public bool IsKeyHeld(Key key) => _keysHeld.Contains(key);
    public bool IsKeyDown(Key key) => _keysDown.Contains(key);
    public bool IsKeyUp(Key key) => _keysUp.Contains(key);

    /// <summary>The platform's back key (Escape on the desktop).</summary>
    public bool BackPressed => IsKeyDown(Key.Escape);

    public Touch GetTouch(int index) => _touches[index];

    public void SetPointer(Vector2 position)
    {
        if (!_pointerSeen)
        {
            _lastFramePointer = position;
            _pointerSeen = true;
        }
        _pointer = position;
        PointerDelta = _pointer - _lastFramePointer;
    }

    public void SetButton(int button, bool held)
    {
        if (held && !_held[button]) _down[button] = true;
        if (!held && _held[button]) _up[button] = true;
        _held[button] = held;
    }

    public void AddWheel(float amount) => Wheel += amount;

    /// <summary>A key press this frame; repeated presses from key repeat count as presses.</summary>
    public void PressKey(Key key)
    {
        _keysDown.Add(key);
        _keysHeld.Add(key);
    }

    /// <summary>A press that a widget has used up this frame, so that nothing after it sees the key as pressed.</summary>
    internal void TakeKey(Key key) => _keysDown.Remove(key);

    public void ReleaseKey(Key key)
    {
        if (_keysHeld.Remove(key)) _keysUp.Add(key);
    }

    public void TypeText(string text) => TypedText += text;

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    /// <summary>Clears the edges of the frame that just ran.</summary>
    internal void EndFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _keysDown.Clear();
        _keysUp.Clear();
        Wheel = 0;
        TypedText = "";
        _lastFramePointer = _pointer;
        PointerDelta = Vector2.Zero;
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.RemoveAt(i);
            else _touches[i] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
    }
}
