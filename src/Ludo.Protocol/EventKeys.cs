namespace Ludo.Protocol;

/// <summary>The keys of the custom events a client sends, in a challenge or as a player event.</summary>
public static class EventKeys
{
    /// <summary>Challenge event: asks which colour code the sender plays.</summary>
    public const string GetMyColor = "GetMyColor";

    /// <summary>Challenge event: the sender is ready; the all-ready message follows once every player is.</summary>
    public const string ImReady = "ImReady";

    /// <summary>Challenge event: the seat on turn asks for a roll.</summary>
    public const string RollDice = "RollDice";

    /// <summary>Challenge event: the seat on turn moves a goti (<see cref="Attributes.DiceNum"/>, <see cref="Attributes.GotiNum"/>).</summary>
    public const string MoveGoti = "MoveGoti";

    /// <summary>Challenge event: the sender's turn clock in whole seconds (<see cref="Attributes.TimerAtt"/>).</summary>
    public const string UpdateTimer = "UpdateTimer";

    /// <summary>Challenge event: the sender gives up (<see cref="Attributes.MyColor"/>).</summary>
    public const string ILeave = "iLeave";

    /// <summary>Challenge event: a chat line (<see cref="Attributes.Pid"/>, <see cref="Attributes.MsgId"/>).</summary>
    public const string Chat = "Chat";

    /// <summary>Player event: the stake of the match the player was matched into.</summary>
    public const string BidCoins = "bidcoins";

    /// <summary>Player event: the winner asks for the pot.</summary>
    public const string WinCoins = "wincoins";

    /// <summary>Player event: challenges a friend (<see cref="Attributes.Id"/>).</summary>
    public const string ChallengeFriend = "challengeFriend";

    /// <summary>Player event: answers a friend's challenge (<see cref="Attributes.Answer"/>, <see cref="Attributes.Ran"/>, <see cref="Attributes.Id"/>).</summary>
    public const string ChallengeAnswer = "challengeAnswer";

    /// <summary>Player event: buys goti model 1 to 3 (<see cref="Attributes.Num"/>).</summary>
    public const string BuyGoti = "BuyGoti";

    /// <summary>Player event: changes the model in use by <see cref="Attributes.GotiNum2"/>.</summary>
    public const string ChangeCurrentGoti = "ChangeCurrentGoti";

    /// <summary>Player event: spends <see cref="Attributes.Num"/> gems on coins.</summary>
    public const string BuyCoins = "BuyCoins";

    /// <summary>Player event: credits <see cref="Attributes.Num"/> gems of a recorded store purchase.</summary>
    public const string BuyGems = "BuyGems";

    /// <summary>Player event: adds VIP points (<see cref="Attributes.VipAtt"/>) for gems credited.</summary>
    public const string VipScore = "vip_score";

    /// <summary>Defined in the vocabulary and never sent by the game.</summary>
    public const string EndTurn = "EndTurn";

    /// <summary>Defined in the vocabulary and never sent by the game.</summary>
    public const string GetPlayersIds = "GetPlayers_ids";

    /// <summary>The events a challenge accepts.</summary>
    public static readonly IReadOnlyList<string> Challenge = [GetMyColor, ImReady, RollDice, MoveGoti, UpdateTimer, ILeave, Chat];

    /// <summary>The events that act on the sender's account.</summary>
    public static readonly IReadOnlyList<string> Player =
        [BidCoins, WinCoins, ChallengeFriend, ChallengeAnswer, BuyGoti, ChangeCurrentGoti, BuyCoins, BuyGems, VipScore];
}
