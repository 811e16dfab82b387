namespace Ludo.Rules;

/// <summary>Where the turn cycle of a match stands.</summary>
public enum MatchPhase
{
    /// <summary>The seat on turn may roll.</summary>
    AwaitingRoll,

    /// <summary>The seat on turn chooses a goti and a collected value.</summary>
    Choosing,

    /// <summary>A move has been applied to the board and is being shown; <see cref="Match.FinishWalk"/> goes on.</summary>
    Walking,

    /// <summary>A seat has won, or only one seat is left; nothing more is accepted.</summary>
    Finished,
}
