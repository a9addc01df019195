using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// A picture to draw apart from the window: a perspective view from a pose of its own, at a fixed size in
/// pixels, of the given renderers only (each drawn while it is active and enabled, with its full mesh).
/// The world's light lights it unless the shot brings a light of its own; the window and its camera are left as
/// they are.
/// </summary>
public sealed record ViewShot(Vector3 Position, Quaternion Rotation, float FieldOfView, int Width, int Height, IReadOnlyList<MeshRenderer> Subjects)
{
    public float NearClip { get; init; } = 0.3f;
    public float FarClip { get; init; } = 1000f;

    /// <summary>sRGB colours of the background gradient at the top and the bottom of the picture.</summary>
    public Vector4 BackgroundTop { get; init; } = new(0.93f, 0.95f, 0.97f, 1f);
    public Vector4 BackgroundBottom { get; init; } = new(0.82f, 0.86f, 0.90f, 1f);

    /// <summary>Direction the light travels in, when the shot is lit apart from the world (a view of the unlit side).</summary>
    public Vector3? LightDirection { get; init; }

    public float Aspect => Height > 0 ? (float)Width / Height : 1f;

    /// <summary>World to view space (row vectors, left-handed, +z ahead), as a camera of this pose has it.</summary>
    public Matrix4x4 WorldToView => ViewMath.WorldToCamera(Position, Rotation);

    /// <summary>
    /// Where a world point lands in the picture: x from the left and y from the top, in pixels, and its depth
    /// in front of the view (z; not positive behind it).
    /// </summary>
    public Vector3 WorldToPicture(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToView);
        var (x, y) = ViewMath.ToViewport(local, FieldOfView, Aspect, new Vector2(Width, Height));
        return new Vector3(x, Height - y, local.Z);
    }
}
