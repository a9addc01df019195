using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The list of keyboard shortcuts over everything else, hidden at start.</summary>
public sealed class ShortcutSheetRefs
{
    public required SceneObject ShortcutSheet { get; init; }
    public required UiButton ShortcutSheetCloseButton { get; init; }
}
