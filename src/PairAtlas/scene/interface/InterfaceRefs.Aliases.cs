/*
 * Gives components further names for interface elements that other properties of InterfaceRefs
 * hold. Each alias is a getter that reads its target on every access, so it stores nothing,
 * follows a later assignment and cannot be set itself. Some names differ only in case, so check
 * the target before swapping one for another.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The same elements under the other names that components give them.</summary>
public sealed partial class InterfaceRefs
{
    public SceneObject loginScreen => LoginPanel;
    public SceneObject LoginScreen => LoginPanel;
    public UiInputField LoginEmailID => username;
    public UiInputField LoginPassword => password;
    public SceneObject forgotPassword => ForgotpasswordPanel;

    public SceneObject LoadingPage => loading;
    public SceneObject loadingPage => loading;
    public SceneObject LoadingScreen => loading;
    public SceneObject loadingscreen => loading;
    /// <summary>
    /// The spinning icon alone, unlike the aliases above, which give the whole overlay.
    /// </summary>
    public SceneObject loadingIcon => LoadingIcon;

    public SceneObject Descriptionpanel => DescriptionPanel;
    public SceneObject descPanel => DescriptionPanel;
    public SceneObject DescriptionPanelButton => DescriptionPanelBtn;
    public SceneObject descPanelBtn => DescriptionPanelBtn;
    /// <summary>
    /// Goes on to the object's transform, so reading it before DescriptionPanelChild is assigned
    /// throws instead of giving null.
    /// </summary>
    public Transform IDescriptionPanelChild => DescriptionPanelChild.Transform;
    public SceneObject DictionaryText => DictionaryHeading;
    public SceneObject historyText => HistoryHeading;
    /// <summary>
    /// The label Historytxt, whereas historyText with a small h is the heading object.
    /// </summary>
    public TextLabel HistoryText => Historytxt;
    public SceneObject DictionaryWindow => DictionaryPanel;

    public SceneObject ScanpointDropdown => AccordionDropdown;
    public SceneObject SPDropdown => AccordionDropdown;
    public SceneObject dropdown => AccordionDropdown;
    /// <summary>
    /// The scan guide's title box, not the accordion drop-down that ScanpointDropdown without the G
    /// returns.
    /// </summary>
    public SceneObject ScanpointDropdownG => DropDownForScanguide;

    public UiButton GuideButton => ScanGuideButton;
    public UiButton navigation => NavgationButton;
    public UiButton Gender => GenderToggle;
    public UiButton GenderTog => GenderToggle;
    public CanvasGroup NavigationCanvas => NavigationPanel;

    public SceneObject coackmarksG => Coachmarks;
    public TextLabel welcometxt => Heading;
    public TextLabel SwipeLeft => Footer;

    public SceneObject langpanel => LanguagePanel;
    public SceneObject TermsConditionPanel => TermsandConditionPanel;
    public SceneObject Terms => TermsandConditionPanel;
}
