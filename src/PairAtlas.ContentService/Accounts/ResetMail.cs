namespace PairAtlas.ContentService.Accounts;

/// <summary>A reset to store and mail: the temporary password in clear only long enough to write the mail.</summary>
public sealed record ResetMail(Account Account, string TemporaryPassword, PasswordHash Hash, DateTime ExpiresUtc);
