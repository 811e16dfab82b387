using Ludo.Protocol;

namespace Ludo.Server.Challenges.Handlers;

/// <summary>"wincoins": good once for the winner, whose pot the challenge paid when its board decided.</summary>
public sealed class WinCoinsHandler(IGrainFactory grains) : StakeEventHandler(grains)
{
    public override string EventKey => EventKeys.WinCoins;

    protected override Task<ChallengeReply> ActAsync(IChallengeGrain challenge, string playerId) => challenge.Win(playerId);
}
