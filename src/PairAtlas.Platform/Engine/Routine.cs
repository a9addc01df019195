/*
 * Runs an iterator in slices across frames. Step moves the innermost iterator on until it yields a
 * wait, ends or throws; Advance tests that wait in later frames and calls Step again once it is
 * over. The stack holds the nested iterators with the running one on top, and the routine is
 * finished when the stack is empty, Stop was called or a step failed.
 */
using System.Collections;

namespace PairAtlas.Platform.Engine;

/// <summary>A deferred routine in flight, owned by one behaviour.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _waiting;
    private float _secondsLeft;
    private int _waitFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Behaviour Owner { get; }
    public bool IsFinished { get; private set; }

    public void Stop() => IsFinished = true;

    /// <summary>Runs steps until the next wait or the end.</summary>
    internal void Step(World world)
    {
        // The flag is read again on each turn, as the code just run may have stopped its own
        // routine.
        while (!IsFinished && _stack.Count > 0)
        {
            bool moved;
            object? yielded;
            try
            {
                moved = _stack.Peek().MoveNext();
                yielded = moved ? _stack.Peek().Current : null;
            }
            catch (Exception e)
            {
                world.Log.Exception($"Routine of {Owner.GetType().Name} on '{Owner.Owner.Name}' failed", e);
                // A failure in a nested iterator ends the outer ones too; they get no chance to
                // catch it.
                IsFinished = true;
                return;
            }
            if (!moved)
            {
                // The outer iterator goes on in this same frame, without a wait of its own.
                _stack.Pop();
                continue;
            }
            switch (yielded)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Wait.NestedWait nestedWait:
                    _stack.Push(nestedWait.Steps);
                    continue;
                case Wait.SecondsWait seconds:
                    _secondsLeft = seconds.Duration;
                    break;
                case Wait wait:
                    break;
                default:
                    world.Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.Owner.Name}' yielded '{yielded ?? "null"}', which is not a wait; it ends here.");
                    IsFinished = true;
                    return;
            }
            _waiting = (Wait)yielded;
            _waitFrame = world.Time.FrameCount;
            return;
        }
        IsFinished = true;
    }

    /// <summary>Called once per frame in the routine phase; resumes when the wait is over.</summary>
    internal void Advance(World world)
    {
        if (IsFinished || _waiting is null) return;
        // Whatever was yielded in this very frame waits at least until the next one.
        if (_waitFrame == world.Time.FrameCount) return;
        // Testing a seconds wait also subtracts this frame's time, so it must happen once per
        // frame. With 0.05 seconds and frames of 0.02, the rest goes 0.03, 0.01, -0.01 and the
        // routine resumes at the third test; the small tolerance lets a rounding remainder count
        // as zero.
        var ready = _waiting switch
        {
            Wait.NextFrameWait => true,
            Wait.SecondsWait => (_secondsLeft -= world.Time.DeltaTime) <= 1e-6f,
            Wait.OperationWait op => op.Operation.IsDone,
            _ => true,
        };
        if (!ready) return;
        _waiting = null;
        Step(world);
    }
}
