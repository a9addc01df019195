using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// Camera settings the region aim points are chosen for. The camera sits straight in front of the aim
/// point (towards −z) and looks along +z.
/// </summary>
public static class RegionFraming
{
    /// <summary>Camera distance in front of the aim point for a region focus.</summary>
    public const float RegionCameraDistance = 100f;
    public const float RegionFieldOfView = 60f;
    /// <summary>Camera distance in front of the head aim point for the head close-up.</summary>
    public const float HeadCameraDistance = 300f;
    public const float HeadFieldOfView = 40f;
    /// <summary>Width over height of the reference window (1280 × 800).</summary>
    public const float ReferenceAspect = 1.6f;
    /// <summary>Room left around a region, as a factor on its half size.</summary>
    public const float Margin = 1.1f;

    /// <summary>
    /// The aim point for which a camera cameraDistance in front of it, with the given vertical field of
    /// view, sees the whole box with the margin around it.
    /// </summary>
    public static Vector3 AimPoint(Vector3 boxMin, Vector3 boxMax, float cameraDistance, float verticalFieldOfView, float aspect)
    {
        var centre = (boxMin + boxMax) * 0.5f;
        var half = (boxMax - boxMin) * 0.5f * Margin;
        var tanVertical = MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
        var tanHorizontal = tanVertical * aspect;
        // The box's nearest face is its tightest cross-section in the view, so fitting it fits the box.
        var depth = MathF.Max(half.Y / tanVertical, half.X / tanHorizontal);
        var cameraZ = boxMin.Z - depth;
        return new Vector3(centre.X, centre.Y, cameraZ + cameraDistance);
    }
}
