namespace PairAtlas.ContentService.Accounts;

/// <summary>A salted PBKDF2 (SHA-256) hash as stored; the iteration count is kept with it so it can be raised later.</summary>
public sealed record PasswordHash(byte[] Hash, byte[] Salt, int Iterations);
