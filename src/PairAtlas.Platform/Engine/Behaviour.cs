using System.Collections;
using System.Reflection;

namespace PairAtlas.Platform.Engine;

/// <summary>A component that can be enabled and receives per-frame, input and application hooks.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private BehaviourHooks? _hooks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsCreated && !IsDestroyed && Owner.ActiveInHierarchy)
                World.Lifecycle.EnabledChanged(this, value);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && IsCreated && !IsDestroyed && Owner.ActiveInHierarchy;

    public bool IsStarted { get; internal set; }

    /// <summary>Whether this behaviour's type overrides the hook; found once per type.</summary>
    internal bool Overrides(BehaviourHooks hook) => ((_hooks ??= BehaviourHookTable.For(GetType())) & hook) != 0;

    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnFocusChanged(bool hasFocus) { }
    protected internal virtual void OnQuit() { }

    /// <summary>The pointer went down on this object's collider.</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>The pointer went down and came up on this object's collider.</summary>
    protected internal virtual void OnPointerClick() { }

    /// <summary>Starts a routine; its first step runs inside this call, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator steps) => World.Routines.Start(this, steps);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls the named operation of this behaviour after the given seconds of game time.</summary>
    public void Invoke(string operation, float delaySeconds) => World.DelayedCalls.Schedule(this, operation, delaySeconds);

    public void CancelInvoke() => World.DelayedCalls.CancelAll(this);

    public void CancelInvoke(string operation) => World.DelayedCalls.Cancel(this, operation);

    public bool IsInvoking(string operation) => World.DelayedCalls.IsPending(this, operation);

    internal MethodInfo? FindOperation(string operation) =>
        GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
}
