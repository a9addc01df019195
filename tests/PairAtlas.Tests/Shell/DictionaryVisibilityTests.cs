/*
 * Checks that showing and hiding the dictionary keeps the shared flags, the shade, the buttons and
 * the animation in step. The objects are wired by hand in an empty World instead of loading the
 * main scene, and the calls go through DictionaryVisibility to the AnimatorAssembly hub it is
 * given.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

public class DictionaryVisibilityTests
{
    [Fact]
    public void ShowThenHide_DrivesTheDictionaryAnimation_FlagsShadeAndButtons()
    {
        var world = new World();
        var animator = world.CreateObject("DictionaryAnimator").AddComponent<Animator>();
        // Each trigger gets a clip with its own name, so LastClip later tells which trigger was
        // fired.
        animator.MapTrigger(AnimatorAssembly.EnableDictionaryTrigger, new AnimationClip("slide-in"));
        animator.MapTrigger(AnimatorAssembly.DisableDictionaryTrigger, new AnimationClip("slide-out"));
        var shade = world.CreateObject("DictionaryBackground");
        // Shade and dropdown start in the opposite state to the one ShowDictionary must leave them
        // in, so the checks cannot pass by chance.
        shade.SetActive(false);
        var dropdown = world.CreateObject("Scanpoint Drowpdown");
        var hub = world.CreateObject("AnimatorControllerObject").AddComponent<AnimatorAssembly>();
        hub.DictionaryAnimator = animator;
        hub.DictionaryBackground = shade;
        hub.NavgationButton = world.CreateObject("Nav").AddComponent<UiButton>();
        hub.GuideButton = world.CreateObject("Guide").AddComponent<UiButton>();
        // Disabled from the outset, to show that hiding enables the button outright and does not
        // restore its earlier state.
        hub.GuideButton.Interactable = false;
        var visibility = world.CreateObject("DictionaryPanel").AddComponent<DictionaryVisibility>();
        visibility.Hub = hub;
        visibility.SPDropdown = dropdown;

        visibility.ShowDictionary();

        Assert.True(UniversalClass.Of(world).IsDictionaryEnabled);
        Assert.True(hub.DictionaryToggle);
        Assert.True(shade.ActiveSelf);
        Assert.False(dropdown.ActiveSelf);
        Assert.False(hub.NavgationButton.Interactable);
        Assert.Equal("slide-in", animator.LastClip);

        visibility.HideDictionary();

        Assert.False(UniversalClass.Of(world).IsDictionaryEnabled);
        Assert.False(hub.DictionaryToggle);
        Assert.False(shade.ActiveSelf);
        Assert.True(hub.NavgationButton.Interactable);
        Assert.True(hub.GuideButton.Interactable);
        Assert.Equal("slide-out", animator.LastClip);
    }
}
