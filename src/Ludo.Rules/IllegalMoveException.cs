namespace Ludo.Rules;

/// <summary>A move the board refused; the board is unchanged.</summary>
public sealed class IllegalMoveException : InvalidOperationException
{
    /// <summary>A refusal with its reason and message.</summary>
    public IllegalMoveException(MoveRefusal refusal, string message)
        : base(message)
    {
        Refusal = refusal;
    }

    /// <summary>Why the move was refused.</summary>
    public MoveRefusal Refusal { get; }
}
