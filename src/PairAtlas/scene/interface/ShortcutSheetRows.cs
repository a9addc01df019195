namespace PairAtlas.Scene.Interface;

/// <summary>
/// What the shortcut sheet lists: every key of the main scene, as it is written on the keyboard, and what it
/// does, each as a label key (key names that are words read in the interface language).
/// </summary>
public static class ShortcutSheetRows
{
    public static readonly IReadOnlyList<(string Keys, string Does)> All =
    [
        (LabelKeys.KeyR, LabelKeys.DoesReset),
        (LabelKeys.KeyM, LabelKeys.DoesModel),
        (LabelKeys.KeySpace, LabelKeys.DoesGuide),
        (LabelKeys.KeySearch, LabelKeys.DoesSearch),
        (LabelKeys.KeyQuickFind, LabelKeys.DoesQuickFind),
        (LabelKeys.KeyArrows, LabelKeys.DoesTurn),
        (LabelKeys.KeyZoom, LabelKeys.DoesZoom),
        (LabelKeys.KeyScale, LabelKeys.DoesScale),
        (LabelKeys.KeyScaleReset, LabelKeys.DoesScaleReset),
        (LabelKeys.KeyFullScreen, LabelKeys.DoesFullScreen),
        (LabelKeys.KeySheet, LabelKeys.DoesSheet),
        (LabelKeys.KeyClose, LabelKeys.DoesClose),
        (LabelKeys.KeyQuit, LabelKeys.Quit),
    ];
}
