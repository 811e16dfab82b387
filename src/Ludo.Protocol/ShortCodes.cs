namespace Ludo.Protocol;

/// <summary>The short codes of the messages the server pushes.</summary>
public static class ShortCodes
{
    /// <summary>A roll: <see cref="DataKeys.Doutput"/>.</summary>
    public const string RollDiceMsg = "RollDiceMsg";

    /// <summary>A move: <see cref="DataKeys.DiceNum"/>, <see cref="DataKeys.GotiNum"/>.</summary>
    public const string MoveGotiMsg = "MoveGotiMsg";

    /// <summary>A seat left: <see cref="DataKeys.Color"/>.</summary>
    public const string LeaveMsg = "LeaveMSG";

    /// <summary>A chat line: <see cref="DataKeys.Pid"/>, <see cref="DataKeys.MsgId"/>, <see cref="DataKeys.DisplayName"/>.</summary>
    public const string ChatMsg = "ChatMSG";

    /// <summary>A friend challenges the receiver: <see cref="DataKeys.Id"/>, <see cref="DataKeys.DisplayName"/>.</summary>
    public const string ChallengeFriendMsg = "challengeFriendMSG";

    /// <summary>The answer to the receiver's challenge: <see cref="DataKeys.Answer"/>, <see cref="DataKeys.Ran"/>, <see cref="DataKeys.Id"/>.</summary>
    public const string ChallengeAnswerMsg = "challengeAnwserMSG";

    /// <summary>Defined and read by nobody.</summary>
    public const string ColorMsg = "colormsg";

    /// <summary>Every player of a challenge is ready; its JSON text contains "AllReady".</summary>
    public const string AllReadyMsg = "AllReadyMsg";

    /// <summary>The turn clock of the seat on turn: <see cref="DataKeys.MatchTimer"/>.</summary>
    public const string TimerMsg = "TimerMsg";

    /// <summary>The server passed the turn (clock ran out, a seat left): <see cref="DataKeys.Turn"/>, <see cref="DataKeys.Seat"/>, <see cref="DataKeys.Reason"/>.</summary>
    public const string TurnMsg = "TurnMsg";

    /// <summary>The match is decided: <see cref="DataKeys.Winner"/>.</summary>
    public const string MatchOverMsg = "MatchOverMsg";

    /// <summary>The server's own message: players were matched (<see cref="DataKeys.MatchId"/>).</summary>
    public const string MatchFound = "MatchFoundMessage";

    /// <summary>The server's own message: the matched players' challenge has started (<see cref="DataKeys.ChallengeInstanceId"/>).</summary>
    public const string ChallengeStarted = "ChallengeStartedMessage";

    /// <summary>The seven codes that have handler slots of their own on the client; every other code goes to the general slot.</summary>
    public static readonly IReadOnlyList<string> WithOwnSlot =
        [RollDiceMsg, MoveGotiMsg, LeaveMsg, ChatMsg, ChallengeFriendMsg, ChallengeAnswerMsg, ColorMsg];
}
