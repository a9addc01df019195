namespace PairAtlas.ContentService.Accounts;

/// <summary>An account with its password hash and the hash of a pending reset's temporary password, if any.</summary>
public sealed record StoredAccount(Account Account, PasswordHash Password, PasswordHash? PendingReset);
