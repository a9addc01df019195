/*
 * Checks the 3D drawing by reading pixels from captures of a real window: shading, emission,
 * enabling, activation, field of view and transparency. Each test builds a scene with the
 * interface switched off, opens a window on it and calls CaptureScene, whose PixelProbe turns
 * world positions into pixels through the scene's camera. Changes to an open scene go through
 * session.Invoke, and another CaptureScene then shows their effect. Colour and brightness limits
 * are loose, so they tell drawn from not drawn and do not pin exact values.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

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

    /// <summary>
    /// The three frames let a change made just before reach the screen. A probe holds one capture,
    /// so a new one is needed after each change.
    /// </summary>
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
        // The background sample is taken 5 pixels from the left edge in the body's own row, so the
        // body must not reach that far.
        var background = PixelProbe.Luminance(probe.Pixels.At(5, y));
        // A flat disc of one colour would give a spread near zero, even if it stood out well from
        // the background.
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

        // Transform.Position is the marker's world position, so a renderer that ignored the
        // parent's transform would draw it elsewhere and this pixel would miss it.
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

        // The disabled state is captured first, which shows that the red found later comes from
        // enabling the renderer and not from something already at that spot.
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
        // The row is found once and used for both widths, so the body's centre has to stay in that
        // row when the field of view changes.
        var row = probe.PixelOf(scene.Body.Transform.Position).Y;
        var wide = probe.WidthOfShapeInRow(row);

        session.Invoke(_ => scene.Camera.FieldOfView = 30f);
        var narrow = CaptureScene(session, scene).WidthOfShapeInRow(row);

        // Size on screen goes with 1 / tan(half the field of view). Going from 45 to 30 degrees
        // gives 0.414 / 0.268, about 1.55, and the 5 percent margin accepts roughly 1.47 to 1.62.
        var expected = MathF.Tan(22.5f * MathF.PI / 180f) / MathF.Tan(15f * MathF.PI / 180f);
        Assert.InRange(narrow / (float)wide, expected * 0.95f, expected * 1.05f);
    }

    [SkippableFact]
    public void ObjectActivatedAfterTheFirstFrames_IsDrawn_AndDeactivatingItHidesItAgain()
    {
        desktop.RequireDisplay();
        var scene = SceneWithoutInterface();
        // The renderer is enabled up front, so the object's active state alone decides whether it
        // is drawn. It is inactive when the window opens, which covers objects that first appear
        // after drawing has begun.
        scene.Hidden.GetComponent<MeshRenderer>()!.Enabled = true;
        scene.Hidden.SetActive(false);
        using var session = WindowSession.Open(scene.World, desktop.NewTitle("activation"));
        var spot = scene.Hidden.Transform.Position;

        var before = CaptureScene(session, scene).ColourAt(spot);
        session.Invoke(_ => { scene.Hidden.SetActive(true); return true; });
        var shown = CaptureScene(session, scene).ColourAt(spot);
        session.Invoke(_ => { scene.Hidden.SetActive(false); return true; });
        // The third capture shows that deactivating also takes effect on an object that has
        // already been drawn.
        var after = CaptureScene(session, scene).ColourAt(spot);

        Assert.True(before.R < 150, $"an inactive object was drawn: ({before.R}, {before.G}, {before.B})");
        Assert.True(shown.R > 200 && shown.G < 80, $"an activated object was not drawn: ({shown.R}, {shown.G}, {shown.B})");
        Assert.True(after.R < 150, $"a deactivated object was still drawn: ({after.R}, {after.G}, {after.B})");
    }

    [SkippableFact]
    public void TransparentSurfaces_ShowWhatIsBehindThem()
    {
        desktop.RequireDisplay();
        var scene = SceneWithoutInterface();
        // The near glass comes first in the hierarchy, so drawing in that order would hide the far one.
        var front = Glass(scene, "Blue glass", new Vector3(0f, 0f, -2f), 0.6f, new Vector4(0f, 0f, 1f, 0.5f));
        // The red sphere has a radius of 2 against 0.6 and sits on the same axis, so it lies
        // behind the whole middle of the blue one where the pixel is read.
        var behind = Glass(scene, "Red glass", new Vector3(0f, 0f, 3f), 2f, new Vector4(1f, 0f, 0f, 0.5f));
        // The solid objects are removed so that they cannot cover the far glass or add their own
        // colour to the pixel.
        scene.Body.SetActive(false);
        scene.Marker.SetActive(false);
        using var session = WindowSession.Open(scene.World, desktop.NewTitle("transparent"));

        var through = CaptureScene(session, scene).ColourAt(front.Transform.Position);
        // The second capture, without the far glass, gives the red that the background alone
        // contributes; the far glass must add more than 20 to it.
        session.Invoke(_ => { behind.SetActive(false); return true; });
        var frontAlone = CaptureScene(session, scene).ColourAt(front.Transform.Position);

        Assert.True(through.B > 100, $"the near glass is missing: ({through.R}, {through.G}, {through.B})");
        Assert.True(through.R > frontAlone.R + 20, $"the far glass does not show through the near one: {through.R} vs {frontAlone.R} without it");
    }

    /// <summary>
    /// Creates a sphere whose opacity is the colour's fourth component: 0.5 lets half of what lies
    /// behind show through. Called before the window opens, and the order of the calls sets the
    /// order in the hierarchy.
    /// </summary>
    private static SceneObject Glass(BackendTestScene scene, string name, Vector3 position, float radius, Vector4 colour)
    {
        var obj = scene.World.CreateObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Sphere(radius, 32, 16);
        renderer.Material = new Material(name, colour) { Emission = 1f };
        return obj;
    }
}
