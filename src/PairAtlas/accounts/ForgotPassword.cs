/*
 * Switches the assigned panel's active state on or off; with no panel assigned, both calls do
 * nothing.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Accounts;

/// <summary>Opens and closes the forgot-password panel.</summary>
public sealed class ForgotPassword : Behaviour
{
    public SceneObject? forgotPassword;

    public void forgot() => forgotPassword?.SetActive(true);

    public void forgotSave() => forgotPassword?.SetActive(false);
}
