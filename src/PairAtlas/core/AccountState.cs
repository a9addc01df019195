namespace PairAtlas.Core;

/// <summary>Where the user stands with the account: the sign-in screen is up exactly while signed out.</summary>
public enum AccountState
{
    SignedOut,

    /// <summary>Passed the sign-in screen without signing in: the catalogue loads, the account menu offers "Sign in".</summary>
    Skipped,

    SignedIn,
}
