using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The account menu under the account button, faded out at start.</summary>
public sealed class AccountMenuRefs
{
    public required SceneObject AccountMenu { get; init; }
    public required UiButton AccountLanguagesButton { get; init; }
    public required UiButton AccountSignOutButton { get; init; }

    /// <summary>The menu's own animator, with the boolean "isShown" that the menu toggle sets.</summary>
    public required Animator AccountMenuAnimator { get; init; }
}
