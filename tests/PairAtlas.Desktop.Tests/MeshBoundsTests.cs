/*
 * Checks the culling test that decides whether a mesh's box can be seen, using only matrix
 * arithmetic and no window. The camera sits at z -10 and looks towards positive z.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Desktop.Tests;

public sealed class MeshBoundsTests
{
    /// <summary>
    /// With a 60 degree field and a square screen, the view reaches about 11.5 units sideways at
    /// depth 20, so the box across the left edge runs from outside (-30) to inside (-5).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, bool> Boxes => new()
    {
        { "in front", new(-1, -1, -1), new(1, 1, 1), true },
        { "behind the camera", new(-1, -1, -30), new(1, 1, -20), false },
        { "far to the right", new(100, -1, -1), new(110, 1, 1), false },
        { "far above", new(-1, 100, -1), new(1, 110, 1), false },
        { "across the left edge", new(-30, -1, 9), new(-5, 1, 11), true },
        { "around the camera", new(-50, -50, -50), new(50, 50, 50), true },
        { "past the far plane", new(-1, -1, 1e7f), new(1, 1, 1.1e7f), false },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void ABox_IsSeenUnlessItLiesWhollyBeyondOneSideOfTheView(string name, Vector3 min, Vector3 max, bool seen)
    {
        var world = new World { ScreenSize = new Vector2(1000, 1000) };
        var obj = world.CreateObject("Main Camera");
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60;
        var toClip = GlMatrices.View(camera) * GlMatrices.Projection(camera);

        Assert.True(new MeshBounds(min, max).SeenThrough(toClip) == seen, name);
    }
}
