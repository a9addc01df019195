using System.Collections;

namespace PairAtlas.Platform;

internal sealed class RoutineScheduler(World world)
{
    private readonly List<Routine> _routines = new();

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            world.Log.Error($"Routine not started: '{owner.Owner.Name}' is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        _routines.Add(routine);
        routine.Step(world);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void StopAllOf(SceneObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.Owner == obj) r.Stop();
    }

    public void Advance()
    {
        var snapshot = _routines.ToArray();
        foreach (var routine in snapshot)
            routine.Advance(world);
        _routines.RemoveAll(r => r.IsFinished);
    }
}
