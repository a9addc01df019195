using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.TestSupport;

namespace PairAtlas.Desktop.Tests;

/// <summary>View shots drawn by the window's renderer into textures: right side up, only their subjects, the window untouched.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ViewShotDrawingTests(DesktopFixture desktop)
{
    [SkippableFact]
    public void Shot_DrawsOnlyItsSubject_RightSideUp_WhereItsArithmeticSays_AndTheWindowKeepsItsPicture()
    {
        desktop.RequireDisplay();
        var scene = BackendTestScene.Build(new World());
        using var session = WindowSession.Open(scene.World, desktop.NewTitle("shot"));
        session.WaitFrames(3);
        var before = session.Capture();
        var marker = scene.Marker.GetComponent<MeshRenderer>()!;
        // Straight at the marker from its front, a little below it, so that it sits in the picture's upper half.
        var position = scene.Marker.Transform.Position + new Vector3(0f, -0.25f, -3f);
        var shot = new ViewShot(position, Quaternion.Identity, 30f, 240, 180, [marker]);

        var result = session.Invoke(window => window.RenderShot(scene.World, shot));
        session.WaitFrames(3);
        var after = session.Capture();

        Assert.Null(result.Problem);
        var pixels = PngPixels.Read(result.Picture!.Png);
        Assert.Equal((240, 180), (pixels.Width, pixels.Height));
        var at = shot.WorldToPicture(scene.Marker.Transform.Position);
        Assert.True(at.Y < 90, $"the marker should be in the upper half, is at {at}");
        var (r, _, b) = pixels.At((int)at.X, (int)at.Y);
        Assert.True(b > 180 && r < 140, $"no marker where the shot puts it: {(r, b)}");
        var (mirroredR, _, mirroredB) = pixels.At((int)at.X, 179 - (int)at.Y);
        Assert.False(mirroredB > 180 && mirroredR < 140, "the picture came out upside down");
        // The body stands behind the marker and to its left, but is no subject of the shot: background there, as at the far right.
        Assert.Equal(pixels.At(237, (int)at.Y), pixels.At((int)at.X - 60, (int)at.Y));
        Assert.Equal(before.Rgba, after.Rgba);
    }

    [Fact]
    public void Reduce_AveragesEachBlock_AndPutsTheTopRowFirst()
    {
        // Two rows of two pixels, bottom row first as a texture keeps them: black and white at the bottom, grey on top.
        byte[] bottomUp = [0, 0, 0, 9, 255, 255, 255, 9, 100, 100, 100, 9, 100, 100, 100, 9];

        Assert.Equal([100, 100, 100, 255, 100, 100, 100, 255, 0, 0, 0, 255, 255, 255, 255, 255], ShotPixels.Reduce(bottomUp, 2, 2, 1));
        Assert.Equal([113, 113, 113, 255], ShotPixels.Reduce(bottomUp, 2, 2, 2));
    }
}
