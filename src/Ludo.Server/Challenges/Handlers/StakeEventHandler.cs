using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Players;

namespace Ludo.Server.Challenges.Handlers;

/// <summary>"bidcoins" and "wincoins": they name no challenge, so the player grain says which one the player plays.
/// "num" must be a number, but the challenge settles the stake it was made with, whatever "num" says.</summary>
public abstract class StakeEventHandler(IGrainFactory grains) : IPlayerEventHandler
{
    public abstract string EventKey { get; }

    public async ValueTask HandleAsync(IOperationContext context, WireData attributes)
    {
        if (!EventAttributes.TryNumber(attributes, Attributes.Num, long.MinValue, long.MaxValue, out _, out var error))
        {
            context.ReplyError(error);
            return;
        }

        var playerId = context.PlayerId!;
        if (await grains.GetGrain<IPlayerGrain>(playerId).GetChallenge() is not { } challengeId)
        {
            context.Answer(ChallengeReplies.NotInChallenge);
            return;
        }

        context.Answer(await ActAsync(grains.GetGrain<IChallengeGrain>(challengeId), playerId));
    }

    /// <summary>What the event asks of the player's challenge.</summary>
    protected abstract Task<ChallengeReply> ActAsync(IChallengeGrain challenge, string playerId);
}
