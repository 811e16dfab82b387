namespace Ludo.LoadTest.Worker;

/// <summary>A social account of the server's sign-in stand-in, as its creation answered.</summary>
internal sealed record SocialLogin(string DisplayName, string SocialId, string AccessToken);
