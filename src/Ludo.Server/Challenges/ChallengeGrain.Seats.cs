using Ludo.Protocol;
using Ludo.Rules;
using Ludo.Server.Players;

namespace Ludo.Server.Challenges;

public sealed partial class ChallengeGrain
{
    // One-way calls may arrive in either order, so both ask the player grain where the player is now.
    public async Task PlayerDisconnected(string playerId)
    {
        var seat = SeatOf(playerId);
        if (seat >= 0 && !_seats[seat].Left && _match.Phase != MatchPhase.Finished && !await RefreshAddressAsync(seat))
        {
            _seats[seat].Address = null;
            StartGrace(seat);
        }
    }

    public async Task PlayerReconnected(string playerId)
    {
        var seat = SeatOf(playerId);
        if (seat >= 0 && !_seats[seat].Left)
        {
            await RefreshAddressAsync(seat);
        }
    }

    // True when the player is connected: the seat takes that address and its grace ends.
    private async Task<bool> RefreshAddressAsync(int seat)
    {
        if (await GrainFactory.GetGrain<IPlayerGrain>(_seats[seat].PlayerId).GetConnection() is not { } address)
        {
            return false;
        }

        _seats[seat].Grace?.Dispose();
        _seats[seat].Grace = null;
        _seats[seat].Address = address;
        return true;
    }

    private void StartGrace(int seat)
    {
        _seats[seat].Grace?.Dispose();
        _seats[seat].Grace = this.RegisterGrainTimer(OnGraceOver, seat, options.DisconnectGrace, Timeout.InfiniteTimeSpan);
    }

    private async Task OnGraceOver(int seat)
    {
        _seats[seat].Grace?.Dispose();
        _seats[seat].Grace = null;
        if (_seats[seat].Address is null && !_seats[seat].Left && !await RefreshAddressAsync(seat))
        {
            Leave(seat, "stayed away past the grace");
            if (_settlePending || _releasePending)
            {
                await SettleThen(ChallengeReply.Ok);
            }
        }
    }

    // The seat leaves the turn order: the others hear it, the turn passes when it was the leaver's, and the last seat
    // standing wins.
    private ChallengeReply Leave(int seat, string why)
    {
        var turn = _match.TurnNumber;
        var left = _match.Leave(_seats[seat].Colour, Now);
        if (!left.Applied)
        {
            return ChallengeReplies.Refused(left.Refusal);
        }

        _seats[seat].Left = true;
        _seats[seat].Grace?.Dispose();
        _seats[seat].Grace = null;
        _releasePending = true;
        logger.LogInformation("Challenge {Challenge}: {Colour} left ({Why})", this.GetPrimaryKeyString(), _seats[seat].ColourKey, why);
        SendToSeated(ShortCodes.LeaveMsg, [WireField.Of(DataKeys.Color, _seats[seat].ColourKey)]);
        if (_match.Phase == MatchPhase.Finished)
        {
            MatchOver();
        }
        else if (_match.TurnNumber != turn)
        {
            TurnPassed(TurnReasons.Left);
        }

        OpenWhenAllReady();
        return ChallengeReply.Ok;
    }
}
