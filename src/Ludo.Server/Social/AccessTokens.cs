using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Ludo.Server.Social;

/// <summary>Access tokens: 32 random bytes as base64url text. Only their SHA-256 hash is stored, so a copy of the
/// database signs nobody in.</summary>
public static class AccessTokens
{
    /// <summary>The random bytes of a token.</summary>
    public const int TokenBytes = 32;

    /// <summary>A new token.</summary>
    public static string New() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));

    /// <summary>The hash under which a token is stored and looked up.</summary>
    public static byte[] HashOf(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
