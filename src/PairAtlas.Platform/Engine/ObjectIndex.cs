/*
 * Keeps two dictionaries, from a name and from a tag to the list of scene objects that carry it.
 * Moving an object to another bucket appends it, so after a rename it comes last under the new
 * name, whatever its age. Remove looks under the object's current Name and Tag, so these must
 * still match the buckets it sits in.
 */
namespace PairAtlas.Platform.Engine;

/// <summary>Name and tag indices, in creation order, so per-frame lookups stay cheap.</summary>
internal sealed class ObjectIndex
{
    private readonly Dictionary<string, List<SceneObject>> _byName = new();
    private readonly Dictionary<string, List<SceneObject>> _byTag = new();

    public void Add(SceneObject obj)
    {
        Bucket(_byName, obj.Name).Add(obj);
        Bucket(_byTag, obj.Tag).Add(obj);
    }

    public void Remove(SceneObject obj)
    {
        if (_byName.TryGetValue(obj.Name, out var names)) names.Remove(obj);
        if (_byTag.TryGetValue(obj.Tag, out var tags)) tags.Remove(obj);
    }

    public void Rename(SceneObject obj, string from, string to)
    {
        // An object not found under the old name is not added under the new one, so renaming
        // cannot bring a removed object back.
        if (_byName.TryGetValue(from, out var list) && list.Remove(obj)) Bucket(_byName, to).Add(obj);
    }

    public void Retag(SceneObject obj, string from, string to)
    {
        if (_byTag.TryGetValue(from, out var list) && list.Remove(obj)) Bucket(_byTag, to).Add(obj);
    }

    public IReadOnlyList<SceneObject> WithName(string name) =>
        _byName.TryGetValue(name, out var list) ? list : Array.Empty<SceneObject>();

    public IReadOnlyList<SceneObject> WithTag(string tag) =>
        _byTag.TryGetValue(tag, out var list) ? list : Array.Empty<SceneObject>();

    private static List<SceneObject> Bucket(Dictionary<string, List<SceneObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<SceneObject>();
        return list;
    }
}
