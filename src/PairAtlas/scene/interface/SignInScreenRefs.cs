/*
 * Carries the controls that SignInBuilder.Build creates to the code that handles signing in; being
 * required, none can be left out when the object is made.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The sign-in screen, shown at start over the view.</summary>
public sealed class SignInScreenRefs
{
    public required SceneObject LoginPanel { get; init; }
    public required UiInputField username { get; init; }
    public required UiInputField password { get; init; }
    public required UiToggle RemeberMeToggle { get; init; }
    public required UiButton SignInButton { get; init; }
    public required UiButton ForgotPasswordButton { get; init; }
    public required UiButton CreateAccountButton { get; init; }
    public required UiButton SkipButton { get; init; }
    /// <summary>
    /// The text inside SkipButton, not a second control.
    /// </summary>
    public required TextLabel Skip { get; init; }
}
