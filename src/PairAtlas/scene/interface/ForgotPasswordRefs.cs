using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The password reset card that opens over the sign-in screen; hidden at start.</summary>
public sealed class ForgotPasswordRefs
{
    public required SceneObject ForgotpasswordPanel { get; init; }
    public required UiInputField ForgotPasswordEmail { get; init; }
    public required UiButton ForgotPasswordSendButton { get; init; }
    public required UiButton ForgotPasswordCancelButton { get; init; }
    public required TextLabel Cancel { get; init; }
}
