using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// "AnimatorControllerObject", which carries the animation hub, and the panels' animators on its children;
/// each has a clip for every trigger or boolean of its panel.
/// </summary>
public sealed class AnimationRefs
{
    public required SceneObject AnimatorControllerObject { get; init; }
    public required Animator LoginAnimator { get; init; }
    public required Animator NavigationAnimator { get; init; }
    public required Animator BottomMenuAnimator { get; init; }
    public required Animator SlideMenuAnimator { get; init; }
    public required Animator DictionaryAnimator { get; init; }
    public required Animator TimerAnimator { get; init; }
}
