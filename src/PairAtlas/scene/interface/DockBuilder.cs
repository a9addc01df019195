using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The dock of main actions at the bottom, the scan guide's title box under the top bar and the
/// overlay that keeps taps off the view while the guide plays.
/// </summary>
internal static class DockBuilder
{
    public const float ButtonWidth = 76;
    public const float Bottom = 16;
    private const int ButtonCount = 6;

    /// <summary>The dock's width, which the bottom menu lines up with.</summary>
    public const float Width = ButtonCount * (ButtonWidth + 2) + 14;

    public static void Build(UiKit kit, InterfaceRefs refs, SceneObject hud)
    {
        var dock = refs.Dock = kit.Node("Dock", hud);
        dock.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -Bottom), new Vector2(Width, 68));
        kit.Card(dock, 18);

        var x = 8f;
        ButtonParts Add(string name, UiIcon icon, string text)
        {
            var parts = kit.ToolButton(dock, name, icon, text, ButtonWidth);
            parts.Obj.Rect().AnchoredPosition = new Vector2(x, 0);
            x += ButtonWidth + 2;
            return parts;
        }

        var dictionary = Add("DictionaryBtn", UiIcon.Book, "");
        refs.Labels.Bind(LabelKeys.Dictionary, dictionary.Label!);
        refs.DictionaryBtn = dictionary.Button;
        refs.PointsButton = Add("PointsButton", InterfaceIcons.Points, "Points").Button;
        var guide = Add("ScanGuideButton", UiIcon.Play, "Scan guide");
        refs.ScanGuideButton = guide.Button;
        refs.ScanGuideButtonIcon = guide.Icon!;
        refs.TimerButton = Add("TimerButton", InterfaceIcons.Timer, "Timer").Button;
        refs.ResetButton = Add("ResetButton", UiIcon.Reset, "Reset").Button;
        refs.MoreButton = Add("MoreButton", UiIcon.More, "More").Button;
    }

    /// <summary>Below everything else of the on-screen controls, so they stay usable while it is shown.</summary>
    public static void GuideOverlay(UiKit kit, InterfaceRefs refs, SceneObject hud)
    {
        var overlay = refs.ScanguideplayerRestriction = kit.Node("ScanguideplayerRestriction", hud);
        kit.Image(overlay, UiTheme.Dim.WithAlpha(0.08f));
        overlay.SetActive(false);
    }

    /// <summary>Child 0 holds the point's name on its child 0, with the guide's caption beside it; then the pause button.</summary>
    public static void GuideTitle(UiKit kit, InterfaceRefs refs, SceneObject hud)
    {
        var box = refs.DropDownForScanguide = kit.Node("ScanGuideTitle", hud);
        box.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, InterfaceStyle.Margin + InterfaceStyle.TopBarHeight + 16), new Vector2(420, 62));
        kit.Card(box, 14);

        var text = kit.Node("Text", box);
        text.Rect().Stretch(left: 20, right: 72);
        kit.Text(text, "Name", "", UiTheme.BodySize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft).Owner.Rect()
            .Stretch(top: 22, bottom: 6);
        kit.Text(text, "Caption", "Scan guide", UiTheme.CaptionSize, UiTheme.Accent, bold: true, TextAlignment.MiddleLeft).Owner.Rect()
            .StretchHorizontally(0, 18, 6);

        var pause = kit.IconButton(box, "GuidePauseButton", UiIcon.Pause, 42, InterfaceStyle.Surface);
        pause.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(42));
        refs.GuidePauseButton = pause.Obj;
        refs.GuidePauseIcon = pause.Icon!;
        box.SetActive(false);
    }
}
