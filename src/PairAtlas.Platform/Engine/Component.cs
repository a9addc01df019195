namespace PairAtlas.Platform.Engine;

/// <summary>
/// Base of everything attached to a scene object.
///
/// Lifecycle, in order:
///   OnAttached    once, as soon as it is added to its owner, active or not: from here on it has a world
///   OnCreate      once, when the owner is first active (for a scene: every active object's
///                 components are created before any of them starts)
///   OnEnabled     each time the behaviour becomes enabled on an active object (right after OnCreate too)
///   OnStart       once, at the start phase of the next frame, before the first OnUpdate
///   OnUpdate      once per frame while enabled and active
///   OnLateUpdate  after every frame's updates, routines and delayed calls
///   OnDisabled    when disabled, deactivated or before destruction
///   OnDestroyed   at the end of the frame in which Destroy was called
/// Focus and quit notifications reach every created behaviour of an active object.
/// An exception in any hook is logged and ends only that call.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => Owner.Transform;
    public World World => Owner.World;
    public string Name => Owner.Name;
    public string Tag => Owner.Tag;

    public bool IsCreated { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Created, on an active object and not destroyed: what the engine's per-frame registries hold.</summary>
    internal bool IsLive { get; private set; }

    internal void Attach(SceneObject owner) => _owner = owner;

    /// <summary>Called by the lifecycle after every change that can make a component live or not.</summary>
    internal void RefreshLive()
    {
        var live = IsCreated && !IsDestroyed && Owner.ActiveInHierarchy;
        if (live == IsLive) return;
        IsLive = live;
        OnLiveChanged(live);
    }

    /// <summary>For engine components that keep a registry entry; app components use the lifecycle hooks.</summary>
    private protected virtual void OnLiveChanged(bool live) { }

    /// <summary>For what a component takes from its world once, when it is added (its construction has no world yet).</summary>
    protected internal virtual void OnAttached() { }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Owner.AddComponent<T>();
}
