namespace PairAtlas.Scene.Stage;

/// <summary>
/// The view's gesture settings: the zoom's field-of-view bounds around the reset view's 60 degrees, and a
/// pan rate at which a drag in the reset view moves the body about as far as the pointer.
/// </summary>
public static class StageZoom
{
    public const int NarrowestFieldOfView = 15;
    public const int WidestFieldOfView = 75;
    public const int StepDegrees = 2;

    /// <summary>Rate of the rig glide, the depth pull and the pan follow, per second.</summary>
    public const float Smoothing = 5f;

    /// <summary>Scene units per pixel per second, in frames of 1/60 s: the reset view's 800-pixel height spans about 693 units.</summary>
    public static float PanSpeed =>
        2f * -StageCamera.ResetDistance * MathF.Tan(StageCamera.FieldOfView * MathF.PI / 360f) / ReferenceHeightPixels * 60f;

    private const float ReferenceHeightPixels = 800f;
}
