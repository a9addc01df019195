using System.Collections.Concurrent;
using System.Reflection;

namespace PairAtlas.Platform.Engine;

/// <summary>
/// Calls an operation by name, without arguments, on every component of an object that has one. Each call
/// runs inside the engine's catch-and-log, so one failing component does not stop the others.
/// </summary>
public static class OperationMessages
{
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> Lookup = new();

    /// <summary>Returns how many components were called; a name no component has is logged and calls nothing.</summary>
    public static int SendMessage(this SceneObject target, string operation)
    {
        var world = target.World;
        var called = 0;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed || FindOperation(component.GetType(), operation) is not { } method) continue;
            called++;
            world.Guard($"{component.GetType().Name}.{operation} on '{target.Name}'", () => method.Invoke(component, null));
        }
        if (called == 0) world.Log.Warning($"No component of '{target.Name}' has an operation '{operation}'.");
        return called;
    }

    private static MethodInfo? FindOperation(Type type, string name) =>
        string.IsNullOrEmpty(name)
            ? null
            : Lookup.GetOrAdd((type, name), key =>
                key.Type.GetMethod(key.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
}
