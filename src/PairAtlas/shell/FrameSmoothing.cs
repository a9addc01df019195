namespace PairAtlas.Shell;

/// <summary>
/// Per-frame rates expressed so that a frame of any length does what the same time at 60 frames per
/// second does: smoothing by 1 − e^(−rate·dt), which never passes its goal however slow the frame, and
/// per-frame pixel amounts measured against a reference frame of 1/60 s.
/// </summary>
public static class FrameSmoothing
{
    public const float ReferenceFrameSeconds = 1f / 60f;

    /// <summary>The share of the remaining way covered in a frame of dt seconds at the given rate per second.</summary>
    public static float Factor(float ratePerSecond, float deltaSeconds) =>
        deltaSeconds <= 0 || ratePerSecond <= 0 ? 0f : 1f - MathF.Exp(-ratePerSecond * deltaSeconds);

    /// <summary>What a per-frame amount of the reference frame becomes in a frame of dt seconds.</summary>
    public static float PerReferenceFrame(float amount, float deltaSeconds) => amount * deltaSeconds / ReferenceFrameSeconds;
}
