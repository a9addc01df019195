/*
 * Counts delayed calls down in scaled game time and invokes them by reflection when due.
 * Scheduling adds an entry and cancelling only flags it. Advance takes off one frame's time per
 * run, makes the due calls, then drops the flagged entries.
 */
namespace PairAtlas.Platform.Engine;

/// <summary>Calls of an operation by name after some seconds of game time.</summary>
internal sealed class DelayedCallScheduler(World world)
{
    private sealed class Entry(Behaviour owner, string operation, float secondsLeft, int frame)
    {
        public Behaviour Owner { get; } = owner;
        public string Operation { get; } = operation;
        public float SecondsLeft { get; set; } = secondsLeft;
        public int Frame { get; } = frame;
        public bool Cancelled { get; set; }
    }

    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _advancing = new();

    public void Schedule(Behaviour owner, string operation, float delaySeconds) =>
        _entries.Add(new Entry(owner, operation, delaySeconds, world.Time.FrameCount));

    public void Cancel(Behaviour owner, string operation)
    {
        // Flagged, not removed: an operation running inside Advance may cancel others, and the
        // pass sees the flag on the same entry objects.
        foreach (var e in _entries)
            if (e.Owner == owner && e.Operation == operation) e.Cancelled = true;
    }

    public void CancelAll(Behaviour owner)
    {
        foreach (var e in _entries)
            if (e.Owner == owner) e.Cancelled = true;
    }

    public bool IsPending(Behaviour owner, string operation) =>
        _entries.Any(e => !e.Cancelled && e.Owner == owner && e.Operation == operation);

    public void Advance()
    {
        // A reused copy: calls scheduled during the pass wait for the next frame, and a frame allocates nothing.
        _advancing.Clear();
        foreach (var entry in _entries) _advancing.Add(entry);
        foreach (var entry in _advancing)
        {
            if (entry.Cancelled || entry.Frame == world.Time.FrameCount) continue;
            if (entry.Owner.IsDestroyed) { entry.Cancelled = true; continue; }
            entry.SecondsLeft -= world.Time.DeltaTime;
            // With 0.5 s left and frames of 0.25 s, the second pass reaches 0 and calls; the
            // tolerance keeps a rounding remainder from costing another frame.
            if (entry.SecondsLeft > 1e-6f) continue;
            // Set before the call, so IsPending no longer counts this entry while the operation
            // runs and may schedule itself anew.
            entry.Cancelled = true;
            Call(entry);
        }
        _advancing.Clear();
        _entries.RemoveAll(e => e.Cancelled);
    }

    private void Call(Entry entry)
    {
        // Looked up only when due, so an unknown name gives its warning here, not in Schedule.
        var method = entry.Owner.FindOperation(entry.Operation);
        if (method is null)
        {
            world.Log.Warning($"Delayed call '{entry.Operation}' has no such operation on {entry.Owner.GetType().Name} of '{entry.Owner.Owner.Name}'.");
            return;
        }
        world.Guard($"Delayed call '{entry.Operation}' on '{entry.Owner.Owner.Name}'", () => method.Invoke(entry.Owner, null));
    }
}
