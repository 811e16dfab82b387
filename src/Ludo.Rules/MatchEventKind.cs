namespace Ludo.Rules;

/// <summary>What happened in a match.</summary>
public enum MatchEventKind : byte
{
    /// <summary>The seat on turn rolled <see cref="MatchEvent.Value"/>; <see cref="MatchEvent.Outcome"/> says what follows.</summary>
    Rolled,

    /// <summary>A goti started a move by <see cref="MatchEvent.Value"/> from <see cref="MatchEvent.From"/> to <see cref="MatchEvent.Spot"/>.</summary>
    Moved,

    /// <summary>The moving goti stepped onto <see cref="MatchEvent.Spot"/>; <see cref="MatchEvent.Value"/> is the step number from 1.</summary>
    Stepped,

    /// <summary>The moving goti sent goti <see cref="MatchEvent.OtherGoti"/> of <see cref="MatchEvent.Other"/> back to base from <see cref="MatchEvent.Spot"/>.</summary>
    Captured,

    /// <summary>The goti reached its win spot.</summary>
    ReachedHome,

    /// <summary>The seat won the match.</summary>
    Won,

    /// <summary>The turn passed from <see cref="MatchEvent.Other"/> to <see cref="MatchEvent.Seat"/>, now turn <see cref="MatchEvent.Turn"/>.</summary>
    TurnPassed,

    /// <summary>The turn clock ran out on the seat's turn <see cref="MatchEvent.Turn"/>.</summary>
    TimedOut,

    /// <summary>The seat left the match.</summary>
    Left,
}
