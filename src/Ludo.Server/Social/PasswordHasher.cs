using System.Security.Cryptography;
using System.Text;
using Ludo.Server.Storage;

namespace Ludo.Server.Social;

/// <summary>PBKDF2-SHA256 with a 16-byte salt per account; each account keeps its iteration count, so raising
/// <see cref="Iterations"/> later leaves old accounts able to sign in.</summary>
public static class PasswordHasher
{
    /// <summary>The iterations of a new account's hash.</summary>
    public const int Iterations = 100_000;

    /// <summary>The bytes of a salt.</summary>
    public const int SaltBytes = 16;

    /// <summary>The bytes of a hash.</summary>
    public const int HashBytes = 32;

    /// <summary>The fewest characters of a password.</summary>
    public const int MinLength = 8;

    /// <summary>The most characters of a password (a longer one only costs hashing time).</summary>
    public const int MaxLength = 128;

    /// <summary>A new salt and the hash of <paramref name="password"/> with it.</summary>
    public static (byte[] Hash, byte[] Salt) HashNew(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Hash(password, salt, Iterations), salt);
    }

    /// <summary>Whether <paramref name="password"/> is the account's, compared in constant time.</summary>
    public static bool Matches(string password, SocialAccount account) =>
        CryptographicOperations.FixedTimeEquals(Hash(password, account.Salt, account.Iterations), account.PasswordHash);

    /// <summary>Spends the time of one check, so a name without an account answers as slowly as a wrong password.</summary>
    public static void SpendCheckTime(string password) => Hash(password, new byte[SaltBytes], Iterations);

    private static byte[] Hash(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
