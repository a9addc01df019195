using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Accounts;

/// <summary>
/// Keeps the sign-in screen up exactly while the user is signed out: whatever else shows or hides its panel, the
/// screen fades back to what the account state says once its animation has ended.
/// </summary>
public sealed class SignInScreen : Behaviour
{
    public SceneObject? LoginPanel;
    public AnimatorAssembly? Animations;

    public bool Wanted => AppState.Of(World).Account == AccountState.SignedOut;

    protected override void OnUpdate()
    {
        if (LoginPanel is null || Animations is null || Animations.LoginAnimator is { IsPlaying: true }) return;
        if (Wanted && !FullyShown(LoginPanel)) Animations.PlayLogOutClickAnimation();
        else if (!Wanted && LoginPanel.ActiveInHierarchy) Animations.PlayLoginAnimation();
    }

    private static bool FullyShown(SceneObject panel) =>
        panel.ActiveInHierarchy && panel.GetComponent<CanvasGroup>() is not { Alpha: < 1f };
}
