using PairAtlas.ContentService.Accounts;
using PairAtlas.ContentService.Content;

namespace PairAtlas.ContentService.Storage;

/// <summary>
/// Everything the service keeps between requests that another instance may need: accounts, sign-in tokens,
/// pending resets and the published content with its seeds. Every statement is parameterised.
/// </summary>
public interface IServiceStore : IAsyncDisposable
{
    /// <summary>What the store is, for log lines: never a password.</summary>
    string Description { get; }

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

    /// <summary>Grows with every publication; 0 while nothing is published.</summary>
    Task<long> ContentRevisionAsync(CancellationToken cancel = default);

    /// <summary>The published content, or null while nothing is published.</summary>
    Task<PublishedContent?> ReadContentAsync(CancellationToken cancel = default);

    /// <summary>
    /// Replaces the published content and its seeds in one transaction and returns the new revision. With
    /// <paramref name="onlyIfEmpty"/> nothing is written when content is published already (another instance
    /// was first), and the answer is null.
    /// </summary>
    Task<long?> PublishContentAsync(ContentSet content, bool onlyIfEmpty = false);

    /// <summary>True when the database answers a trivial query.</summary>
    Task<bool> IsReachableAsync(CancellationToken cancel);
}
