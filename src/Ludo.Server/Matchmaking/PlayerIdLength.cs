namespace Ludo.Server.Matchmaking;

/// <summary>How long a player id in an attribute may be: longer text names nobody and is refused before a grain is made for it.</summary>
public static class PlayerIdLength
{
    /// <summary>The longest player id read.</summary>
    public const int Longest = 64;
}
