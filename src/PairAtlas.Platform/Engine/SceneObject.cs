/*
 * Holds a scene object's name, tag and shown state, and keeps the world's index and lifecycle in
 * step with them. SetActive stores the object's own flag; RefreshActiveInHierarchy combines it
 * with the parent's state, reports a change and goes down to the children. Transform calls the
 * same refresh after a change of parent.
 */
namespace PairAtlas.Platform.Engine;

/// <summary>A node of the scene graph: name, tag, shown state, placement, children and components.</summary>
public sealed partial class SceneObject
{
    private string _name;
    private string _tag = Untagged;
    private bool _activeSelf = true;

    public const string Untagged = "Untagged";

    internal SceneObject(World world, string name)
    {
        World = world;
        _name = name;
        Transform = new Transform(this);
    }

    public World World { get; }
    public Transform Transform { get; }
    public bool IsDestroyed { get; internal set; }
    internal bool IsDestroyPending { get; set; }

    /// <summary>Survives scene changes; only meaningful for a root object.</summary>
    public bool KeepAcrossScenes { get; internal set; }

    public string Name
    {
        get => _name;
        set
        {
            if (_name == value) return;
            World.Index.Rename(this, _name, value);
            _name = value;
        }
    }

    public string Tag
    {
        get => _tag;
        set
        {
            // Null and empty both become Untagged, so neither reaches the index as a key.
            var tag = string.IsNullOrEmpty(value) ? Untagged : value;
            if (_tag == tag) return;
            World.Index.Retag(this, _tag, tag);
            _tag = tag;
        }
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;

    public bool CompareTag(string tag) => _tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent?.Owner;
        // With A off, its child B keeps ActiveSelf true but gets ActiveInHierarchy false. Parents
        // are refreshed before their children, so looking one level up is enough.
        var now = _activeSelf && (parent is null || parent.ActiveInHierarchy);
        // The children depend on this value alone from above, so the walk can stop: switching B
        // off under an inactive A reports nothing.
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        var lifecycle = World.Lifecycle;
        lifecycle.ActiveChanged(this, now);
        // A copy, as hooks may move children.
        var children = Transform.ChildList;
        if (children.Count == 0) return;
        var copies = lifecycle.ChildCopies;
        // The copy is read by index from start, because a nested refresh may push more entries and
        // make the stack replace its array.
        var start = copies.Push(children);
        var end = start + children.Count;
        try
        {
            for (var i = start; i < end; i++) copies[i].Owner.RefreshActiveInHierarchy();
        }
        finally
        {
            // Runs even when a hook throws, so the shared stack returns to its earlier level for
            // the walk that called this one.
            copies.PopTo(start);
        }
    }

    /// <summary>The path of names from the root, e.g. "Canvas/Panel/Title".</summary>
    public string Path
    {
        get
        {
            var parts = new Stack<string>();
            for (var t = Transform; t is not null; t = t.Parent) parts.Push(t.Owner.Name);
            return string.Join('/', parts);
        }
    }

    public override string ToString() => $"SceneObject({Path})";
}

public static class SceneObjectExtensions
{
    /// <summary>A destroyed object counts as no object.</summary>
    public static bool Exists(this SceneObject? obj) => obj is { IsDestroyed: false };

    /// <summary>
    /// Both are tested, so a component not marked itself still counts as gone once its object is
    /// destroyed.
    /// </summary>
    public static bool Exists(this Component? component) => component is { IsDestroyed: false } && component.Owner.Exists();
}
