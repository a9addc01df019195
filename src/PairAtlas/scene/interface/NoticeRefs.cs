using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The notices near the top of the window; all hidden at start.</summary>
public sealed class NoticeRefs
{
    public required SceneObject NoInternetConnectionPanel { get; init; }
    public required SceneObject InternetErrorConnection { get; init; }
    public required TextLabel interneterrormsg { get; init; }
    public required UiButton InternetErrorCloseButton { get; init; }
    public required SceneObject FieldEmptyPanel { get; init; }
    public required SceneObject PasswordSuccessPanel { get; init; }
    public required TextLabel PasswordSuccessfullySent { get; init; }
    public required SceneObject PasswordFailPanel { get; init; }
    public required SceneObject loginerror { get; init; }
    public required TextLabel LoginErrorMessage { get; init; }
    public required UiButton LoginErrorCloseButton { get; init; }
    public required SceneObject invalidEmailInfo { get; init; }

    /// <summary>The notice for a point the app was asked to open and cannot.</summary>
    public required SceneObject StartPointNotice { get; init; }
    public required TextLabel StartPointNoticeText { get; init; }
    public required UiButton StartPointNoticeClose { get; init; }

    /// <summary>The notice that says where a point sheet went, or why it did not.</summary>
    public required SceneObject SheetNotice { get; init; }
    public required TextLabel SheetNoticeText { get; init; }
    public required UiButton SheetNoticeClose { get; init; }
}
