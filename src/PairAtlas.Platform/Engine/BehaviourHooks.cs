/*
 * Finds by reflection which of four hooks a behaviour type overrides and caches the answer per
 * type as bit flags, so the lifecycle can skip calls that would reach only an empty base method.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PairAtlas.Platform.Engine;

/// <summary>The per-frame and switching hooks a behaviour type overrides; the lifecycle calls only those.</summary>
[Flags]
internal enum BehaviourHooks
{
    None = 0,
    Enabled = 1,
    Disabled = 2,
    Update = 4,
    LateUpdate = 8,
}

internal static class BehaviourHookTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourHooks> PerType = new();

    public static BehaviourHooks For(Type type) => PerType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.OnEnabled)) ? BehaviourHooks.Enabled : BehaviourHooks.None) |
        (Overrides(t, nameof(Behaviour.OnDisabled)) ? BehaviourHooks.Disabled : BehaviourHooks.None) |
        (Overrides(t, nameof(Behaviour.OnUpdate)) ? BehaviourHooks.Update : BehaviourHooks.None) |
        (Overrides(t, nameof(Behaviour.OnLateUpdate)) ? BehaviourHooks.LateUpdate : BehaviourHooks.None));

    private static bool Overrides(Type type, string hook)
    {
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // GetMethod returns the most derived version, so an override inherited from an
        // intermediate class counts too; a type that leaves the hook alone gets Behaviour as
        // declaring type.
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
