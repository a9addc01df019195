using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

public sealed partial class InterfaceRefs
{
    /// <summary>The list of keyboard shortcuts over everything else, hidden at start.</summary>
    public SceneObject ShortcutSheet { get; internal set; } = null!;
    public UiButton ShortcutSheetCloseButton { get; internal set; } = null!;
}
