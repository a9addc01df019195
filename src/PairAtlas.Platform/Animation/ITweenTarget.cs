using System.Numerics;

namespace PairAtlas.Platform;

/// <summary>
/// A component that tweens can drive (an interface rect's size, a canvas group's alpha).
/// The animator asks the target object's components in order and takes the first that supports the property.
/// </summary>
public interface ITweenTarget
{
    bool SupportsTween(TweenProperty property);

    Vector3 GetTweenValue(TweenProperty property);

    void SetTweenValue(TweenProperty property, Vector3 value);
}
