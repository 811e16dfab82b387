using Ludo.Server.Challenges.Handlers;
using Ludo.Server.Connections;
using Ludo.Server.Matchmaking.Handlers;

namespace Ludo.Server.Matchmaking;

/// <summary>Registers matchmaking, friend challenges and challenges.</summary>
public static class MatchmakingSetup
{
    /// <summary>Adds <see cref="IMatchmaker"/>, <see cref="IFriendChallenges"/>, and their operation and player
    /// event handlers.</summary>
    public static IServiceCollection AddLudoMatchmaking(this IServiceCollection services) => services
        .AddSingleton<IMatchmaker, Matchmaker>()
        .AddSingleton<IFriendChallenges, FriendChallenges>()
        .AddSingleton<IOperationHandler, MatchmakingHandler>()
        .AddSingleton<IOperationHandler, MatchDetailsHandler>()
        .AddSingleton<IOperationHandler, WithdrawChallengeHandler>()
        .AddSingleton<IOperationHandler, ChallengeEventHandler>()
        .AddSingleton<IPlayerEventHandler, BidCoinsHandler>()
        .AddSingleton<IPlayerEventHandler, WinCoinsHandler>()
        .AddSingleton<IPlayerEventHandler, ChallengeFriendHandler>()
        .AddSingleton<IPlayerEventHandler, ChallengeAnswerHandler>();
}
