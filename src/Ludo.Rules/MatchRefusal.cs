namespace Ludo.Rules;

/// <summary>Why a match refused an operation; <see cref="None"/> when it applied it.</summary>
public enum MatchRefusal
{
    /// <summary>The operation was applied.</summary>
    None,

    /// <summary>Another seat is on turn.</summary>
    NotYourTurn,

    /// <summary>The turn is not in the phase the operation needs (or the match has finished).</summary>
    WrongPhase,

    /// <summary>The value was not rolled this turn, or has been used.</summary>
    ValueNotRolled,

    /// <summary>The goti cannot move by that value, or there is no such goti.</summary>
    GotiCannotMove,

    /// <summary>The turn number names a turn that has already passed.</summary>
    StaleTurn,

    /// <summary>The seat does not play this match, has left it, or has won.</summary>
    SeatGone,

    /// <summary>The value is not a die face 1 to 6.</summary>
    NotADieFace,
}
