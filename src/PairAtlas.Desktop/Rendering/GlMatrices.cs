using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Desktop;

/// <summary>
/// The matrices OpenGL needs for a view of the left-handed world. Results use the row-vector
/// convention of System.Numerics; raylib takes them transposed (see ForRaylib).
/// </summary>
internal static class GlMatrices
{
    // OpenGL's eye space is right-handed and looks along -z: mirroring z turns our camera space into it.
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(Camera camera) => View(camera.WorldToCamera);

    public static Matrix4x4 View(Matrix4x4 worldToCamera) => worldToCamera * MirrorZ;

    public static Matrix4x4 Projection(Camera camera) => Projection(camera.FieldOfView, camera.NearClip, camera.FarClip, camera.Aspect);

    /// <summary>OpenGL perspective (depth to [-1, 1]) for a right-handed eye space.</summary>
    public static Matrix4x4 Projection(float fieldOfView, float nearClip, float farClip, float aspect)
    {
        var near = Math.Max(1e-4f, nearClip);
        var far = Math.Max(near * 1.001f, farClip);
        var f = 1f / MathF.Tan(Math.Clamp(fieldOfView, 0.01f, 179f) * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
    }

    /// <summary>raylib reads matrix memory as column-vector math, so a row-vector matrix goes in transposed.</summary>
    public static Matrix4x4 ForRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
