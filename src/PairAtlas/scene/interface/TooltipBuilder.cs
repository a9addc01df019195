using System.Collections.Frozen;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The tooltips of the buttons that show only an icon, and the top layer that draws them: a small dark
/// bubble with one line of text, hidden until the pointer rests on such a button.
/// </summary>
internal static class TooltipBuilder
{
    public const string LayerName = "Tooltips";

    /// <summary>The text of each icon-only button, by object name.</summary>
    public static readonly IReadOnlyDictionary<string, string> Texts = new Dictionary<string, string>
    {
        ["NavgationButton"] = "Menu",
        ["AccountButton"] = "Account",
        ["HelpButton"] = "Guided tour",
        ["GenderToggle"] = "Switch the body model",
        ["SlideButton"] = "Body regions",
        ["GuidePauseButton"] = "Pause or resume the scan guide",
        ["TimerCloseButton"] = "Hide the timer",
        ["TimerPlayPauseButton"] = "Start or pause the timer",
        ["TimerResetButton"] = "Reset the timer",
        ["DictionaryCloseBtn"] = "Close the dictionary",
        ["HistoryButton"] = "Recently chosen points",
        ["DescriptionPanelBtn"] = "Back to the description",
        ["DrawerCloseButton"] = "Close the menu",
        ["Close"] = "Close",
    }.ToFrozenDictionary();

    public static void Build(UiKit kit, SceneObject root)
    {
        var layer = kit.Node(LayerName, root);
        var view = layer.AddComponent<UiTooltipView>();
        var bubble = kit.Node("Tooltip", layer);
        kit.Image(bubble, UiColor.FromHex("#1F2A37").WithAlpha(0.94f), 6).RaycastTarget = false;
        view.Bubble = bubble;
        view.Label = kit.Text(bubble, "Text", "", UiTheme.CaptionSize, UiColor.White, alignment: TextAlignment.MiddleCenter);
        bubble.SetActive(false);

        foreach (var button in root.GetComponentsInChildren<UiButton>(includeInactive: true).ToList())
            if (Texts.TryGetValue(button.Owner.Name, out var text) && !button.Owner.GetComponentsInChildren<TextLabel>(includeInactive: true).Any())
                button.Owner.AddComponent<UiTooltip>().Text = text;
    }
}
