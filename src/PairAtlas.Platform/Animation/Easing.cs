namespace PairAtlas.Platform.Animation;

/// <summary>How a tween spreads its change over its duration.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
}
