namespace PairAtlas.Platform.Animation;

public static class EasingCurves
{
    /// <summary>Eased progress for a linear progress t; t is clamped to [0, 1] and the ends map to 0 and 1.</summary>
    public static float Evaluate(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return easing switch
        {
            Easing.EaseIn => t * t * t,
            Easing.EaseOut => 1f - Cube(1f - t),
            Easing.EaseInOut => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            _ => t,
        };
    }

    private static float Cube(float x) => x * x * x;
}
