namespace Ludo.Protocol;

/// <summary>The attribute names of the custom events.</summary>
public static class Attributes
{
    /// <summary>Number: the die value a move uses, which is its number of steps.</summary>
    public const string DiceNum = "DiceNum";

    /// <summary>Number: the goti's index 0 to 3 within the moving seat.</summary>
    public const string GotiNum = "GotiNum";

    /// <summary>Number: the sender's turn clock in whole seconds.</summary>
    public const string TimerAtt = "Timer_Att";

    /// <summary>String: the colour key of the leaving seat.</summary>
    public const string MyColor = "mycolor";

    /// <summary>Number: the chat sender's seat index.</summary>
    public const string Pid = "pid";

    /// <summary>String: a canned chat message id or a typed text.</summary>
    public const string MsgId = "msgid";

    /// <summary>Number: a stake, a goti model, or an amount of gems.</summary>
    public const string Num = "num";

    /// <summary>String: a player id.</summary>
    public const string Id = "id";

    /// <summary>String: a challenge answer; exactly "Yes" accepts.</summary>
    public const string Answer = "answer";

    /// <summary>Number: the random match number of a friend match.</summary>
    public const string Ran = "ran";

    /// <summary>Number: the chosen goti model minus the model in use.</summary>
    public const string GotiNum2 = "gotinum";

    /// <summary>Number: VIP points.</summary>
    public const string VipAtt = "vip_att";
}
