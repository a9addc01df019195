using System.Numerics;
using PairAtlas.Platform;

namespace PairAtlas.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class SceneDrawingTests(DesktopFixture desktop)
{
    // The 3D part alone: the interface would cover some of what these tests look at.
    private static BackendTestScene SceneWithoutInterface()
    {
        var scene = BackendTestScene.Build(new World());
        scene.Canvas.SetActive(false);
        return scene;
    }

    private static PixelProbe CaptureScene(WindowSession session, BackendTestScene scene, string? pngPath = null)
    {
        session.WaitFrames(3);
        return new PixelProbe(session.Capture(pngPath), scene.Camera);
    }

    [SkippableFact]
    public void Body_IsShadedLikeASolid_NotFlat()
    {
        desktop.RequireDisplay();
        var scene = SceneWithoutInterface();
        using var session = WindowSession.Open(scene.World, desktop.NewTitle("shading"));
        var probe = CaptureScene(session, scene);

        var (x, y) = probe.PixelOf(scene.Body.Transform.Position);
        var body = probe.LuminanceAround(x, y, 60);
        var background = PixelProbe.Luminance(probe.Pixels.At(5, y));
        Assert.True(PixelProbe.StandardDeviation(body) > 6f, $"luminance spread over the body is only {PixelProbe.StandardDeviation(body):0.0}");
        Assert.True(body.Max() - body.Min() > 25f, $"brightest and darkest body pixels differ by only {body.Max() - body.Min():0}");
        Assert.True(Math.Abs(body.Average() - background) > 20f, "the body does not stand out from the background");
        // Lit from the upper left: that side of the body is brighter than the lower right.
        var upperLeft = probe.LuminanceAround(x - 60, y - 80, 10).Average();
        var lowerRight = probe.LuminanceAround(x + 60, y + 80, 10).Average();
        Assert.True(upperLeft > lowerRight + 15f, $"upper left {upperLeft:0} vs lower right {lowerRight:0}");
    }

    [SkippableFact]
    public void EmissiveMarker_ShowsItsColourAtItsWorldPlacementThroughTheParent()
    {
        desktop.RequireDisplay();
        var scene = SceneWithoutInterface();
        using var session = WindowSession.Open(scene.World, desktop.NewTitle("marker"));
        var probe = CaptureScene(session, scene);

        var (r, g, b) = probe.ColourAt(scene.Marker.Transform.Position);
        Assert.True(b > 200 && r < 120, $"marker pixel is ({r}, {g}, {b})");
    }

    [SkippableFact]
    public void DisabledRenderer_IsNotDrawn_AndEnablingItDrawsIt()
    {
        desktop.RequireDisplay();
        var scene = SceneWithoutInterface();
        using var session = WindowSession.Open(scene.World, desktop.NewTitle("enabled"));
        var hidden = scene.Hidden.Transform.Position;

        var off = CaptureScene(session, scene).ColourAt(hidden);
        Assert.True(off.R < 150, $"a disabled renderer was drawn: ({off.R}, {off.G}, {off.B})");

        session.Invoke(_ => scene.Hidden.GetComponent<MeshRenderer>()!.Enabled = true);
        var on = CaptureScene(session, scene).ColourAt(hidden);
        Assert.True(on.R > 200 && on.G < 80, $"an enabled renderer was not drawn: ({on.R}, {on.G}, {on.B})");
    }

    [SkippableFact]
    public void FieldOfView_ScalesTheBodyOnScreen()
    {
        desktop.RequireDisplay();
        var scene = SceneWithoutInterface();
        using var session = WindowSession.Open(scene.World, desktop.NewTitle("fov"));
        var probe = CaptureScene(session, scene);
        var row = probe.PixelOf(scene.Body.Transform.Position).Y;
        var wide = probe.WidthOfShapeInRow(row);

        session.Invoke(_ => scene.Camera.FieldOfView = 30f);
        var narrow = CaptureScene(session, scene).WidthOfShapeInRow(row);

        var expected = MathF.Tan(22.5f * MathF.PI / 180f) / MathF.Tan(15f * MathF.PI / 180f);
        Assert.InRange(narrow / (float)wide, expected * 0.95f, expected * 1.05f);
    }
}
