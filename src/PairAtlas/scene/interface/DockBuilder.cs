/*
 * Builds the dock as a card centred at the bottom edge of the HUD and fills it with tool buttons
 * from left to right. Build makes each button through its local Add, binds the empty captions to
 * label keys, and returns the parts in a DockRefs. It attaches no click handlers itself.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The dock of main actions at the bottom.</summary>
internal static class DockBuilder
{
    public const float ButtonWidth = 76;
    public const float Bottom = 16;
    /// <summary>
    /// Must match the number of Add calls in Build, since Width depends on it: 6 * 78 + 14 = 482.
    /// The last button then spans 398 to 474, leaving 8 at the right like the 8 at the left.
    /// </summary>
    private const int ButtonCount = 6;

    /// <summary>The dock's width, which the bottom menu lines up with.</summary>
    public const float Width = ButtonCount * (ButtonWidth + 2) + 14;

    public static DockRefs Build(UiKit kit, InterfaceLabels labels, SceneObject hud)
    {
        var dock = kit.Node("Dock", hud);
        dock.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -Bottom), new Vector2(Width, 68));
        kit.Card(dock, 18);

        var x = 8f;
        // Each call places its button at the shared x and moves x on by 78, giving 8, 86, 164 and
        // so on, so the order of calls is the order on screen.
        ButtonParts Add(string name, UiIcon icon, string text)
        {
            var parts = kit.ToolButton(dock, name, icon, text, ButtonWidth);
            parts.Obj.Rect().AnchoredPosition = new Vector2(x, 0);
            x += ButtonWidth + 2;
            return parts;
        }

        var dictionary = Add("DictionaryBtn", UiIcon.Book, "");
        labels.Bind(LabelKeys.Dictionary, dictionary.Label!);
        var points = labels.Bind(LabelKeys.DockPoints, Add("PointsButton", InterfaceIcons.Points, ""));
        var pointsLook = points.Obj.AddComponent<OnOffLook>();
        (pointsLook.Face, pointsLook.Icon, pointsLook.Caption) = (points.Obj.GetComponent<UiImage>(), points.Icon, points.Label);
        var guide = labels.Bind(LabelKeys.DockScanGuide, Add("ScanGuideButton", UiIcon.Play, ""));
        var timer = labels.Bind(LabelKeys.DockTimer, Add("TimerButton", InterfaceIcons.Timer, ""));
        // Starts empty and inactive, in the caption's place under the icon, until a countdown
        // needs it.
        var countdown = kit.Text(timer.Obj, "TimerCountdown", "", UiTheme.CaptionSize, UiTheme.Accent, bold: true, TextAlignment.TopCenter);
        countdown.Owner.Rect().Stretch(left: 2, top: 34, right: 2);
        countdown.Owner.SetActive(false);
        var reset = labels.Bind(LabelKeys.DockReset, Add("ResetButton", UiIcon.Reset, ""));
        var more = labels.Bind(LabelKeys.DockMore, Add("MoreButton", UiIcon.More, ""));
        var legend = PointsLegendBuilder.Build(kit, labels, hud);
        return new DockRefs
        {
            Dock = dock,
            DictionaryBtn = dictionary.Button,
            PointsButton = points.Button,
            PointsLook = pointsLook,
            ScanGuideButton = guide.Button,
            ScanGuideButtonIcon = guide.Icon!,
            TimerButton = timer.Button,
            TimerCaption = timer.Label!,
            TimerCountdown = countdown,
            ResetButton = reset.Button,
            MoreButton = more.Button,
            PointsLegend = legend,
        };
    }
}
