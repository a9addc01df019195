using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Animation;

/// <summary>
/// One property of one object moving from a value to another. A null From starts from wherever
/// the property is when the clip starts, so an interrupted slide carries on without a jump.
/// </summary>
public sealed record Tween(
    SceneObject Target,
    TweenProperty Property,
    Vector3? From,
    Vector3 To,
    float DurationSeconds,
    Easing Easing = Easing.EaseOut,
    float DelaySeconds = 0f)
{
    public float EndSeconds => DelaySeconds + Math.Max(0f, DurationSeconds);

    public static Tween Position(SceneObject target, Vector3? from, Vector3 to, float seconds, Easing easing = Easing.EaseOut, float delaySeconds = 0f) =>
        new(target, TweenProperty.Position, from, to, seconds, easing, delaySeconds);

    public static Tween Size(SceneObject target, Vector2? from, Vector2 to, float seconds, Easing easing = Easing.EaseOut, float delaySeconds = 0f) =>
        new(target, TweenProperty.Size, from is { } f ? new Vector3(f, 0f) : null, new Vector3(to, 0f), seconds, easing, delaySeconds);

    public static Tween Alpha(SceneObject target, float? from, float to, float seconds, Easing easing = Easing.EaseOut, float delaySeconds = 0f) =>
        new(target, TweenProperty.Alpha, from is { } f ? new Vector3(f, 0f, 0f) : null, new Vector3(to, 0f, 0f), seconds, easing, delaySeconds);

    /// <summary>The value at a time since the clip started, given the value it started from.</summary>
    public Vector3 Sample(Vector3 start, float secondsSinceStart)
    {
        var local = secondsSinceStart - DelaySeconds;
        if (local <= 0f) return start;
        var t = DurationSeconds <= 0f ? 1f : local / DurationSeconds;
        return Vector3.Lerp(start, To, EasingCurves.Evaluate(Easing, t));
    }
}
