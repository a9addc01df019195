using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The registration form in two steps, hidden at start: names first, then e-mail and password.</summary>
public sealed class RegistrationRefs
{
    public required SceneObject Usercreationpanel { get; init; }
    public required SceneObject RegistrationNames { get; init; }
    public required SceneObject RegistrationAccount { get; init; }
    public required UiInputField Firstname { get; init; }
    public required UiInputField Lastname { get; init; }
    public required UiInputField EmailID { get; init; }
    public required UiInputField Password { get; init; }
    public required UiInputField Reenterpass { get; init; }

    /// <summary>Moves to the second step (already wired); its interactable state is the e-mail check's.</summary>
    public required UiButton Next { get; init; }
    public required UiButton RegisterButton { get; init; }

    /// <summary>Goes back to the first step (already wired).</summary>
    public required UiButton RegistrationBackButton { get; init; }
    public required UiButton RegistrationCloseButton { get; init; }
}
