using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The overlay that keeps taps off the view while the scan guide plays, and the guide's title box under the top bar.</summary>
internal static class ScanGuideBuilder
{
    /// <summary>Below everything else of the on-screen controls, so they stay usable while it is shown.</summary>
    public static SceneObject Overlay(UiKit kit, SceneObject hud)
    {
        var overlay = kit.Node("ScanguideplayerRestriction", hud);
        kit.Image(overlay, UiTheme.Dim.WithAlpha(0.08f));
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>Child 0 holds the point's name on its child 0, with the guide's caption beside it; then the pause button.</summary>
    public static ScanGuideRefs Title(UiKit kit, InterfaceLabels labels, SceneObject hud, SceneObject overlay)
    {
        var box = kit.Node("ScanGuideTitle", hud);
        box.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, InterfaceStyle.Margin + InterfaceStyle.TopBarHeight + 16), new Vector2(420, 62));
        kit.Card(box, 14);

        var text = kit.Node("Text", box);
        text.Rect().Stretch(left: 20, right: 72);
        kit.Text(text, "Name", "", UiTheme.BodySize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft).Owner.Rect()
            .Stretch(top: 22, bottom: 6);
        labels.Bind(LabelKeys.ScanGuide, kit.Text(text, "Caption", "", UiTheme.CaptionSize, UiTheme.Accent, bold: true, TextAlignment.MiddleLeft)).Owner.Rect()
            .StretchHorizontally(0, 18, 6);

        var pause = kit.IconButton(box, "GuidePauseButton", UiIcon.Pause, 42, InterfaceStyle.Surface);
        pause.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(42));
        box.SetActive(false);
        return new ScanGuideRefs
        {
            ScanguideplayerRestriction = overlay,
            DropDownForScanguide = box,
            GuidePauseButton = pause.Obj,
            GuidePauseIcon = pause.Icon!,
        };
    }
}
