using System.Security.Cryptography;

namespace Ludo.Server.Storage;

/// <summary>Ids that nobody can guess or count through: 128 random bits as lower-case hex behind a kind prefix.</summary>
internal static class RandomIds
{
    /// <summary>A new social account id.</summary>
    public static string NewSocialId() => "s" + RandomHex();

    /// <summary>A new game player id.</summary>
    public static string NewPlayerId() => "p" + RandomHex();

    private static string RandomHex() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
}
