using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Audio;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Every interface element of the main scene that a component takes as a field, under the field's name
/// where the components name it. The other halves of this class hold the dictionary, the on-screen
/// controls, the full-window screens, the dialogs and notices, and alternative names.
/// </summary>
public sealed partial class InterfaceRefs
{
    /// <summary>The root of the interface; its canvas scales reference pixels to the window.</summary>
    public SceneObject Root { get; internal set; } = null!;
    public UiCanvas Canvas { get; internal set; } = null!;

    /// <summary>Carries the animation hub; the animators of the panels are on its children.</summary>
    public SceneObject AnimatorControllerObject { get; internal set; } = null!;

    /// <summary>The interface font.</summary>
    public UiFont Myfont { get; internal set; } = UiFont.Default;

    /// <summary>Label key to the texts it fills, with English defaults already in place.</summary>
    public InterfaceLabels Labels { get; } = new();

    // Request context: three hidden labels that every content request reads.
    public TextLabel Languagecode { get; internal set; } = null!;
    public TextLabel Userid { get; internal set; } = null!;
    public TextLabel ApplicableVersionCode { get; internal set; } = null!;

    /// <summary>A hidden label the dictionary selection writes for checking.</summary>
    public TextLabel codetesting { get; internal set; } = null!;

    /// <summary>The seed check copies Tranz1 (hidden) into transzV (shown in the menu's footer) every frame.</summary>
    public TextLabel Tranz1 { get; internal set; } = null!;
    public TextLabel transzV { get; internal set; } = null!;

    // Animators, one per animated panel; each has a clip for every trigger or boolean of its panel.
    public Animator LoginAnimator { get; internal set; } = null!;
    public Animator NavigationAnimator { get; internal set; } = null!;
    public Animator BottomMenuAnimator { get; internal set; } = null!;
    public Animator SlideMenuAnimator { get; internal set; } = null!;
    public Animator DictionaryAnimator { get; internal set; } = null!;
    public Animator TimerAnimator { get; internal set; } = null!;

    /// <summary>The account menu's own animator, with the boolean "isShown" that the menu toggle sets.</summary>
    public Animator AccountMenuAnimator { get; internal set; } = null!;

    // Interface sounds.
    public SoundClip ClickSound { get; internal set; } = null!;
    public SoundClip Timersound { get; internal set; } = null!;
    public SoundSource AudiSouce { get; internal set; } = null!;
}
