using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Diagnostics;

/// <summary>
/// Where world points fall in the window as the main camera draws them, in window pixels from the
/// top-left corner (the camera itself counts from the bottom).
/// </summary>
internal sealed class ScreenProjection(Camera? camera)
{
    /// <summary>
    /// The pixel of a world point, or null without a camera or when the point is not in front of it
    /// (a projection from behind would be mirrored). In view: between the clip planes and inside the window.
    /// </summary>
    public (Vector2? Point, bool InView) Project(Vector3 world)
    {
        if (camera is null) return (null, false);
        var screen = camera.WorldToScreenPoint(world);
        if (screen.Z <= 0) return (null, false);
        var size = camera.ViewportSize;
        var inView = screen.Z >= camera.NearClip && screen.Z <= camera.FarClip &&
                     screen.X >= 0 && screen.X < size.X && screen.Y >= 0 && screen.Y < size.Y;
        return (new Vector2(screen.X, size.Y - screen.Y), inView);
    }
}
