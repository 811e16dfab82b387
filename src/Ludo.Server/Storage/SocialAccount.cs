namespace Ludo.Server.Storage;

/// <summary>An account of the social sign-in stand-in, with its password's PBKDF2-SHA256 hash, salt and iteration count.</summary>
public sealed record SocialAccount(string SocialId, string DisplayName, byte[] PasswordHash, byte[] Salt, int Iterations);
