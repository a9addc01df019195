using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The navigation drawer with the app's pages and account actions, slid out at start.</summary>
public sealed class DrawerRefs
{
    public required SceneObject NavigationDrawer { get; init; }

    /// <summary>Starts letting the pointer through.</summary>
    public required CanvasGroup NavigationPanel { get; init; }

    public required UiButton DrawerCloseButton { get; init; }
    public required UiButton AboutButton { get; init; }
    public required UiButton GuidelinesButton { get; init; }
    public required UiButton TutorialButton { get; init; }
    public required UiButton LanguagesButton { get; init; }
    public required UiButton PrivacyButton { get; init; }
    public required UiButton WebsiteButton { get; init; }
    public required UiButton PromotionButton { get; init; }
    public required UiButton TermsButton { get; init; }
    public required UiButton SignOutButton { get; init; }
    public required UiButton QuitButton { get; init; }

    // The entries' captions that label keys fill.
    public required TextLabel About { get; init; }
    public required TextLabel Guidelines { get; init; }
    public required TextLabel Tutorial { get; init; }
    public required TextLabel Languages { get; init; }
    public required TextLabel Privacy { get; init; }
    public required TextLabel Website { get; init; }

    /// <summary>The promotion entry's caption (the one that blinks) and its new-content mark.</summary>
    public required TextLabel PromotionLabel { get; init; }
    public required SceneObject promdot { get; init; }

    /// <summary>The content edition in the drawer's footer, which the seed check copies from the hidden Tranz1.</summary>
    public required TextLabel transzV { get; init; }
}
