using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// The live components of one kind (created, on an active object, not destroyed), kept as they come
/// and go and handed out in hierarchy order. The order is rebuilt only after a change, so reading it
/// costs what it holds, not what the scene holds.
/// </summary>
internal sealed class LiveComponents<T>(World world) where T : Component
{
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private T[] _ordered = [];
    private bool _dirty;
    private int _orderedHierarchyVersion = -1;

    public int Count => _members.Count;

    public void Track(T component, bool live)
    {
        if (live ? _members.Add(component) : _members.Remove(component)) _dirty = true;
    }

    /// <summary>Depth-first hierarchy order, the order a walk from the roots would meet them in.</summary>
    public ReadOnlySpan<T> Ordered
    {
        get
        {
            if (_dirty || _orderedHierarchyVersion != world.HierarchyVersion)
            {
                _ordered = _members
                    .Select(c => (Component: c, Path: HierarchyOrder.SiblingPath(c.Owner), Slot: SlotOf(c)))
                    .OrderBy(e => e.Path, HierarchyOrder.Comparer)
                    .ThenBy(e => e.Slot)
                    .Select(e => e.Component)
                    .ToArray();
                _dirty = false;
                _orderedHierarchyVersion = world.HierarchyVersion;
            }
            return _ordered;
        }
    }

    // Two components of one kind on one object keep the order they were added in.
    private static int SlotOf(T component)
    {
        var components = component.Owner.Components;
        for (var i = 0; i < components.Count; i++)
            if (ReferenceEquals(components[i], component)) return i;
        return -1;
    }
}
