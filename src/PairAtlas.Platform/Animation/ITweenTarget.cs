using System.Numerics;

namespace PairAtlas.Platform.Animation;

/// <summary>
/// A component that tweens can drive beyond the built-in ones (interface rects, canvas groups,
/// transforms). The animator asks these first, in component order, and takes the first that
/// supports the property.
/// </summary>
public interface ITweenTarget
{
    bool SupportsTween(TweenProperty property);

    Vector3 GetTweenValue(TweenProperty property);

    void SetTweenValue(TweenProperty property, Vector3 value);
}
