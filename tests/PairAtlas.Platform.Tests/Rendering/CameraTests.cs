/*
 * Checks the camera's mapping between world and screen, and the choice of the main camera. Screen
 * points are in pixels with y growing upwards, and their Z is the depth in front of the camera.
 * The mapping is tested against known points, then by going from pixel to world and back, and then
 * by comparing ScreenPointToRay with ScreenToWorldPoint. World.ScreenSize is set first in those
 * tests because the pixel results depend on it.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// The default name makes the result a candidate for Camera.Main by name; another name leaves
    /// it to be chosen by order.
    /// </summary>
    private static Camera MakeCamera(World world, Vector3 position, Vector3 euler, float fov = 60f, string name = Camera.MainCameraName)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    [Fact]
    public void PointsToTheRightAndAbove_AppearRightAndHigherOnScreen()
    {
        var world = new World { ScreenSize = new Vector2(1000, 500) };
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero);

        // A point straight ahead lands on half of 1000 by 500, and its depth of 10 comes back as
        // Z.
        var centre = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10));
        var up = camera.WorldToScreenPoint(new Vector3(0, 1, 10));

        Assert.Equal(new Vector3(500, 250, 10), centre);
        Assert.True(right.X > 500 && right.Y == 250);
        Assert.True(up.Y > 250 && up.X == 500);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void FieldOfView_IsTheVerticalOpening(float fov)
    {
        var world = new World { ScreenSize = new Vector2(1600, 900) };
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero, fov);
        // A point on the upper edge of the view at depth 7. For 90 degrees tan 45 is 1, giving (0,
        // 7, 7), and it must land on the top row, y = 900. The screen is wider than it is high, so
        // a horizontal angle would fail.
        var edge = new Vector3(0, MathF.Tan(fov / 2 * MathF.PI / 180f) * 7f, 7f);

        Assert.Equal(900f, camera.WorldToScreenPoint(edge).Y, 0.01f);
    }

    /// <summary>
    /// A plain pose, one turned about all three axes, and one looking straight down. The last two
    /// use pixels close to the screen's corners, where errors in the aspect ratio show most.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector2, float> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector2(640, 400), 5f },
        { new Vector3(3, -2, 7), new Vector3(25, 140, 10), new Vector2(10, 790), 60f },
        { new Vector3(0, 100, 0), new Vector3(90, 0, 0), new Vector2(1279, 1), 0.5f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void ScreenToWorldAndBack_IsTheSamePixelAndDepth(Vector3 position, Vector3 euler, Vector2 pixel, float depth)
    {
        var world = new World { ScreenSize = new Vector2(1280, 800) };
        var camera = MakeCamera(world, position, euler);

        var point = camera.ScreenToWorldPoint(new Vector3(pixel, depth));
        var back = camera.WorldToScreenPoint(point);

        Assert.Equal(pixel.X, back.X, 0.01f);
        Assert.Equal(pixel.Y, back.Y, 0.01f);
        Assert.Equal(depth, back.Z, 0.001f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void RayThroughAPixel_PassesThroughThePointsDrawnThere(Vector3 position, Vector3 euler, Vector2 pixel, float depth)
    {
        var world = new World { ScreenSize = new Vector2(1280, 800) };
        var camera = MakeCamera(world, position, euler);
        var ray = camera.ScreenPointToRay(pixel);
        // Taken 3 units deeper than the case's depth; any depth on the same pixel has to lie on
        // the ray.
        var onPixel = camera.ScreenToWorldPoint(new Vector3(pixel, depth + 3f));

        var toPoint = onPixel - ray.Origin;
        // The dot product is the distance along the ray when Direction has unit length. The point
        // found at that distance must then coincide with onPixel.
        var alongRay = Vector3.Dot(toPoint, ray.Direction);
        Assert.True(alongRay > 0);
        Assert.True(Vector3.Distance(ray.GetPoint(alongRay), onPixel) < 1e-3f);
        // The ray starts on the near plane and not at the camera's position.
        Assert.Equal(camera.NearClip, camera.WorldToScreenPoint(ray.Origin).Z, 0.001f);
    }

    [Fact]
    public void ScaleOfTheCameraObject_DoesNotChangeTheView()
    {
        var world = new World { ScreenSize = new Vector2(800, 600) };
        var camera = MakeCamera(world, new Vector3(1, 2, 3), new Vector3(0, 30, 0));
        var point = new Vector3(2, 2, 9);
        var before = camera.WorldToScreenPoint(point);

        camera.Transform.LocalScale = new Vector3(3, 0.5f, 2);

        // Compared exactly: scale must not enter the view at all, not even as a rounding
        // difference.
        Assert.Equal(before, camera.WorldToScreenPoint(point));
    }

    [Fact]
    public void Main_IsTheEnabledCameraOnMainCamera_ElseTheFirstEnabled()
    {
        var world = new World();
        // Created before the main camera, so picking simply the first enabled one would return
        // this and fail.
        var other = MakeCamera(world, Vector3.Zero, Vector3.Zero, name: "Other");
        var main = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        Assert.Same(main, Camera.Main(world));

        main.Enabled = false;
        Assert.Same(other, Camera.Main(world));

        // The component stays enabled here; hiding its object is enough to rule it out, and with
        // no candidate left the result is null.
        other.Owner.SetActive(false);
        Assert.Null(Camera.Main(world));
    }
}
