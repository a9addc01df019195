using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

public sealed partial class InterfaceRefs
{
    /// <summary>The on-screen controls over the 3D view: top bar, regions, dock and their panels.</summary>
    public SceneObject BaseUI { get; internal set; } = null!;
    public SceneObject TopBar { get; internal set; } = null!;

    /// <summary>Opens the navigation drawer; navdot is its new-content mark.</summary>
    public UiButton NavgationButton { get; internal set; } = null!;
    public SceneObject navdot { get; internal set; } = null!;

    /// <summary>The search pill of the top bar; SearchCaption is the text that the "3d_search" key fills.</summary>
    public UiButton SearchButton { get; internal set; } = null!;
    public TextLabel SearchCaption { get; internal set; } = null!;

    /// <summary>The model switch button; its icon (GenderToggleIcon) shows MaleIcon or FemaleIcon.</summary>
    public UiButton GenderToggle { get; internal set; } = null!;
    public UiImage GenderToggleIcon { get; internal set; } = null!;
    public UiIcon MaleIcon => InterfaceIcons.Male;
    public UiIcon FemaleIcon => InterfaceIcons.Female;

    public UiButton HelpButton { get; internal set; } = null!;
    public UiButton AccountButton { get; internal set; } = null!;

    /// <summary>The account menu, faded out at start; its animator's "isShown" shows it.</summary>
    public SceneObject AccountMenu { get; internal set; } = null!;
    public UiButton AccountLanguagesButton { get; internal set; } = null!;
    public UiButton AccountSignOutButton { get; internal set; } = null!;

    /// <summary>The regions panel at the left, slid out of view at start; SlideButton is its tab.</summary>
    public SceneObject SlideMenu { get; internal set; } = null!;
    public SceneObject SlideButton { get; internal set; } = null!;
    public SceneObject maleSidepannel { get; internal set; } = null!;
    public SceneObject femaleSidepannel { get; internal set; } = null!;
    public UiButton HeadButton { get; internal set; } = null!;
    public UiButton BodyButton { get; internal set; } = null!;
    public UiButton LHandButton { get; internal set; } = null!;
    public UiButton RHandButton { get; internal set; } = null!;
    public UiButton LLegButton { get; internal set; } = null!;
    public UiButton RLegButton { get; internal set; } = null!;
    public UiButton FHeadButton { get; internal set; } = null!;
    public UiButton FBodyButton { get; internal set; } = null!;
    public UiButton FLHandButton { get; internal set; } = null!;
    public UiButton FRHandButton { get; internal set; } = null!;
    public UiButton FLLegButton { get; internal set; } = null!;
    public UiButton FRLegButton { get; internal set; } = null!;

    /// <summary>The bar of main actions at the bottom.</summary>
    public SceneObject Dock { get; internal set; } = null!;
    public UiButton DictionaryBtn { get; internal set; } = null!;
    public UiButton PointsButton { get; internal set; } = null!;

    /// <summary>Starts and stops the scan guide; its icon shows PlayIcon or StopIcon.</summary>
    public UiButton ScanGuideButton { get; internal set; } = null!;
    public UiImage ScanGuideButtonIcon { get; internal set; } = null!;
    public UiIcon PlayIcon => UiIcon.Play;
    public UiIcon StopIcon => UiIcon.Stop;
    public UiButton TimerButton { get; internal set; } = null!;

    /// <summary>The camera and model reset.</summary>
    public UiButton ResetButton { get; internal set; } = null!;

    /// <summary>Opens the bottom menu.</summary>
    public UiButton MoreButton { get; internal set; } = null!;

    /// <summary>The menu above the dock's last button, faded out at start.</summary>
    public SceneObject BottomMenu { get; internal set; } = null!;
    public UiButton PressurePointsButton { get; internal set; } = null!;

    /// <summary>Takes the pressure points entry's place while the points are shown; hidden at start.</summary>
    public UiButton HidePressurePointsButton { get; internal set; } = null!;
    public UiButton TourButton { get; internal set; } = null!;
    public UiButton RefreshContentButton { get; internal set; } = null!;
    public UiButton EventsButton { get; internal set; } = null!;

    /// <summary>Catches taps on the view while the scan guide plays; hidden at start.</summary>
    public SceneObject ScanguideplayerRestriction { get; internal set; } = null!;

    /// <summary>The scan guide's title box; its first child's first child is the label with the point's name.</summary>
    public SceneObject DropDownForScanguide { get; internal set; } = null!;

    /// <summary>Pauses and resumes the guide; its icon shows Play (paused) or Pause (running).</summary>
    public SceneObject GuidePauseButton { get; internal set; } = null!;
    public UiImage GuidePauseIcon { get; internal set; } = null!;
    public UiIcon Play => UiIcon.Play;
    public UiIcon Pause => UiIcon.Pause;

    /// <summary>The magnet timer, slid below the window at start.</summary>
    public SceneObject TimerPanel { get; internal set; } = null!;
    public UiInputField MinutesText { get; internal set; } = null!;
    public UiInputField Secondstext { get; internal set; } = null!;

    /// <summary>The timer's play/pause button; its icon shows TimerPlayIcon or TimerPauseIcon.</summary>
    public SceneObject TimerPlayPauseButton { get; internal set; } = null!;
    public UiImage TimerPlayPauseIcon { get; internal set; } = null!;
    public UiIcon TimerPlayIcon => UiIcon.Play;
    public UiIcon TimerPauseIcon => UiIcon.Pause;
    public UiButton TimerResetButton { get; internal set; } = null!;
    public UiButton TimerCloseButton { get; internal set; } = null!;

    /// <summary>The navigation drawer: its canvas group starts letting the pointer through; the drawer is slid out at start.</summary>
    public SceneObject NavigationDrawer { get; internal set; } = null!;
    public CanvasGroup NavigationPanel { get; internal set; } = null!;
    public UiButton DrawerCloseButton { get; internal set; } = null!;
    public UiButton AboutButton { get; internal set; } = null!;
    public UiButton GuidelinesButton { get; internal set; } = null!;
    public UiButton TutorialButton { get; internal set; } = null!;
    public UiButton LanguagesButton { get; internal set; } = null!;
    public UiButton PrivacyButton { get; internal set; } = null!;
    public UiButton WebsiteButton { get; internal set; } = null!;
    public UiButton PromotionButton { get; internal set; } = null!;
    public UiButton TermsButton { get; internal set; } = null!;
    public UiButton SignOutButton { get; internal set; } = null!;
    public UiButton QuitButton { get; internal set; } = null!;
    public TextLabel About { get; internal set; } = null!;
    public TextLabel Guidelines { get; internal set; } = null!;
    public TextLabel Tutorial { get; internal set; } = null!;
    public TextLabel Languages { get; internal set; } = null!;
    public TextLabel Privacy { get; internal set; } = null!;
    public TextLabel Website { get; internal set; } = null!;

    /// <summary>The promotion entry's caption (the one that blinks) and its new-content mark.</summary>
    public TextLabel PromotionLabel { get; internal set; } = null!;
    public SceneObject promdot { get; internal set; } = null!;
}
