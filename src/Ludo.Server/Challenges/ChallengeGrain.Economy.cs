using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Players;

namespace Ludo.Server.Challenges;

public sealed partial class ChallengeGrain
{
    private bool _escrowOpen;
    private bool _settlePending;
    private bool _releasePending;
    private bool _winClaimed;

    // The stake was debited when the match was made, so "bidcoins" only confirms it, once per player.
    public Task<ChallengeReply> Bid(string playerId)
    {
        var seat = SeatOf(playerId);
        if (seat < 0)
        {
            return NotInChallengeTask;
        }

        if (_seats[seat].Bid)
        {
            return Task.FromResult(ChallengeReplies.AlreadyDone);
        }

        _seats[seat].Bid = true;
        return OkTask;
    }

    // The pot went to the winner when the board decided; "wincoins" is good once, for that seat only.
    public Task<ChallengeReply> Win(string playerId)
    {
        var seat = SeatOf(playerId);
        if (seat < 0)
        {
            return NotInChallengeTask;
        }

        if (_match.Winner != _seats[seat].Colour)
        {
            return Task.FromResult(ChallengeReplies.Refused(_match.Winner is null ? "the match is not won yet" : "only the winner is paid"));
        }

        if (_winClaimed)
        {
            return Task.FromResult(ChallengeReplies.AlreadyDone);
        }

        _winClaimed = true;
        return OkTask;
    }

    // The match-over message follows in this turn, once the pot is paid, so a winner who sees it finds the coins.
    private void MatchOver()
    {
        _turnClock?.Dispose();
        _turnClock = null;
        _settlePending = true;
    }

    // What a turn decided that needs the store or the player grains: the pot (or the refund) and the players who are
    // done with this challenge.
    private async Task<ChallengeReply> SettleThen(ChallengeReply reply)
    {
        if (_releasePending)
        {
            _releasePending = false;
            foreach (var seat in _seats)
            {
                if (seat.Left || _match.Phase == MatchPhase.Finished && _match.Winner != seat.Colour)
                {
                    await GrainFactory.GetGrain<IPlayerGrain>(seat.PlayerId).SetChallenge(null);
                }
            }
        }

        if (_settlePending && _match.Phase == MatchPhase.Finished)
        {
            _settlePending = false;
            await SettleEscrowAsync();
            if (_match.Winner is { } winner)
            {
                SendToSeated(ShortCodes.MatchOverMsg, [WireField.Of(DataKeys.Winner, ColourKeyOf(winner))]);
            }
        }

        return reply;
    }

    private async Task SettleEscrowAsync()
    {
        if (!_escrowOpen)
        {
            return;
        }

        _escrowOpen = false;
        var challengeId = this.GetPrimaryKeyString();
        var outcome = _match.Winner is { } winner
            ? await store.PayEscrowAsync(challengeId, _seats[SeatOfColour(winner)].PlayerId)
            : await store.RefundEscrowAsync(challengeId);
        logger.LogInformation("Challenge {Challenge} settled: {Outcome} (winner {Winner})", challengeId, outcome, _match.Winner);
    }

    private int SeatOfColour(Colour colour)
    {
        for (var i = 0; i < _seats.Length; i++)
        {
            if (_seats[i].Colour == colour)
            {
                return i;
            }
        }

        return -1;
    }
}
