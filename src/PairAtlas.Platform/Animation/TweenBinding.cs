using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Animation;

/// <summary>Reads and writes one tweened property of one object.</summary>
internal sealed class TweenBinding(Func<Vector3> get, Action<Vector3> set)
{
    public Vector3 Get() => get();

    public void Set(Vector3 value) => set(value);

    /// <summary>
    /// The first component of the object that supports the property; then an interface rect (anchored
    /// position, size) or canvas group (alpha); a position falls back to the transform.
    /// </summary>
    public static TweenBinding? Resolve(SceneObject target, TweenProperty property)
    {
        foreach (var component in target.GetComponents<ITweenTarget>())
            if (component.SupportsTween(property))
                return new TweenBinding(() => component.GetTweenValue(property), v => component.SetTweenValue(property, v));
        var rect = target.GetComponent<UiRect>();
        return property switch
        {
            TweenProperty.Position when rect is not null =>
                new TweenBinding(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y)),
            TweenProperty.Position =>
                new TweenBinding(() => target.Transform.LocalPosition, v => target.Transform.LocalPosition = v),
            TweenProperty.Size when rect is not null =>
                new TweenBinding(() => new Vector3(rect.SizeDelta, 0f), v => rect.SizeDelta = new Vector2(v.X, v.Y)),
            TweenProperty.Alpha when target.GetComponent<CanvasGroup>() is { } group =>
                new TweenBinding(() => new Vector3(group.Alpha, 0f, 0f), v => group.Alpha = v.X),
            _ => null,
        };
    }
}
