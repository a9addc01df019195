using System.Collections;
using PairAtlas.Platform.Operations;

namespace PairAtlas.Platform.Engine;

/// <summary>What a routine step yields. Anything else ends the routine with a log line.</summary>
public abstract class Wait
{
    private Wait() { }

    public static Wait NextFrame { get; } = new NextFrameWait();

    /// <summary>Seconds of scaled game time; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds);

    /// <summary>Resumes in a later frame once the operation is done.</summary>
    public static Wait For(IPendingOperation operation) => new OperationWait(operation);

    /// <summary>Runs another routine to its end, then resumes.</summary>
    public static Wait Routine(IEnumerator steps) => new NestedWait(steps);

    internal sealed class NextFrameWait : Wait;

    internal sealed class SecondsWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class OperationWait(IPendingOperation operation) : Wait
    {
        public IPendingOperation Operation { get; } = operation;
    }

    internal sealed class NestedWait(IEnumerator steps) : Wait
    {
        public IEnumerator Steps { get; } = steps;
    }
}
