namespace PairAtlas.Scene.Stage;

/// <summary>
/// The camera settings the stage is laid out for: the reset view and the region buttons' defaults. The
/// camera sits at local (0, 0, distance) in its rig and looks along +z, so a negative distance puts it in
/// front of its aim point and a positive one beyond it.
/// </summary>
public static class StageCamera
{
    public const float FieldOfView = 60f;
    public const float ResetDistance = -600f;
    public const float RegionDistance = 100f;
    public const float HeadDistance = -300f;
    public const float HeadFieldOfView = 40f;

    /// <summary>Marker close-ups come to rest about this far in front of the marker.</summary>
    public const float MarkerFocusDepth = 90f;

    public const float NearClip = 1f;
    public const float FarClip = 5000f;
}
