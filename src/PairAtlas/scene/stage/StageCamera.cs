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
    /// <summary>
    /// The scene's value for the region focus distance (its own default is +100, which would put every aim
    /// point 300 units in front of the body). In front of the aim point, it lands the aim points inside the
    /// body, so turning the view turns around the region, and the reset, which shares the body's aim point,
    /// frames the whole figure large.
    /// </summary>
    public const float RegionDistance = -250f;
    public const float HeadDistance = -300f;
    public const float HeadFieldOfView = 40f;

    /// <summary>Marker close-ups come to rest about this far in front of the marker.</summary>
    public const float MarkerFocusDepth = 90f;

    public const float NearClip = 1f;
    public const float FarClip = 5000f;
}
