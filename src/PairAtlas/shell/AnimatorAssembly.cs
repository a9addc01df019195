using PairAtlas.Platform;

namespace PairAtlas.Shell;

/// <summary>The animation hub of the interface: one operation per named animation trigger.</summary>
public sealed class AnimatorAssembly : Behaviour
{
    public const string LoginTrigger = "OnLoignClick";

    public static AnimatorAssembly? AnimatorController;

    public Animator? LoginAnimator;

    protected override void OnStart() => AnimatorController = this;

    public void PlayLoginAnimation() => LoginAnimator?.SetTrigger(LoginTrigger);
}
