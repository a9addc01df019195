/*
 * Checks a renderer that turns a shot (pose, field of view, picture size, subjects) into a PNG
 * without a window. The drawing tests place spheres in a fresh world, send a shot through Draw,
 * and judge single pixels of the decoded PNG. Where a ball should appear comes from the shot's own
 * WorldToPicture, so a separate test ties that arithmetic to the camera's. The last test covers a
 * shot that cannot be drawn and must give a reason in place of a picture.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.TestSupport;

namespace PairAtlas.Platform.Tests.Rendering;

/// <summary>View shots drawn without a window: only their subjects, seen from their own pose, where the shot's arithmetic puts them.</summary>
public sealed class SoftwareViewRendererTests
{
    private static readonly Material Red = new("Red", new Vector4(0.9f, 0.1f, 0.1f, 1));
    private static readonly Material Green = new("Green", new Vector4(0.1f, 0.9f, 0.1f, 1));

    private static MeshRenderer Ball(World world, Vector3 at, Material material)
    {
        var obj = world.CreateObject(material.Name);
        obj.Transform.Position = at;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Sphere(1f, 24, 12);
        renderer.Material = material;
        return renderer;
    }

    /// <summary>
    /// Reads the result straight after Render, so it relies on the callback having run by the time
    /// Render returns.
    /// </summary>
    private static PngPixels Draw(ViewShot shot)
    {
        ViewPicture? result = null;
        new SoftwareViewRenderer().Render(shot, picture => result = picture);
        Assert.NotNull(result?.Picture);
        Assert.Equal((shot.Width, shot.Height), (result.Picture.Width, result.Picture.Height));
        return PngPixels.Read(result.Picture.Png);
    }

    [Fact]
    public void Shot_DrawsOnlyItsSubjects_WhereItsProjectionPutsThem()
    {
        var world = new World();
        var red = Ball(world, new Vector3(-2, 1, 10), Red);
        Ball(world, new Vector3(2, -1, 10), Green);
        // Turned half round: the view looks along −z from behind the balls, so left and right swap.
        var shot = new ViewShot(new Vector3(0, 0, 20), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), 40f, 200, 100, [red]);

        var pixels = Draw(shot);

        var redAt = shot.WorldToPicture(red.Transform.Position);
        Assert.True(redAt.X > 100 && redAt.Y < 50, $"the red ball should be up and to the right, is at {redAt}");
        // Compares red with green instead of a fixed level, so shading that dims both channels
        // alike does not upset the check.
        var (r, g, _) = pixels.At((int)redAt.X, (int)redAt.Y);
        Assert.True(r > 2 * g, $"no red ball where the shot puts it: {(r, g)}");
        var greenAt = shot.WorldToPicture(new Vector3(2, -1, 10));
        // Green stands in the world but is not a subject, so its spot must match column 0 of the
        // same row, which is background.
        Assert.Equal(pixels.At(0, (int)greenAt.Y), pixels.At((int)greenAt.X, (int)greenAt.Y));
    }

    [Fact]
    public void ShotArithmetic_IsTheCamerasForTheSamePose_WithRowsFromTheTop()
    {
        // The size must equal the shot's 320 by 200, or the two projections would differ in more
        // than pose.
        var world = new World { ScreenSize = new Vector2(320, 200) };
        var camera = world.CreateObject(Camera.MainCameraName).AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1, 2, -5);
        camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0f);
        camera.FieldOfView = 45f;
        var shot = new ViewShot(camera.Transform.Position, camera.Transform.Rotation, 45f, 320, 200, []);

        var point = new Vector3(1.5f, 2.2f, 3f);
        var onScreen = camera.WorldToScreenPoint(point);
        var inPicture = shot.WorldToPicture(point);

        Assert.Equal(onScreen.X, inPicture.X, 3);
        // Screen Y counts up from the bottom and picture Y down from the top: screen Y 150 is
        // picture Y 50.
        Assert.Equal(200 - onScreen.Y, inPicture.Y, 3);
        Assert.Equal(onScreen.Z, inPicture.Z, 3);
    }

    [Fact]
    public void NearerSubject_HidesTheFartherOne_WhicheverIsDrawnFirst()
    {
        var world = new World();
        var far = Ball(world, new Vector3(0, 0, 12), Green);
        var near = Ball(world, new Vector3(0, 0, 8), Red);
        var shot = new ViewShot(Vector3.Zero, Quaternion.Identity, 40f, 60, 60, [near, far]);
        var reversed = shot with { Subjects = [far, near] };

        // Both balls lie on the view axis and so cover the centre pixel. Equal pixels plus a red
        // one in the reversed order prove that red wins in both orders.
        Assert.Equal(Draw(shot).At(30, 30), Draw(reversed).At(30, 30));
        var (r, g, _) = Draw(reversed).At(30, 30);
        Assert.True(r > 2 * g, "the far ball was drawn over the near one");
    }

    [Fact]
    public void ShotWithALightOfItsOwn_LightsTheSideItLooksAt_WhereTheWorldsLightLeavesItDark()
    {
        var world = new World();
        var light = world.CreateObject("Light");
        light.AddComponent<DirectionalLight>();
        light.Transform.Rotation = Quaternion.Identity;
        var ball = Ball(world, new Vector3(0, 0, 10), Red);
        // From beyond the ball, looking back at the side the world's light (along +z) does not reach.
        var shot = new ViewShot(new Vector3(0, 0, 20), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI), 40f, 60, 60, [ball]);

        var unlit = Draw(shot).At(30, 30).R;
        // The copy differs only in its light, which now shines the way the view looks. The margin
        // asks for a clear change: an unlit red of 60 needs at least 141.
        var lit = Draw(shot with { LightDirection = -Vector3.UnitZ }).At(30, 30).R;

        Assert.True(lit > unlit + 80, $"the shot's own light changed nothing: {unlit} then {lit}");
    }

    [Fact]
    public void ShotWithoutPixels_Fails_WithTheReason()
    {
        ViewPicture? result = null;
        // The callback must still be called on failure; the problem text names the size as width x
        // height.
        new SoftwareViewRenderer().Render(new ViewShot(Vector3.Zero, Quaternion.Identity, 40f, 0, 10, []), p => result = p);

        Assert.Null(result!.Picture);
        Assert.Contains("0x10", result.Problem);
    }
}
