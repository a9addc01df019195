using System.Collections.Concurrent;
using System.Reflection;

namespace PairAtlas.Platform;

/// <summary>Creation, enabling, start, per-frame calls and end-of-frame destruction of components.</summary>
internal sealed class Lifecycle(World world)
{
    private static readonly ConcurrentDictionary<(Type, string), bool> OverrideCache = new();

    private readonly List<Component> _batchPending = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _lateUpdating = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private int _batchDepth;

    /// <summary>While a batch is open, added components wait so that all are created before any starts.</summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var pending = _batchPending.ToArray();
        _batchPending.Clear();
        foreach (var c in pending)
            if (!c.IsCreated && !c.IsDestroyed && c.Owner.ActiveInHierarchy && !c.Owner.IsDestroyed)
                Create(c);
    }

    public void ComponentAdded(Component c)
    {
        if (_batchDepth > 0) _batchPending.Add(c);
        else if (c.Owner.ActiveInHierarchy) Create(c);
    }

    private void Create(Component c)
    {
        c.IsCreated = true;
        world.Guard($"{c.GetType().Name}.OnCreate on '{c.Owner.Name}'", c.OnCreate);
        c.RefreshLive();
        if (c is Behaviour b && b.Enabled && !b.IsDestroyed && b.Owner.ActiveInHierarchy)
            Enable(b);
    }

    private void Enable(Behaviour b)
    {
        world.Guard($"{b.GetType().Name}.OnEnabled on '{b.Owner.Name}'", b.OnEnabled);
        if (!b.IsStarted && !_startQueue.Contains(b)) _startQueue.Add(b);
    }

    private void Disable(Behaviour b) =>
        world.Guard($"{b.GetType().Name}.OnDisabled on '{b.Owner.Name}'", b.OnDisabled);

    public void EnabledChanged(Behaviour b, bool enabled)
    {
        if (enabled) Enable(b);
        else Disable(b);
    }

    public void ActiveChanged(SceneObject obj, bool active)
    {
        foreach (var c in obj.Components.ToArray())
        {
            if (c.IsDestroyed) continue;
            if (active)
            {
                if (!c.IsCreated)
                {
                    if (_batchDepth > 0)
                    {
                        if (!_batchPending.Contains(c)) _batchPending.Add(c);
                    }
                    else Create(c);
                }
                else if (c is Behaviour { Enabled: true } b) Enable(b);
            }
            else if (c.IsCreated && c is Behaviour { Enabled: true } b)
            {
                Disable(b);
            }
            c.RefreshLive();
        }
        if (!active) world.Routines.StopAllOf(obj);
    }

    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        var queue = _startQueue.ToArray();
        _startQueue.Clear();
        foreach (var b in queue)
        {
            if (b.IsDestroyed || b.IsStarted) continue;
            if (!b.IsActiveAndEnabled) continue; // queued again when it is enabled
            b.IsStarted = true;
            if (Overrides(b, nameof(Behaviour.OnUpdate))) _updating.Add(b);
            if (Overrides(b, nameof(Behaviour.OnLateUpdate))) _lateUpdating.Add(b);
            world.Guard($"{b.GetType().Name}.OnStart on '{b.Owner.Name}'", b.OnStart);
        }
    }

    public void RunUpdates()
    {
        foreach (var b in _updating.ToArray())
            if (b.IsActiveAndEnabled)
                world.Guard($"{b.GetType().Name}.OnUpdate on '{b.Owner.Name}'", b.OnUpdate);
    }

    public void RunLateUpdates()
    {
        foreach (var b in _lateUpdating.ToArray())
            if (b.IsActiveAndEnabled)
                world.Guard($"{b.GetType().Name}.OnLateUpdate on '{b.Owner.Name}'", b.OnLateUpdate);
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyObjects.Add(obj);
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed || _destroyComponents.Contains(c)) return;
        _destroyComponents.Add(c);
    }

    public bool HasPendingDestruction => _destroyObjects.Count > 0 || _destroyComponents.Count > 0;

    public void FlushDestruction()
    {
        while (HasPendingDestruction)
        {
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in components) DestroyNow(c);
            var objects = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in objects) DestroyNow(o);
        }
    }

    /// <summary>Destroys at once; used at end of frame and when a scene is replaced.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var child in obj.Transform.Children.ToArray()) DestroyNow(child.Owner);
        foreach (var c in obj.Components.ToArray()) DestroyNow(c);
        obj.IsDestroyed = true;
        world.Routines.StopAllOf(obj);
        world.DetachDestroyed(obj);
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.IsActiveAndEnabled) Disable(b);
            world.Routines.StopAll(b);
            world.DelayedCalls.CancelAll(b);
            _updating.Remove(b);
            _lateUpdating.Remove(b);
            _startQueue.Remove(b);
        }
        if (c.IsCreated) world.Guard($"{c.GetType().Name}.OnDestroyed on '{c.Owner.Name}'", c.OnDestroyed);
        c.IsDestroyed = true;
        c.RefreshLive();
        c.Owner.RemoveComponentEntry(c);
    }

    public void Broadcast(Action<Behaviour> call, string what)
    {
        foreach (var obj in world.AllObjects().ToArray())
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var c in obj.Components.ToArray())
                if (c is Behaviour { IsCreated: true, IsDestroyed: false } b)
                    world.Guard($"{b.GetType().Name}.{what} on '{obj.Name}'", () => call(b));
        }
    }

    private static bool Overrides(Behaviour b, string hook) =>
        OverrideCache.GetOrAdd((b.GetType(), hook), key =>
        {
            var method = key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            return method is not null && method.DeclaringType != typeof(Behaviour);
        });
}
