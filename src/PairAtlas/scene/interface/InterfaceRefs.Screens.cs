using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

public sealed partial class InterfaceRefs
{
    /// <summary>The sign-in screen, shown at start over the view.</summary>
    public SceneObject LoginPanel { get; internal set; } = null!;
    public UiInputField username { get; internal set; } = null!;
    public UiInputField password { get; internal set; } = null!;
    public UiToggle RemeberMeToggle { get; internal set; } = null!;
    public UiButton SignInButton { get; internal set; } = null!;
    public UiButton ForgotPasswordButton { get; internal set; } = null!;
    public UiButton CreateAccountButton { get; internal set; } = null!;
    public UiButton SkipButton { get; internal set; } = null!;
    public TextLabel Skip { get; internal set; } = null!;

    public SceneObject ForgotpasswordPanel { get; internal set; } = null!;
    public UiInputField ForgotPasswordEmail { get; internal set; } = null!;
    public UiButton ForgotPasswordSendButton { get; internal set; } = null!;
    public UiButton ForgotPasswordCancelButton { get; internal set; } = null!;
    public TextLabel Cancel { get; internal set; } = null!;

    /// <summary>The registration form in two steps: names first, then e-mail and password.</summary>
    public SceneObject Usercreationpanel { get; internal set; } = null!;
    public SceneObject RegistrationNames { get; internal set; } = null!;
    public SceneObject RegistrationAccount { get; internal set; } = null!;
    public UiInputField Firstname { get; internal set; } = null!;
    public UiInputField Lastname { get; internal set; } = null!;
    public UiInputField EmailID { get; internal set; } = null!;
    public UiInputField Password { get; internal set; } = null!;
    public UiInputField Reenterpass { get; internal set; } = null!;

    /// <summary>Moves to the second step (already wired); its interactable state is the e-mail check's.</summary>
    public UiButton Next { get; internal set; } = null!;
    public UiButton RegisterButton { get; internal set; } = null!;

    /// <summary>Goes back to the first step (already wired).</summary>
    public UiButton RegistrationBackButton { get; internal set; } = null!;
    public UiButton RegistrationCloseButton { get; internal set; } = null!;

    /// <summary>Greets the user until the start button is pressed; shown at start unless it was left before.</summary>
    public SceneObject WelcomePanel { get; internal set; } = null!;
    public UiButton StartExploringButton { get; internal set; } = null!;
    public TextLabel StartExploring { get; internal set; } = null!;
    public TextLabel WelcomeMessage { get; internal set; } = null!;

    /// <summary>The coach-mark overlay, hidden at start; the coach-mark component goes on CoachMarkPicture's object.</summary>
    public SceneObject Coachmarks { get; internal set; } = null!;
    public UiImage CoachMarkPicture { get; internal set; } = null!;
    public TextLabel Heading { get; internal set; } = null!;
    public TextLabel Footer { get; internal set; } = null!;

    /// <summary>The nineteen coach-mark pictures, c1 first.</summary>
    public IReadOnlyList<UiPicture> CoachMarkPictures { get; internal set; } = [];
    public UiButton CoachMarksCloseButton { get; internal set; } = null!;

    // Information pages, hidden at start. The long texts are the configuration texts' targets.
    public SceneObject AboutUsPanel { get; internal set; } = null!;
    public TextLabel AboutHeading { get; internal set; } = null!;
    public TextLabel aboutusdata { get; internal set; } = null!;
    public UiButton AboutCloseButton { get; internal set; } = null!;

    /// <summary>The basic concepts page: the guidelines text.</summary>
    public SceneObject BasicConcepts { get; internal set; } = null!;
    public TextLabel GuidelinesHeading { get; internal set; } = null!;
    public TextLabel guidelinesdata { get; internal set; } = null!;
    public UiButton GuidelinesCloseButton { get; internal set; } = null!;

    public SceneObject PrivacyPanel { get; internal set; } = null!;
    public TextLabel PrivacyHeading { get; internal set; } = null!;
    public TextLabel privacydata { get; internal set; } = null!;
    public TextLabel privacydata2 { get; internal set; } = null!;
    public UiButton PrivacyCloseButton { get; internal set; } = null!;

    public SceneObject TutorialPanel { get; internal set; } = null!;
    public UiButton TutorialTourButton { get; internal set; } = null!;
    public UiButton TutorialCloseButton { get; internal set; } = null!;

    /// <summary>The language panel; LanguagepanelParent inside it is the list that the entries go into.</summary>
    public SceneObject LanguagePanel { get; internal set; } = null!;
    public SceneObject LanguagepanelParent { get; internal set; } = null!;
    public Template Languagesui { get; internal set; } = null!;
    public UiButton LanguagesCloseButton { get; internal set; } = null!;

    /// <summary>The promotion menu panel with its links.</summary>
    public SceneObject promotionPanel { get; internal set; } = null!;
    public UiButton PromoOpenButton { get; internal set; } = null!;
    public UiButton BlogButton { get; internal set; } = null!;
    public UiButton TrainButton { get; internal set; } = null!;
    public UiButton RegisButton { get; internal set; } = null!;
    public UiButton RegisSpanishButton { get; internal set; } = null!;
    public UiButton PromoCloseButton { get; internal set; } = null!;

    /// <summary>The full promotion page.</summary>
    public SceneObject PromotionPage { get; internal set; } = null!;
    public UiButton PromotionPageRegisterButton { get; internal set; } = null!;
    public UiButton PromotionPageCloseButton { get; internal set; } = null!;

    /// <summary>The terms panel with its agree control and a link to the full terms page.</summary>
    public SceneObject TermsandConditionPanel { get; internal set; } = null!;
    public UiButton TermsAgreeButton { get; internal set; } = null!;
    public UiButton TermsLinkButton { get; internal set; } = null!;
}
