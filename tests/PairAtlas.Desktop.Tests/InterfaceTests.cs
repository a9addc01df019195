/*
 * Tests the label, button, text field and scrolling list in a real window, using xdotool for input
 * and screenshots for output. Each test takes a widget's bounds from its UiRect and uses them both
 * to aim the pointer and to limit where pixels are compared. Pixel thresholds show that something
 * was drawn or left alone, while the widgets' own state shows that the input arrived.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class InterfaceTests(DesktopFixture desktop)
{
    private (WindowSession Session, XdoTool Input, BackendTestScene Scene) Open(string name)
    {
        desktop.RequireInputTool();
        var scene = BackendTestScene.Build(new World());
        var title = desktop.NewTitle(name);
        var session = WindowSession.Open(scene.World, title);
        session.WaitFrames(3);
        return (session, desktop.InputFor(title), scene);
    }

    /// <summary>
    /// Bounds are in window pixels with y growing downwards, which is what XdoTool.Click expects.
    /// The widget's owner must carry a UiRect.
    /// </summary>
    private static ScreenRect BoundsOf(WindowSession session, Component widget) =>
        session.Invoke(_ => widget.Owner.GetComponent<UiRect>()!.Bounds);

    [SkippableFact]
    public void Screenshot_ShowsTheLabelsText()
    {
        var (session, _, scene) = Open("text");
        using var _s = session;
        // Both rectangles are read before the texts change, so the two captures are compared over
        // the same areas.
        var title = BoundsOf(session, scene.Title);
        var button = BoundsOf(session, scene.Button);
        var withText = session.Capture();

        session.Invoke(_ =>
        {
            scene.Title.Text = "";
            scene.ButtonLabel.Text = "";
            return 0;
        });
        session.WaitFrames(2);
        var withoutText = session.Capture();

        Assert.True(PixelProbe.ChangedPixels(withText, withoutText, title) > 400, "the title's text is not drawn");
        Assert.True(PixelProbe.ChangedPixels(withText, withoutText, button) > 150, "the button's text is not drawn");
        // The band starts 4 pixels under the title and spans the window's width for 200 pixels.
        // The button must lie outside it, since its label changes too.
        Assert.True(PixelProbe.ChangedPixels(withText, withoutText, new ScreenRect(0, title.Bottom + 4, withText.Width, 200)) < 20,
            "removing the text changed pixels far from it");
    }

    [SkippableFact]
    public void ClickOnTheButton_RunsItsListener_AndNotTheColliderBeneath()
    {
        var (session, input, scene) = Open("button");
        using var _s = session;
        var clicks = 0;
        session.Invoke(_ =>
        {
            scene.Button.OnClick.AddListener(() => clicks++);
            return 0;
        });
        var body = session.Invoke(_ => scene.Body.AddComponent<PointerRecorder>());
        var button = BoundsOf(session, scene.Button);
        // ScreenPointToRay takes y from the bottom while the bounds count from the top, hence the
        // flip: in a window 800 high, a centre at y 100 becomes 700.
        var screenOfButton = session.Invoke(_ => new Vector2(button.Center.X, scene.World.ScreenSize.Y - button.Center.Y));
        // Proves that a collider really lies under the button; otherwise the zero counts at the
        // end would show nothing.
        Assert.NotNull(session.Invoke(_ => Physics.Raycast(scene.World, scene.Camera.ScreenPointToRay(screenOfButton))));

        input.Click(button.Center.X, button.Center.Y);
        session.WaitUntil(() => clicks > 0, "the button's listener");

        Assert.Equal(1, session.Invoke(_ => clicks));
        Assert.Equal((0, 0), session.Invoke(_ => (body.Downs, body.Clicks)));
    }

    [SkippableFact]
    public void TypedText_AppearsInTheFocusedField()
    {
        var (session, input, scene) = Open("field");
        using var _s = session;
        var field = BoundsOf(session, scene.Field);
        var empty = session.Capture();

        input.Click(field.Center.X, field.Center.Y);
        // Keys sent before the field has the focus could be lost, so typing waits for it.
        session.WaitUntil(() => scene.Field.IsFocused, "the field to take the focus");
        input.Type("Hello PairAtlas");
        session.WaitUntil(() => scene.Field.Text == "Hello PairAtlas", "the typed text");
        session.WaitFrames(2);

        Assert.True(PixelProbe.ChangedPixels(empty, session.Capture(), field) > 300, "the typed text is not drawn in the field");
    }

    [SkippableFact]
    public void ScrollList_ScrollsWithTheWheel_AndClipsItsRows()
    {
        var (session, input, scene) = Open("scroll");
        using var _s = session;
        var list = BoundsOf(session, scene.List);
        var lastRow = session.Invoke(_ => scene.Rows[^1].Bounds);
        // With all rows in view there would be nothing to scroll or clip, and the checks below
        // would mean little.
        Assert.True(lastRow.Top > list.Bottom, "the list must hold more rows than fit");
        var before = session.Capture();
        var firstRowTop = session.Invoke(_ => scene.Rows[0].Bounds.Top);

        input.Scroll(list.Center.X, list.Center.Y, notchesDown: 3);
        session.WaitUntil(() => scene.List.ScrollOffset > 0, "the list to scroll");
        session.WaitFrames(2);
        var after = session.Capture();

        Assert.True(session.Invoke(_ => scene.Rows[0].Bounds.Top) < firstRowTop, "the rows did not move up");
        Assert.True(PixelProbe.ChangedPixels(before, after, list) > 1000, "the list looks the same after scrolling");
        // Rows below the viewport are clipped: nothing changes under the list while its content moves.
        var below = new ScreenRect(list.Left, list.Bottom + 12, list.Width, Math.Min(60, after.Height - list.Bottom - 12));
        // The strip starts 12 pixels under the list and is at most 60 high, less near the window's
        // bottom edge: 8 pixels if the list ends at 700 in a window of 720.
        Assert.Equal(0, PixelProbe.ChangedPixels(before, after, below));
        // Hiding the list covers what the previous check cannot see: a row drawn outside that
        // happened to look the same before and after scrolling.
        session.Invoke(_ => { scene.List.Owner.SetActive(false); return 0; });
        session.WaitFrames(2);
        Assert.True(PixelProbe.ChangedPixels(after, session.Capture(), below) < 20, "rows were drawn outside the list");
    }
}
