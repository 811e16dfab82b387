namespace Ludo.Rules;

/// <summary>
/// One thing that happened in a match. <see cref="Kind"/> says which; the fields it does not use hold -1 (goties,
/// spots) or their defaults. Made only through the factory methods, which name the fields each kind uses.
/// </summary>
public readonly record struct MatchEvent
{
    private MatchEvent(MatchEventKind kind, Colour seat, int turn)
    {
        Kind = kind;
        Seat = seat;
        Turn = turn;
    }

    /// <summary>What happened.</summary>
    public MatchEventKind Kind { get; private init; }

    /// <summary>The seat that acted: the roller, the mover, the winner, the seat that left or timed out; after a
    /// change of turn the seat now on turn.</summary>
    public Colour Seat { get; private init; }

    /// <summary>The turn number the event belongs to (after a change of turn, the new one).</summary>
    public int Turn { get; private init; }

    /// <summary>The moving goti's index, or -1.</summary>
    public int Goti { get; private init; } = -1;

    /// <summary>The die value (rolled, or used by a move); the step number of a step; otherwise 0.</summary>
    public int Value { get; private init; }

    /// <summary>The spot a move lands on, a step reaches or a capture happens on; otherwise -1.</summary>
    public int Spot { get; private init; } = -1;

    /// <summary>The spot a move starts from; otherwise -1.</summary>
    public int From { get; private init; } = -1;

    /// <summary>The captured goti's seat, or the seat whose turn ended.</summary>
    public Colour Other { get; private init; }

    /// <summary>The captured goti's index, or -1.</summary>
    public int OtherGoti { get; private init; } = -1;

    /// <summary>What a roll means for the turn.</summary>
    public RollOutcome Outcome { get; private init; }

    /// <summary>A roll and what it means.</summary>
    public static MatchEvent Rolled(Colour seat, int turn, int value, RollOutcome outcome) =>
        new(MatchEventKind.Rolled, seat, turn) { Value = value, Outcome = outcome };

    /// <summary>The start of a move.</summary>
    public static MatchEvent Moved(Colour seat, int turn, int goti, int value, int from, int to) =>
        new(MatchEventKind.Moved, seat, turn) { Goti = goti, Value = value, From = from, Spot = to };

    /// <summary>One step of a move.</summary>
    public static MatchEvent Stepped(Colour seat, int turn, int goti, int step, int spot) =>
        new(MatchEventKind.Stepped, seat, turn) { Goti = goti, Value = step, Spot = spot };

    /// <summary>A capture.</summary>
    public static MatchEvent Captured(Colour seat, int turn, int goti, Colour victimSeat, int victim, int spot) =>
        new(MatchEventKind.Captured, seat, turn) { Goti = goti, Other = victimSeat, OtherGoti = victim, Spot = spot };

    /// <summary>A goti on its win spot.</summary>
    public static MatchEvent ReachedHome(Colour seat, int turn, int goti, int spot) =>
        new(MatchEventKind.ReachedHome, seat, turn) { Goti = goti, Spot = spot };

    /// <summary>The win.</summary>
    public static MatchEvent Won(Colour seat, int turn) => new(MatchEventKind.Won, seat, turn);

    /// <summary>A change of turn.</summary>
    public static MatchEvent TurnPassed(Colour next, Colour previous, int turn) =>
        new(MatchEventKind.TurnPassed, next, turn) { Other = previous };

    /// <summary>The clock ended a turn.</summary>
    public static MatchEvent TimedOut(Colour seat, int turn) => new(MatchEventKind.TimedOut, seat, turn);

    /// <summary>A seat left.</summary>
    public static MatchEvent Left(Colour seat, int turn) => new(MatchEventKind.Left, seat, turn);
}
