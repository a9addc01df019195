/*
 * Sums up the world's input once per update, so that a test can look at the totals after many
 * frames. Counters and text only grow and are never reset, which means a second check in one test
 * has to compare with earlier values.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Desktop.Tests;

/// <summary>Keeps what the engine's input showed over the frames, as components would read it.</summary>
public sealed class InputRecorder : Behaviour
{
    public string Typed { get; private set; } = "";
    public int BackPresses { get; private set; }
    public float WheelTotal { get; private set; }
    public int MaxTouches { get; private set; }
    public int PrimaryDowns { get; private set; }
    public int PrimaryUps { get; private set; }
    public List<TouchPhase> FirstFingerPhases { get; } = new();
    public List<float> FingerSpreads { get; } = new();
    public int PlusPresses { get; private set; }
    public int MinusPresses { get; private set; }
    public int ControlQPresses { get; private set; }

    protected override void OnUpdate()
    {
        var input = World.Input;
        Typed += input.TypedText;
        if (input.BackPressed) BackPresses++;
        if (input.IsKeyDown(Key.Plus)) PlusPresses++;
        if (input.IsKeyDown(Key.Minus)) MinusPresses++;
        if (input.IsKeyDown(Key.Q) && input.IsKeyHeld(Key.Control)) ControlQPresses++;
        WheelTotal += input.Wheel;
        if (input.GetButtonDown(0)) PrimaryDowns++;
        if (input.GetButtonUp(0)) PrimaryUps++;
        MaxTouches = Math.Max(MaxTouches, input.TouchCount);
        // Without a finger there is no touch 0 to read, so both finger lists stay as they are.
        if (input.TouchCount == 0) return;
        var phase = input.GetTouch(0).Phase;
        // Repeats are folded: Began, Moved, Moved, Ended is kept as Began, Moved, Ended.
        if (FirstFingerPhases.Count == 0 || FirstFingerPhases[^1] != phase) FirstFingerPhases.Add(phase);
        // Horizontal distance only: fingers at x 100 and 340 give 240.
        if (input.TouchCount >= 2) FingerSpreads.Add(Math.Abs(input.GetTouch(1).Position.X - input.GetTouch(0).Position.X));
    }
}
