namespace PairAtlas.ContentService.Accounts;

/// <summary>
/// What the accounts keep between requests that another instance may need: the accounts, their sign-in
/// tokens and pending resets.
/// </summary>
public interface IAccountStore
{
    /// <summary>The new account's id, or null when the user name is taken (compared by <see cref="AccountName.Key"/>).</summary>
    Task<int?> InsertAccountAsync(NewAccount account, PasswordHash password);

    /// <summary>
    /// The account the name stands for, compared by <see cref="AccountName.Key"/>, with its unexpired pending
    /// reset. A look-alike that an older database kept beside its twin has no key and is found by its exact
    /// name (without ASCII case), as before.
    /// </summary>
    Task<StoredAccount?> FindAccountAsync(string userName, DateTime nowUtc);

    /// <summary>Replaces any earlier pending reset of the user.</summary>
    Task SaveResetAsync(int userId, PasswordHash password, DateTime expiresUtc);

    /// <summary>Makes the given hash the user's password and drops any pending reset.</summary>
    Task ReplacePasswordAsync(int userId, PasswordHash password);

    Task DeleteResetAsync(int userId);

    /// <summary>Keeps the hash of a token handed out at sign-in; expired ones are dropped on the way.</summary>
    Task SaveSignInTokenAsync(int userId, byte[] tokenHash, DateTime expiresUtc);

    /// <summary>The account a token was handed to, or null for an unknown or expired token.</summary>
    Task<int?> SignInTokenOwnerAsync(byte[] tokenHash, DateTime nowUtc);
}
