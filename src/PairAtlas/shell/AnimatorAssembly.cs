/*
 * Starts the interface's animations by passing a named trigger or flag to the animator that owns
 * it, so callers such as EventManager need not know the animators. The hub registers itself with
 * its world on start and is forgotten when destroyed, and AnimatorController finds it in between.
 * Menu state stays with the callers; only the dictionary and timer toggles are kept here. An
 * animator or object left null is skipped, while the rest of the operation still runs.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>The animation hub of the interface: one operation per named animation trigger.</summary>
public sealed class AnimatorAssembly : Behaviour
{
    /// <summary>
    /// These strings reach the animators exactly as spelled here, so change a spelling only
    /// together with the animator parameter of that name.
    /// </summary>
    public const string LoginTrigger = "OnLoignClick";
    public const string LogOutTrigger = "ReverseLogin";
    public const string EnableDictionaryTrigger = "EnableDictionary";
    public const string DisableDictionaryTrigger = "DisableDictionary";
    public const string NavigationOnTrigger = "NaviagtionON";
    public const string NavigationOffTrigger = "NavigationOFF";
    public const string BottomMenuOnTrigger = "BottomMenuON";
    public const string BottomMenuOffTrigger = "BottomMenuOFF";
    public const string SlideMenuOnTrigger = "SlideMenuON";
    public const string SlideMenuOffTrigger = "SlideMenuOFF";
    public const string TimerFlag = "TimerOn";

    /// <summary>The started hub of a running world; null once it is destroyed or its world is shut down.</summary>
    public static AnimatorAssembly? AnimatorController(World world) => LiveInstance.Of<AnimatorAssembly>(world);

    public Animator? LoginAnimator;
    public Animator? NavigationAnimator;
    public Animator? BottomMenuAnimator;
    public Animator? SlideMenuAnimator;
    public Animator? DictionaryAnimator;
    public Animator? TimerAnimator;
    public UiButton? NavgationButton;
    public UiButton? GuideButton;
    public SceneObject? DictionaryBackground;
    public SceneObject? loginerror;
    public CanvasGroup? NavigationPanel;
    /// <summary>
    /// EventManager.ExpandMenu reads this to decide whether the dictionary must close before the
    /// bottom menu opens.
    /// </summary>
    public bool DictionaryToggle;
    public bool TimerToggle;

    protected override void OnStart() => World.Set(this);

    protected override void OnDestroyed() => LiveInstance.Forget(this);

    public void PlayLoginAnimation() => LoginAnimator?.SetTrigger(LoginTrigger);

    /// <summary>Brings the sign-in screen back.</summary>
    public void PlayLogOutClickAnimation() => LoginAnimator?.SetTrigger(LogOutTrigger);

    public void ErrorLoginOff() => loginerror?.SetActive(false);

    /// <summary>
    /// Leaves the world's IsDictionaryEnabled alone: DictionaryVisibility.ShowDictionary sets that
    /// flag before calling here, whereas closing clears it in this class.
    /// </summary>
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
        // AccuCamera ignores turning drags while this flag is set, so without this line the body
        // could not be turned after the dictionary closes.
        UniversalClass.Of(World).IsDictionaryEnabled = false;
    }

    public void NavigationOnAnimation() => NavigationAnimator?.SetTrigger(NavigationOnTrigger);

    public void NavigationOFFAnimation()
    {
        NavigationAnimator?.SetTrigger(NavigationOffTrigger);
        if (NavigationPanel is not null) NavigationPanel.BlocksPointer = false;
    }

    public void BottomMenuON() => BottomMenuAnimator?.SetTrigger(BottomMenuOnTrigger);

    public void BottomMenuOFF() => BottomMenuAnimator?.SetTrigger(BottomMenuOffTrigger);

    public void SlideMenuMenuON() => SlideMenuAnimator?.SetTrigger(SlideMenuOnTrigger);

    public void SlideMenuOFF() => SlideMenuAnimator?.SetTrigger(SlideMenuOffTrigger);

    public void TimerAnimationToggler()
    {
        // The flip comes first, so the animator receives the new state: from false, the first call
        // sends true and the second sends false. It flips even when there is no animator.
        TimerToggle = !TimerToggle;
        TimerAnimator?.SetBool(TimerFlag, TimerToggle);
    }
}
