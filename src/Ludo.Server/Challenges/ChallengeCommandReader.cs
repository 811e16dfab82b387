using Ludo.Protocol;
using Ludo.Rules;

namespace Ludo.Server.Challenges;

/// <summary>Turns a challenge event's key and attributes into a <see cref="ChallengeCommand"/>, or says what is
/// missing or mistyped. Bounds here are only those of the wire (a die value, a goti index and the rest are the rules').</summary>
public static class ChallengeCommandReader
{
    /// <summary>The longest chat line relayed.</summary>
    public const int LongestChat = 200;

    /// <summary>Reads the event; false with the error reply's error.</summary>
    public static bool TryRead(string eventKey, WireData attributes, out ChallengeCommand command, out ProtocolError error)
    {
        command = new ChallengeCommand(eventKey);
        error = default;
        switch (eventKey)
        {
            case EventKeys.GetMyColor or EventKeys.ImReady or EventKeys.RollDice:
                return true;
            case EventKeys.MoveGoti:
                if (!EventAttributes.TryNumber(attributes, Attributes.DiceNum, int.MinValue, int.MaxValue, out var dice, out error) ||
                    !EventAttributes.TryNumber(attributes, Attributes.GotiNum, int.MinValue, int.MaxValue, out var goti, out error))
                {
                    return false;
                }

                command = command with { DiceNum = (int)dice, GotiNum = (int)goti };
                return true;
            case EventKeys.UpdateTimer:
                if (!EventAttributes.TryNumber(attributes, Attributes.TimerAtt, 0, (long)Match.TurnSeconds, out var seconds, out error))
                {
                    return false;
                }

                command = command with { TimerAtt = seconds };
                return true;
            case EventKeys.ILeave:
                if (!EventAttributes.TryText(attributes, Attributes.MyColor, 16, out var colour, out error))
                {
                    return false;
                }

                command = command with { MyColor = colour };
                return true;
            case EventKeys.Chat:
                if (!EventAttributes.TryNumber(attributes, Attributes.Pid, int.MinValue, int.MaxValue, out var pid, out error) ||
                    !EventAttributes.TryText(attributes, Attributes.MsgId, LongestChat, out var message, out error))
                {
                    return false;
                }

                command = command with { Pid = (int)pid, MsgId = message };
                return true;
            default:
                error = new ProtocolError(ErrorCodes.UnknownEvent, $"\"{eventKey}\" is not a challenge event");
                return false;
        }
    }
}
