using System.Collections;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Core;

/// <summary>
/// The one request routine of a kind that a requester keeps in flight, with the request context it was
/// started for. Asking again for the same context while it runs changes nothing, so repeated calls and
/// retries never pile up; asking for another context stops it first, so its late answer is never used.
/// </summary>
public sealed class RequestLoop
{
    private Routine? _routine;

    /// <summary>The request context of the routine in flight, or of the last one.</summary>
    public string Context { get; private set; } = "";

    public bool IsRunning => _routine is { IsFinished: false };

    /// <summary>Starts the routine unless one for the same context is still in flight.</summary>
    public void Start(Behaviour owner, string context, Func<IEnumerator> steps)
    {
        if (IsRunning && context == Context) return;
        Restart(owner, context, steps);
    }

    /// <summary>Stops the routine in flight, if any, and starts a fresh one: a retry, or a change of context.</summary>
    public void Restart(Behaviour owner, string context, Func<IEnumerator> steps)
    {
        _routine?.Stop();
        Context = context;
        _routine = owner.StartRoutine(steps());
    }
}
