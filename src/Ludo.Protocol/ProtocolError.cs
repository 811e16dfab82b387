namespace Ludo.Protocol;

/// <summary>Why a frame or request was refused: an error code (<see cref="ErrorCodes"/>) and a message for people.</summary>
public readonly record struct ProtocolError(string Code, string Message)
{
    /// <summary>A malformed frame.</summary>
    public static ProtocolError Malformed(string message) => new(ErrorCodes.Malformed, message);
}
