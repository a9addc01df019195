using PairAtlas.Platform;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Core;

/// <summary>
/// The one instance of a component that the other components of its world reach by name, kept in the
/// world's slot for its type. One that was destroyed, or whose world was shut down, is never handed out.
/// </summary>
public static class LiveInstance
{
    public static T? Of<T>(World world) where T : Component =>
        world.Find<T>() is { IsDestroyed: false } found && !world.IsShutDown ? found : null;

    /// <summary>Empties the slot if it still holds this component.</summary>
    public static void Forget<T>(T component) where T : Component
    {
        if (component.World.Find<T>() == component) component.World.Clear<T>();
    }
}
