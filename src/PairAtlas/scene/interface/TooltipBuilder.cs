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

    /// <summary>The label key of each icon-only button's text, by object name.</summary>
    public static readonly IReadOnlyDictionary<string, string> Keys = new Dictionary<string, string>
    {
        ["NavgationButton"] = LabelKeys.TipMenu,
        ["AccountButton"] = LabelKeys.TipAccount,
        ["HelpButton"] = LabelKeys.GuidedTour,
        ["GenderToggle"] = LabelKeys.TipModel,
        ["SlideButton"] = LabelKeys.BodyRegions,
        ["GuidePauseButton"] = LabelKeys.TipGuidePause,
        ["TimerCloseButton"] = LabelKeys.TipTimerHide,
        ["TimerPlayPauseButton"] = LabelKeys.TipTimerPlay,
        ["TimerResetButton"] = LabelKeys.TipTimerReset,
        ["DictionaryCloseBtn"] = LabelKeys.TipDictionaryClose,
        ["HistoryButton"] = LabelKeys.TipHistory,
        ["DescriptionPanelBtn"] = LabelKeys.TipDescriptionBack,
        ["DrawerCloseButton"] = LabelKeys.TipDrawerClose,
        ["Close"] = LabelKeys.Close,
    }.ToFrozenDictionary();

    public static void Build(UiKit kit, InterfaceLabels labels, SceneObject root)
    {
        var layer = kit.Node(LayerName, root);
        var view = layer.AddComponent<UiTooltipView>();
        var bubble = kit.Node("Tooltip", layer);
        kit.Image(bubble, UiColor.FromHex("#1F2A37").WithAlpha(0.94f), 6).RaycastTarget = false;
        view.Bubble = bubble;
        view.Label = kit.Text(bubble, "Text", "", UiTheme.CaptionSize, UiColor.White, alignment: TextAlignment.MiddleCenter);
        bubble.SetActive(false);

        foreach (var button in root.GetComponentsInChildren<UiButton>(includeInactive: true).ToList())
            if (Keys.TryGetValue(button.Owner.Name, out var key) && !button.Owner.GetComponentsInChildren<TextLabel>(includeInactive: true).Any())
                labels.Bind(key, button.Owner.AddComponent<UiTooltip>());
    }
}
