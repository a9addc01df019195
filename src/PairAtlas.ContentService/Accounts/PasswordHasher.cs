using System.Security.Cryptography;
using System.Text;

namespace PairAtlas.ContentService.Accounts;

public static class PasswordHasher
{
    public const int Iterations = 200_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    /// <summary>Checked against where there is no hash to check, so that a missing account or reset takes the same work.</summary>
    public static readonly PasswordHash Decoy = Create("decoy password for unknown users");

    public static PasswordHash Create(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new PasswordHash(Derive(password, salt, Iterations), salt, Iterations);
    }

    public static bool Verify(string password, PasswordHash stored) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, stored.Salt, stored.Iterations), stored.Hash);

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
