/*
 * Flattens a draw list's camera and light and the window size into one value, which RedrawCheck
 * compares field by field with the last remembered one.
 */
using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Redraw;

/// <summary>What a drawn frame's camera and light were.</summary>
internal readonly record struct DrawnView(
    Camera? Camera, Matrix4x4 CameraPlacement, float FieldOfView, float NearClip, float FarClip,
    Vector4 BackgroundTop, Vector4 BackgroundBottom, Vector2 ScreenSize, Vector3 LightDirection, Vector3 LightColor)
{
    /// <summary>
    /// Without a camera its fields take fixed defaults, so two such frames differ only by window
    /// size or light.
    /// </summary>
    public static DrawnView Of(DrawList list, Vector2 screenSize) => list.Camera is { } camera
        ? new(camera, camera.Transform.LocalToWorld, camera.FieldOfView, camera.NearClip, camera.FarClip,
            camera.BackgroundTop, camera.BackgroundBottom, screenSize, list.LightDirection, list.LightColor)
        : new(null, default, 0, 0, 0, default, default, screenSize, list.LightDirection, list.LightColor);
}
