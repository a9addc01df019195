using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

public sealed partial class InterfaceRefs
{
    /// <summary>The loading overlay with its spinning icon; hidden at start.</summary>
    public SceneObject loading { get; internal set; } = null!;
    public SceneObject LoadingIcon { get; internal set; } = null!;
    public TextLabel LoadingPageMessage { get; internal set; } = null!;

    /// <summary>The "are you sure" confirmation (of signing out).</summary>
    public SceneObject AUS { get; internal set; } = null!;
    public TextLabel arusure { get; internal set; } = null!;
    public TextLabel Yestxt { get; internal set; } = null!;
    public TextLabel Notxt { get; internal set; } = null!;
    public UiButton AUSYesButton { get; internal set; } = null!;
    public UiButton AUSNoButton { get; internal set; } = null!;

    /// <summary>The refresh prompt with its close and refresh controls.</summary>
    public SceneObject RefreshPrompt { get; internal set; } = null!;
    public UiButton RefreshPromptClose { get; internal set; } = null!;
    public UiButton RefreshPromptRefresh { get; internal set; } = null!;

    /// <summary>The registration message pop-up: its text and its OK button.</summary>
    public SceneObject popuppanel { get; internal set; } = null!;
    public TextLabel message { get; internal set; } = null!;
    public UiButton PopupOkButton { get; internal set; } = null!;
    public TextLabel OK { get; internal set; } = null!;

    /// <summary>The offline mark of the top bar, shown while the last seed request failed.</summary>
    public SceneObject RestrictionPanel { get; internal set; } = null!;

    /// <summary>A second connection notice in the top bar ("connecting"); hidden at start.</summary>
    public SceneObject InternetRestriction { get; internal set; } = null!;

    // Notices near the top of the window; all hidden at start.
    public SceneObject NoInternetConnectionPanel { get; internal set; } = null!;
    public SceneObject InternetErrorConnection { get; internal set; } = null!;
    public TextLabel interneterrormsg { get; internal set; } = null!;
    public UiButton InternetErrorCloseButton { get; internal set; } = null!;
    public SceneObject FieldEmptyPanel { get; internal set; } = null!;
    public SceneObject PasswordSuccessPanel { get; internal set; } = null!;
    public TextLabel PasswordSuccessfullySent { get; internal set; } = null!;
    public SceneObject PasswordFailPanel { get; internal set; } = null!;
    public SceneObject loginerror { get; internal set; } = null!;
    public TextLabel LoginErrorMessage { get; internal set; } = null!;
    public UiButton LoginErrorCloseButton { get; internal set; } = null!;
    public SceneObject invalidEmailInfo { get; internal set; } = null!;
}
