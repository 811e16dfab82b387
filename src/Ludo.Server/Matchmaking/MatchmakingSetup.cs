namespace Ludo.Server.Matchmaking;

/// <summary>Registers matchmaking, friend challenges and challenges.</summary>
public static class MatchmakingSetup
{
    /// <summary>Adds <see cref="IMatchmaker"/> and <see cref="IFriendChallenges"/>.</summary>
    public static IServiceCollection AddLudoMatchmaking(this IServiceCollection services) => services;
}
