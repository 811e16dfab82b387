namespace Ludo.Protocol;

/// <summary>The keys of the data maps in pushed messages and reply data.</summary>
public static class DataKeys
{
    /// <summary>Number: the face rolled, 1 to 6.</summary>
    public const string Doutput = "Doutput";

    /// <summary>Number: the die value a move used.</summary>
    public const string DiceNum = "DiceNum";

    /// <summary>Number: the index of the moved goti.</summary>
    public const string GotiNum = "GotiNum";

    /// <summary>String: the colour key of a seat that left.</summary>
    public const string Color = "color";

    /// <summary>Number: a chat sender's seat index.</summary>
    public const string Pid = "pid";

    /// <summary>String: a chat message id or text.</summary>
    public const string MsgId = "msgid";

    /// <summary>String: a player's display name.</summary>
    public const string DisplayName = "displayName";

    /// <summary>String: a player id.</summary>
    public const string Id = "id";

    /// <summary>String: a challenge answer.</summary>
    public const string Answer = "answer";

    /// <summary>Number: a friend match's random number.</summary>
    public const string Ran = "ran";

    /// <summary>Number: the turn clock in whole seconds.</summary>
    public const string MatchTimer = "MatchTimer";

    /// <summary>Present (as 1) in the all-ready message.</summary>
    public const string AllReady = "AllReady";

    /// <summary>Reply data of "GetMyColor": the sender's colour code as decimal text.</summary>
    public const string MyColor = "MyColor";

    /// <summary>Number: the server's turn number, on rolls, moves and turn messages.</summary>
    public const string Turn = "turn";

    /// <summary>String: the colour key of the seat on turn (turn messages) or of the seat that acted (rolls, moves).</summary>
    public const string Seat = "seat";

    /// <summary>String: why the server passed the turn, one of <see cref="TurnReasons"/>.</summary>
    public const string Reason = "reason";

    /// <summary>String: the colour key of the winning seat.</summary>
    public const string Winner = "winner";

    /// <summary>String: a match id.</summary>
    public const string MatchId = "matchId";

    /// <summary>String: a match short code.</summary>
    public const string MatchShortCode = "matchShortCode";

    /// <summary>String: a challenge instance id.</summary>
    public const string ChallengeInstanceId = "challengeInstanceId";
}
