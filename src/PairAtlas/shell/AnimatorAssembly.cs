/*
 * Turns interface requests into animator triggers and keeps the dictionary's state in step with
 * them. The hub registers itself in a static field when it starts and withdraws when destroyed;
 * other code reaches it through AnimatorController, which can be null. Opening the dictionary sets
 * DictionaryToggle, locks the navigation button and shows the background; closing reverses these
 * and also clears the shared UniversalClass flag.
 */
using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>The animation hub of the interface: one operation per named animation trigger.</summary>
public sealed class AnimatorAssembly : Behaviour
{
    public const string LoginTrigger = "OnLoignClick";
    public const string LogOutTrigger = "ReverseLogin";
    public const string EnableDictionaryTrigger = "EnableDictionary";
    public const string DisableDictionaryTrigger = "DisableDictionary";

    private static AnimatorAssembly? _controller;

    /// <summary>The started hub of a running world; null once it is destroyed or its world is shut down.</summary>
    public static AnimatorAssembly? AnimatorController => _controller is { IsDestroyed: false, World.IsShutDown: false } hub ? hub : null;

    public Animator? LoginAnimator;
    public Animator? DictionaryAnimator;
    public UiButton? NavgationButton;
    public UiButton? GuideButton;
    public SceneObject? DictionaryBackground;
    public SceneObject? loginerror;
    public bool DictionaryToggle;

    protected override void OnStart() => _controller = this;

    protected override void OnDestroyed()
    {
        // Another hub may have registered since this one started; clearing only its own entry
        // keeps that one reachable.
        if (_controller == this) _controller = null;
    }

    internal static void ForgetController() => _controller = null;

    public void PlayLoginAnimation() => LoginAnimator?.SetTrigger(LoginTrigger);

    /// <summary>Brings the sign-in screen back.</summary>
    public void PlayLogOutClickAnimation() => LoginAnimator?.SetTrigger(LogOutTrigger);

    public void ErrorLoginOff() => loginerror?.SetActive(false);

    public void EnableDictionary()
    {
        DictionaryAnimator?.SetTrigger(EnableDictionaryTrigger);
        DictionaryToggle = true;
        if (NavgationButton is not null) NavgationButton.Interactable = false;
        DictionaryBackground?.SetActive(true);
    }

    public void DisableDictionaryAnimation()
    {
        DictionaryAnimator?.SetTrigger(DisableDictionaryTrigger);
        DictionaryToggle = false;
        if (NavgationButton is not null) NavgationButton.Interactable = true;
        if (GuideButton is not null) GuideButton.Interactable = true;
        DictionaryBackground?.SetActive(false);
        // DictionaryVisibility sets this flag on opening, and KeyboardView ignores the arrow keys
        // while it is set, so closing has to clear it.
        UniversalClass.IsDictionaryEnabled = false;
    }
}
