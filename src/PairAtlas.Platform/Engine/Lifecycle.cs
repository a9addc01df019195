using System.Reflection;

namespace PairAtlas.Platform.Engine;

/// <summary>Creation, enabling, start, per-frame calls and end-of-frame destruction of components.</summary>
internal sealed class Lifecycle(World world)
{
    private static readonly Action<Behaviour> UpdateHook = static b => b.OnUpdate();
    private static readonly Action<Behaviour> LateUpdateHook = static b => b.OnLateUpdate();
    private static readonly Action<Behaviour> EnabledHook = static b => b.OnEnabled();
    private static readonly Action<Behaviour> DisabledHook = static b => b.OnDisabled();
    private static readonly Action<Behaviour> StartHook = static b => b.OnStart();
    private static readonly Action<Component> CreateHook = static c => c.OnCreate();
    private static readonly Action<Component> DestroyedHook = static c => c.OnDestroyed();
    private static readonly Predicate<Behaviour> Gone = static b => b.IsDestroyed;

    // Lists keep the order; the sets beside them answer "already in?" without a scan, so building or
    // tearing down thousands of objects stays linear.
    private readonly List<Component> _batchPending = new();
    private readonly HashSet<Component> _batchPendingSet = new(ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> _startQueue = new();
    private readonly HashSet<Behaviour> _startQueued = new(ReferenceEqualityComparer.Instance);
    private readonly List<Behaviour> _updating = new();
    private readonly List<Behaviour> _lateUpdating = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly HashSet<Component> _destroyComponentSet = new(ReferenceEqualityComparer.Instance);
    private readonly SnapshotStack<Component> _componentCopies = new();
    private int _batchDepth;
    private bool _updatingHasDestroyed;

    /// <summary>Room for the copies of children lists that switching an object walks.</summary>
    public SnapshotStack<Transform> ChildCopies { get; } = new();

    /// <summary>While a batch is open, added components wait so that all are created before any starts.</summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0) return;
        var pending = _batchPending.ToArray();
        _batchPending.Clear();
        _batchPendingSet.Clear();
        foreach (var c in pending)
            if (!c.IsCreated && !c.IsDestroyed && c.Owner.ActiveInHierarchy && !c.Owner.IsDestroyed)
                Create(c);
    }

    public void ComponentAdded(Component c)
    {
        if (_batchDepth > 0) AddPending(c);
        else if (c.Owner.ActiveInHierarchy) Create(c);
    }

    private void Create(Component c)
    {
        c.IsCreated = true;
        Call(c, CreateHook, nameof(Component.OnCreate));
        c.RefreshLive();
        if (c is Behaviour b && b.Enabled && !b.IsDestroyed && b.Owner.ActiveInHierarchy)
            Enable(b);
    }

    // Hooks a type does not override are skipped: filtering a long list switches thousands of behaviours.
    private void Enable(Behaviour b)
    {
        if (b.Overrides(BehaviourHooks.Enabled)) Call(b, EnabledHook, nameof(Behaviour.OnEnabled));
        if (!b.IsStarted && _startQueued.Add(b)) _startQueue.Add(b);
    }

    private void Disable(Behaviour b)
    {
        if (b.Overrides(BehaviourHooks.Disabled)) Call(b, DisabledHook, nameof(Behaviour.OnDisabled));
    }

    public void EnabledChanged(Behaviour b, bool enabled)
    {
        if (enabled) Enable(b);
        else Disable(b);
    }

    public void ActiveChanged(SceneObject obj, bool active)
    {
        // A copy, as hooks may add or remove components.
        var components = obj.ComponentList;
        var start = _componentCopies.Push(components);
        var end = start + components.Count;
        try
        {
            for (var i = start; i < end; i++) Switch(_componentCopies[i], active);
        }
        finally
        {
            _componentCopies.PopTo(start);
        }
        if (!active) world.Routines.StopAllOf(obj);
    }

    private void Switch(Component c, bool active)
    {
        if (c.IsDestroyed) return;
        if (active)
        {
            if (!c.IsCreated)
            {
                if (_batchDepth > 0) AddPending(c);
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

    public void RunStarts()
    {
        if (_startQueue.Count == 0) return;
        var queue = _startQueue.ToArray();
        _startQueue.Clear();
        _startQueued.Clear();
        foreach (var b in queue)
        {
            if (b.IsDestroyed || b.IsStarted) continue;
            if (!b.IsActiveAndEnabled) continue; // queued again when it is enabled
            b.IsStarted = true;
            if (b.Overrides(BehaviourHooks.Update)) _updating.Add(b);
            if (b.Overrides(BehaviourHooks.LateUpdate)) _lateUpdating.Add(b);
            Call(b, StartHook, nameof(Behaviour.OnStart));
        }
    }

    public void RunUpdates() => RunEach(_updating, UpdateHook, nameof(Behaviour.OnUpdate));

    public void RunLateUpdates() => RunEach(_lateUpdating, LateUpdateHook, nameof(Behaviour.OnLateUpdate));

    /// <summary>
    /// Calls the hook on the behaviours in the list when it starts; destroyed ones stay in place until
    /// the list is compacted after the pass. Nothing is allocated unless a hook throws.
    /// </summary>
    private void RunEach(List<Behaviour> behaviours, Action<Behaviour> hook, string hookName)
    {
        var count = behaviours.Count;
        for (var i = 0; i < count && i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b.IsActiveAndEnabled) Call(b, hook, hookName);
        }
    }

    /// <summary>
    /// The engine's catch-and-log around one hook, as World.Guard does, with the log line made only when
    /// the hook throws: hooks run thousands of times when a long list is built or filtered.
    /// </summary>
    private void Call<T>(T component, Action<T> hook, string hookName) where T : Component
    {
        try
        {
            hook(component);
        }
        catch (Exception e)
        {
            world.Log.Exception($"{component.GetType().Name}.{hookName} on '{component.Owner.Name}'", e is TargetInvocationException { InnerException: { } inner } ? inner : e);
        }
    }

    private void AddPending(Component c)
    {
        if (_batchPendingSet.Add(c)) _batchPending.Add(c);
    }

    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        _destroyObjects.Add(obj);
    }

    public void Destroy(Component c)
    {
        if (c.IsDestroyed || !_destroyComponentSet.Add(c)) return;
        _destroyComponents.Add(c);
    }

    public bool HasPendingDestruction => _destroyObjects.Count > 0 || _destroyComponents.Count > 0;

    public void FlushDestruction()
    {
        while (HasPendingDestruction)
        {
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            _destroyComponentSet.Clear();
            foreach (var c in components) DestroyNow(c);
            var objects = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var o in objects) DestroyNow(o);
        }
        CompactUpdating();
    }

    /// <summary>Drops destroyed behaviours from the per-frame lists in one pass.</summary>
    private void CompactUpdating()
    {
        if (!_updatingHasDestroyed) return;
        _updatingHasDestroyed = false;
        _updating.RemoveAll(Gone);
        _lateUpdating.RemoveAll(Gone);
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
            // Left in the lists (skipped as destroyed) and removed together at the end of the frame.
            if (b.IsStarted) _updatingHasDestroyed = true;
        }
        if (c.IsCreated) Call(c, DestroyedHook, nameof(Component.OnDestroyed));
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
}
