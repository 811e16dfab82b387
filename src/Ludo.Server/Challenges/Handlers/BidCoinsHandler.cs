using Ludo.Protocol;

namespace Ludo.Server.Challenges.Handlers;

/// <summary>"bidcoins": confirms the stake that was debited into the escrow when the match was made.</summary>
public sealed class BidCoinsHandler(IGrainFactory grains) : StakeEventHandler(grains)
{
    public override string EventKey => EventKeys.BidCoins;

    protected override Task<ChallengeReply> ActAsync(IChallengeGrain challenge, string playerId) => challenge.Bid(playerId);
}
