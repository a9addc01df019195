/*
 * Holds the components of a scene object and the searches over them. AddComponent attaches and
 * lists the component, runs its OnAttached hook and only then tells the lifecycle. The searches
 * pass over destroyed components; those through children and parents repeat the single-object
 * search at each node, starting with this object.
 */
namespace PairAtlas.Platform.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = new();
    private Component? _keptAtHand;

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.Attach(this);
        _components.Add(component);
        // The first such component stays; later ones do not replace it.
        if (component is IKeptAtHand) _keptAtHand ??= component;
        try
        {
            component.OnAttached();
        }
        catch (Exception e)
        {
            // A failing hook is logged and the component stays attached, so the lifecycle still
            // hears of it below.
            World.Log.Exception($"{component.GetType().Name}.OnAttached", e);
        }
        World.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    /// <summary>
    /// Evaluated lazily over the live list: adding or removing a component inside the caller's loop
    /// makes its next move throw, so copy the result first.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>Depth-first, this object first. Allocates nothing: lists look up their entries' parts with it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, as its descendants count as
        // inactive too.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in GetComponents<T>()) yield return c;
        // Copied, so the caller may move children between two results without breaking this loop.
        foreach (var child in Transform.Children.ToArray())
            foreach (var c in child.Owner.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Active state is not looked at, so a match on an inactive parent counts.
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.Owner.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>What GetComponent&lt;IKeptAtHand&gt; answers, without the search.</summary>
    internal Component? KeptAtHand => _keptAtHand is { IsDestroyed: false } kept ? kept : null;

    internal void RemoveComponentEntry(Component component)
    {
        _components.Remove(component);
        // Searched after the removal, so the leaving component cannot be found again; the next
        // match in the list takes over, or null.
        if (ReferenceEquals(component, _keptAtHand)) _keptAtHand = GetComponent<IKeptAtHand>() as Component;
    }

    /// <summary>This object and every descendant, depth-first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in Transform.Children.ToArray())
            foreach (var o in child.Owner.SelfAndDescendants())
                yield return o;
    }
}
