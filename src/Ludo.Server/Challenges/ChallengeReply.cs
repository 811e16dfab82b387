namespace Ludo.Server.Challenges;

/// <summary>A challenge's answer to an event: an error code and message (<see cref="Ludo.Protocol.ErrorCodes"/>),
/// or good with optional script data ("MyColor" for "GetMyColor").</summary>
[GenerateSerializer, Immutable, Alias("ChallengeReply")]
public readonly record struct ChallengeReply(
    [property: Id(0)] string? ErrorCode,
    [property: Id(1)] string? Message,
    [property: Id(2)] string? MyColor = null)
{
    /// <summary>A good reply with no data.</summary>
    public static ChallengeReply Ok => new(null, null);

    /// <summary>True when the event was refused.</summary>
    public bool Failed => ErrorCode is not null;

    /// <summary>A refusal.</summary>
    public static ChallengeReply Error(string code, string message) => new(code, message);
}
