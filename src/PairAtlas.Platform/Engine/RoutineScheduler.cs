/*
 * Holds the routines in flight and moves them on once per Advance. Start runs the first steps
 * before it returns; later steps come from Advance. Stopping just marks a routine as finished, and
 * it leaves the list at the end of the next pass.
 */
using System.Collections;

namespace PairAtlas.Platform.Engine;

internal sealed class RoutineScheduler(World world)
{
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _advancing = new();

    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.Owner.ActiveInHierarchy)
        {
            // The caller still gets a routine, already finished, rather than null.
            world.Log.Error($"Routine not started: '{owner.Owner.Name}' is inactive or destroyed.");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so a StopAll made from inside that step reaches it.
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
        // A reused copy: routines started during the pass wait for the next frame, and a frame allocates nothing.
        _advancing.Clear();
        foreach (var routine in _routines) _advancing.Add(routine);
        foreach (var routine in _advancing)
            routine.Advance(world);
        _advancing.Clear();
        _routines.RemoveAll(r => r.IsFinished);
    }
}
