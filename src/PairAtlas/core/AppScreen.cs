namespace PairAtlas.Core;

/// <summary>
/// The screens that can stand over the main view, in the order they are drawn: when several are open, the one
/// drawn last is the one the user sees and works with.
/// </summary>
public enum AppScreen
{
    /// <summary>Nothing covers the body view.</summary>
    Main,

    /// <summary>The coach-mark tour.</summary>
    Tour,

    /// <summary>A full-window page: about, privacy, guidelines, tutorial, languages, promotion, the shortcut sheet.</summary>
    Page,

    Welcome,
    SignIn,
    PasswordReset,
    Registration,

    /// <summary>A modal dialog or overlay over everything: a confirmation, a prompt, a message, the loading card.</summary>
    Dialog,

    Terms,
}
