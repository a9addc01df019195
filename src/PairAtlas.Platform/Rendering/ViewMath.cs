using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>The perspective arithmetic that the window's camera and an off-screen view share.</summary>
internal static class ViewMath
{
    /// <summary>World to camera space for a camera at this pose; any scale is ignored.</summary>
    public static Matrix4x4 WorldToCamera(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));

    public static float TanHalf(float fieldOfView) => MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * MathF.PI / 360f);

    /// <summary>Pixel (x, y growing upwards) of a camera-space point in a viewport of the given size.</summary>
    public static (float X, float Y) ToViewport(Vector3 local, float fieldOfView, float aspect, Vector2 size)
    {
        var depth = local.Z;
        if (MathF.Abs(depth) < 1e-6f) depth = depth < 0 ? -1e-6f : 1e-6f;
        var tan = TanHalf(fieldOfView);
        var ndcX = local.X / (depth * tan * aspect);
        var ndcY = local.Y / (depth * tan);
        return ((ndcX + 1f) * 0.5f * size.X, (ndcY + 1f) * 0.5f * size.Y);
    }
}
