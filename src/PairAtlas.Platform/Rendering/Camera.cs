using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// A perspective view from its object's world pose, looking along the object's forward (+z) axis.
/// Screen positions are window pixels with y growing upwards; the viewport is the world's screen size.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraName = "Main Camera";

    /// <summary>Vertical opening angle in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>sRGB colours of the background gradient at the top and the bottom of the window.</summary>
    public Vector4 BackgroundTop { get; set; } = new(0.20f, 0.25f, 0.33f, 1f);
    public Vector4 BackgroundBottom { get; set; } = new(0.55f, 0.60f, 0.67f, 1f);

    /// <summary>The enabled camera on the object named "Main Camera", else the first enabled camera.</summary>
    public static Camera? Main(World world)
    {
        // Indexed rather than enumerated: this runs every frame and should not allocate.
        var named = world.FindAllNamed(MainCameraName);
        for (var i = 0; i < named.Count; i++)
            if (named[i].GetComponent<Camera>() is { IsActiveAndEnabled: true } camera) return camera;
        foreach (var other in RenderRegistry.For(world).Cameras.Ordered)
            if (other.IsActiveAndEnabled) return other;
        return null;
    }

    public Vector2 ViewportSize => World.ScreenSize;

    public float Aspect => ViewportSize.Y > 0 ? ViewportSize.X / ViewportSize.Y : 1f;

    private float TanHalfFov => ViewMath.TanHalf(FieldOfView);

    /// <summary>World to camera space (row vectors, left-handed, +z ahead); the object's scale is ignored.</summary>
    public Matrix4x4 WorldToCamera => ViewMath.WorldToCamera(Transform.Position, Transform.Rotation);

    /// <summary>A ray from the near plane through the given screen pixel.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var direction = CameraDirection(screen);
        var rotation = Transform.Rotation;
        var origin = Transform.Position + Vector3.Transform(direction * NearClip, rotation);
        return new Ray(origin, Vector3.Transform(direction, rotation));
    }

    /// <summary>Screen pixel (x, y) of a world point, and its depth in front of the camera (z).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, WorldToCamera);
        var (x, y) = ViewMath.ToViewport(local, FieldOfView, Aspect, ViewportSize);
        return new Vector3(x, y, local.Z);
    }

    /// <summary>The world point under a screen pixel at the given depth (z) in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var local = CameraDirection(new Vector2(screen.X, screen.Y)) * screen.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    // Direction in camera space with a forward component of exactly 1.
    private Vector3 CameraDirection(Vector2 screen)
    {
        var size = ViewportSize;
        var ndcX = size.X > 0 ? screen.X / size.X * 2f - 1f : 0f;
        var ndcY = size.Y > 0 ? screen.Y / size.Y * 2f - 1f : 0f;
        var tan = TanHalfFov;
        return new Vector3(ndcX * tan * Aspect, ndcY * tan, 1f);
    }

    private protected override void OnLiveChanged(bool live) => RenderRegistry.For(World).Cameras.Track(this, live);
}
