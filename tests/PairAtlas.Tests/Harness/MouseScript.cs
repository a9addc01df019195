using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Tests.Harness;

/// <summary>
/// Mouse input for a headless world, turned into touches by the same emulation the desktop uses: a left drag
/// is one finger, a right drag two, a middle drag three. Each call is one frame of the given length.
/// </summary>
internal sealed class MouseScript(World world)
{
    public const int Left = 0;
    public const int Right = 1;
    public const int Middle = 2;
    public const int None = -1;

    private readonly PointerTouchEmulation _touches = new();
    private readonly bool[] _held = new bool[InputState.ButtonCount];

    public Vector2 Pointer { get; private set; } = new(640, 400);

    public void Frame(float seconds, Vector2? pointer = null, int button = None)
    {
        Pointer = pointer ?? Pointer;
        Array.Clear(_held);
        if (button >= 0) _held[button] = true;
        _touches.Apply(world.Input, Pointer, _held, seconds);
        world.Tick(seconds);
    }

    /// <summary>Presses at the current pointer, moves by step in each of the frames, then releases.</summary>
    public void Drag(int button, Vector2 step, int frames, float seconds)
    {
        Frame(seconds, Pointer, button);
        for (var i = 0; i < frames; i++) Frame(seconds, Pointer + step, button);
        Frame(seconds, Pointer);
    }

    /// <summary>Frames without input for the given time.</summary>
    public void Idle(float totalSeconds, float seconds)
    {
        for (var t = 0f; t < totalSeconds - 1e-6f; t += seconds) Frame(seconds);
    }
}
