using System.Numerics;

namespace PairAtlas.Platform;

/// <summary>Reads and writes one tweened property of one object.</summary>
internal sealed class TweenBinding(Func<Vector3> get, Action<Vector3> set)
{
    public Vector3 Get() => get();

    public void Set(Vector3 value) => set(value);

    /// <summary>The first component of the object that supports the property; a position falls back to the transform.</summary>
    public static TweenBinding? Resolve(SceneObject target, TweenProperty property)
    {
        foreach (var component in target.GetComponents<ITweenTarget>())
            if (component.SupportsTween(property))
                return new TweenBinding(() => component.GetTweenValue(property), v => component.SetTweenValue(property, v));
        if (property == TweenProperty.Position)
            return new TweenBinding(() => target.Transform.LocalPosition, v => target.Transform.LocalPosition = v);
        return null;
    }
}
