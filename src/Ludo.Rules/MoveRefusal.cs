namespace Ludo.Rules;

/// <summary>Why the board refuses a move; <see cref="None"/> when it allows it.</summary>
public enum MoveRefusal
{
    /// <summary>The move is allowed.</summary>
    None,

    /// <summary>The step count is not a die face 1 to 6.</summary>
    StepsOutOfRange,

    /// <summary>The goti cannot use the value: still in base without a 6, past its win spot, or blocked.</summary>
    CannotMoveBy,

    /// <summary>Another walk has not finished; only one walk runs at a time.</summary>
    WalkInProgress,
}
