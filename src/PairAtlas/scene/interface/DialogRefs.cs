using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The loading overlay and the small dialogs over everything else; all hidden at start.</summary>
public sealed class DialogRefs
{
    /// <summary>The loading overlay with its spinning icon.</summary>
    public required SceneObject loading { get; init; }
    public required SceneObject LoadingIcon { get; init; }
    public required TextLabel LoadingPageMessage { get; init; }

    /// <summary>The "are you sure" confirmation (of signing out).</summary>
    public required SceneObject AUS { get; init; }
    public required TextLabel arusure { get; init; }
    public required TextLabel Yestxt { get; init; }
    public required TextLabel Notxt { get; init; }
    public required UiButton AUSYesButton { get; init; }
    public required UiButton AUSNoButton { get; init; }

    /// <summary>The refresh prompt with its close and refresh controls.</summary>
    public required SceneObject RefreshPrompt { get; init; }
    public required UiButton RefreshPromptClose { get; init; }
    public required UiButton RefreshPromptRefresh { get; init; }

    /// <summary>The registration message pop-up: its text and its OK button.</summary>
    public required SceneObject popuppanel { get; init; }
    public required TextLabel message { get; init; }
    public required UiButton PopupOkButton { get; init; }
    public required TextLabel OK { get; init; }

    /// <summary>The point sheet's save dialog: the file's path, save and cancel.</summary>
    public required SceneObject SheetSaveDialog { get; init; }
    public required UiInputField SheetPathField { get; init; }
    public required UiButton SheetSaveButton { get; init; }
    public required UiButton SheetCancelButton { get; init; }
}
