using Ludo.Protocol;
using Ludo.Rules;

namespace Ludo.Server.Challenges;

public sealed partial class ChallengeGrain
{
    // The clock of the seat on turn, relayed to the other players.
    private ChallengeReply UpdateTimer(int seat, long seconds)
    {
        if (!_allReady || _match.Phase == MatchPhase.Finished || _match.CurrentSeat != _seats[seat].Colour)
        {
            return ChallengeReplies.NotOnTurn;
        }

        SendToSeated(ShortCodes.TimerMsg, [WireField.Of(DataKeys.MatchTimer, seconds)], except: seat);
        return ChallengeReply.Ok;
    }

    // A chat line to every player still in the match, the sender included; "pid" is the sender's own seat index,
    // whatever the client sent, so nobody can speak as another seat.
    private ChallengeReply Chat(int seat, string message)
    {
        if (_seats[seat].Left)
        {
            return ChallengeReplies.Refused(MatchRefusal.SeatGone);
        }

        SendToSeated(ShortCodes.ChatMsg,
            [WireField.Of(DataKeys.Pid, seat), WireField.Of(DataKeys.MsgId, message), WireField.Of(DataKeys.DisplayName, _seats[seat].DisplayName)]);
        return ChallengeReply.Ok;
    }
}
