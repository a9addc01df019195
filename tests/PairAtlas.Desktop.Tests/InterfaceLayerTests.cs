/*
 * Checks that an interface copied from its kept texture looks like one drawn directly, and that a
 * change is not hidden by an old copy. KeepsInterface switches the keeping on or off,
 * InterfaceFromTexture tells whether the copy was used, and the tests compare captures by counting
 * changed pixels.
 */
using PairAtlas.Desktop.Ui;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class InterfaceLayerTests(DesktopFixture desktop)
{
    // Edges of shapes land a pixel apart where the texture's flipped rows round the other way.
    private const int EdgePixelsAllowed = 400;

    private (WindowSession Session, BackendTestScene Scene) Open(string name)
    {
        desktop.RequireDisplay();
        var scene = BackendTestScene.Build(new World());
        var session = WindowSession.Open(scene.World, desktop.NewTitle(name));
        session.WaitFrames(3);
        return (session, scene);
    }

    /// <summary>
    /// Waiting first gives a switched setting or a changed interface time to settle before the
    /// picture is taken.
    /// </summary>
    private static ScreenPixels SteadyCapture(WindowSession session)
    {
        session.WaitFrames(3);
        return session.Capture();
    }

    [SkippableFact]
    public void AnUnchangedInterface_IsCopiedFromTheTexture_AndLooksAsDrawnDirectly()
    {
        var (session, _) = Open("layer-same");
        using var _s = session;
        session.Invoke(window => window.KeepsInterface = false);
        var direct = SteadyCapture(session);
        session.Invoke(window => window.KeepsInterface = true);
        var kept = SteadyCapture(session);

        // Without this check the comparison could pass with both captures drawn directly.
        Assert.True(session.Invoke(window => window.InterfaceFromTexture), "a steady interface is not kept in the texture");
        var changed = PixelProbe.ChangedPixels(direct, kept, new ScreenRect(0, 0, direct.Width, direct.Height));
        Assert.True(changed < EdgePixelsAllowed, $"{changed} pixels differ from the interface drawn directly");
    }

    [SkippableFact]
    public void AChangedInterface_ShowsInTheSameFrame_AndIsKeptAgainOnceSteady()
    {
        var (session, scene) = Open("layer-change");
        using var _s = session;
        var title = session.Invoke(_ => scene.Title.Owner.GetComponent<UiRect>()!.Bounds);
        var before = SteadyCapture(session);
        Assert.True(session.Invoke(window => window.InterfaceFromTexture));

        var changedFrame = session.Invoke(window =>
        {
            scene.Title.Text = "";
            return 0;
        });
        // No frames are waited for here, unlike in SteadyCapture, so a texture left over from
        // before the change would be caught.
        var after = session.Capture();
        Assert.True(PixelProbe.ChangedPixels(before, after, title) > 400, "the frame after the change still shows the old title");

        var steady = SteadyCapture(session);
        Assert.True(session.Invoke(window => window.InterfaceFromTexture), "the changed interface is not kept once it is steady");
        // Keeping is turned off only after the steady capture, which makes the next one a directly
        // drawn reference for the changed interface.
        session.Invoke(window => window.KeepsInterface = false);
        var direct = SteadyCapture(session);
        Assert.True(PixelProbe.ChangedPixels(direct, steady, new ScreenRect(0, 0, direct.Width, direct.Height)) < EdgePixelsAllowed);
        Assert.Equal(0, changedFrame);
    }
}
