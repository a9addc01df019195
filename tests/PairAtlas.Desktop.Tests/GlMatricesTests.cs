/*
 * Checks the matrices handed to OpenGL against the engine's own camera math and against OpenGL's
 * depth range of -1 to 1. MakeCamera builds a camera in a throwaway world, and the tests push
 * points through view and projection, then divide by W as the graphics card would. The last test
 * covers the layout conversion for raylib.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Desktop.Tests;

public sealed class GlMatricesTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov, Vector2 screen)
    {
        var world = new World { ScreenSize = screen };
        var obj = world.CreateObject("Main Camera");
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// Position, Euler angles, field of view and a point that must lie in front of that camera.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Views => new()
    {
        { new Vector3(0, 0, -5), Vector3.Zero, 60f, new Vector3(1, 0.5f, 3) },
        { new Vector3(2, 1, -3), new Vector3(20, -35, 0), 45f, new Vector3(-0.4f, 0.3f, 1.5f) },
        { new Vector3(0, 5, 0), new Vector3(90, 0, 0), 30f, new Vector3(0.2f, 0, 0.4f) },
        { new Vector3(1, -2, 8), new Vector3(-10, 200, 15), 75f, new Vector3(0, -1, -2) },
    };

    // What OpenGL draws must land where the engine's own camera math says, or clicks would miss.
    [Theory]
    [MemberData(nameof(Views))]
    public void GlProjection_PutsPointsWhereTheCameraMathDoes(Vector3 position, Vector3 euler, float fov, Vector3 point)
    {
        var camera = MakeCamera(position, euler, fov, new Vector2(1280, 800));
        var screen = camera.WorldToScreenPoint(point);
        Assert.True(screen.Z > camera.NearClip, "test point must be in front of the camera");

        // System.Numerics multiplies row vectors from the left, so the view has to come before the
        // projection.
        var clip = Vector4.Transform(new Vector4(point, 1f), GlMatrices.View(camera) * GlMatrices.Projection(camera));
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;

        // Maps pixels to -1..1: x = 640 of 1280 gives 0. Y needs no flip, as both sides count
        // upwards.
        Assert.Equal(screen.X / 1280f * 2f - 1f, ndc.X, 0.001f);
        Assert.Equal(screen.Y / 800f * 2f - 1f, ndc.Y, 0.001f);
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void DepthRange_MapsNearToMinusOneAndFarToOne()
    {
        // An unturned camera at the origin looks along +Z, so z is the distance itself.
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero, 60f, new Vector2(1000, 1000));
        camera.NearClip = 0.5f;
        camera.FarClip = 200f;
        float Depth(float z)
        {
            var clip = Vector4.Transform(new Vector4(0, 0, z, 1), GlMatrices.View(camera) * GlMatrices.Projection(camera));
            return clip.Z / clip.W;
        }
        Assert.Equal(-1f, Depth(0.5f), 0.0001f);
        Assert.Equal(1f, Depth(200f), 0.0001f);
        Assert.True(Depth(10f) < Depth(20f), "nearer points must have smaller depth");
    }

    [Fact]
    public void ForRaylib_IsTheTranspose()
    {
        // Rotation and translation make the matrix asymmetric; a symmetric one would pass even
        // without transposing.
        var m = Matrix4x4.CreateTranslation(1, 2, 3) * Matrix4x4.CreateRotationY(0.3f);
        Assert.Equal(Matrix4x4.Transpose(m), GlMatrices.ForRaylib(m));
    }
}
