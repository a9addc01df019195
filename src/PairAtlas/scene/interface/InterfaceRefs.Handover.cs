using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

public sealed partial class InterfaceRefs
{
    /// <summary>The notice for a point the app was asked to open and cannot; hidden at start.</summary>
    public SceneObject StartPointNotice { get; internal set; } = null!;
    public TextLabel StartPointNoticeText { get; internal set; } = null!;
    public UiButton StartPointNoticeClose { get; internal set; } = null!;

    /// <summary>The notice that says where a point sheet went, or why it did not; hidden at start.</summary>
    public SceneObject SheetNotice { get; internal set; } = null!;
    public TextLabel SheetNoticeText { get; internal set; } = null!;
    public UiButton SheetNoticeClose { get; internal set; } = null!;

    /// <summary>The point sheet's save dialog: the file's path, save and cancel.</summary>
    public SceneObject SheetSaveDialog { get; internal set; } = null!;
    public UiInputField SheetPathField { get; internal set; } = null!;
    public UiButton SheetSaveButton { get; internal set; } = null!;
    public UiButton SheetCancelButton { get; internal set; } = null!;
}
