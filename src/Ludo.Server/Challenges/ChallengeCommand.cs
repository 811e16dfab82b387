namespace Ludo.Server.Challenges;

/// <summary>A challenge event whose attributes the connection has already checked for presence and type.</summary>
[GenerateSerializer, Immutable, Alias("ChallengeCommand")]
public readonly record struct ChallengeCommand(
    [property: Id(0)] string EventKey,
    [property: Id(1)] int DiceNum = 0,
    [property: Id(2)] int GotiNum = 0,
    [property: Id(3)] long TimerAtt = 0,
    [property: Id(4)] string? MyColor = null,
    [property: Id(5)] int Pid = 0,
    [property: Id(6)] string? MsgId = null);
