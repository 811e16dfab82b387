using Ludo.Rules;

namespace Ludo.LoadTest.Worker;

/// <summary>The parts of a server frame a load client reads; numbers absent from the frame stay -1, colours null.</summary>
internal struct IncomingMessage
{
    public PushKind Kind;
    public long Rid;
    public bool HasErrors;
    public int Doutput;
    public int DiceNum;
    public int GotiNum;
    public int Turn;
    public Colour? Seat;
    public Colour? Winner;
    public Colour? LeftColour;
    public bool TimedOut;
    public bool AllReady;
    public string? ChallengeId;
    public string? MyColor;
    public long Coins;
    public long Gems;
    public string? ErrorText;

    /// <summary>An empty message, every number absent.</summary>
    public static IncomingMessage Empty => new() { Doutput = -1, DiceNum = -1, GotiNum = -1, Turn = -1, Coins = -1, Gems = -1 };

    /// <summary>True for a pushed message.</summary>
    public readonly bool IsPush => Kind != PushKind.Reply;
}
