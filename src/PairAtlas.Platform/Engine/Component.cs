namespace PairAtlas.Platform;

/// <summary>
/// Base of everything attached to a scene object.
///
/// Lifecycle, in order:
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

    internal void Attach(SceneObject owner) => _owner = owner;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => Owner.AddComponent<T>();
}
