namespace Ludo.Rules;

/// <summary>
/// One thing that happened in a match. <see cref="Kind"/> says which; the fields it does not use hold -1 (goties,
/// spots) or their defaults. Made only through the factory methods, which name the fields each kind uses.
/// </summary>
public readonly record struct MatchEvent
{
    // Kept in bytes, so that the events of a move are cheap to collect and copy.
    private readonly MatchEventKind _kind;
    private readonly Colour _seat;
    private readonly Colour _other;
    private readonly RollOutcome _outcome;
    private readonly sbyte _goti;
    private readonly sbyte _otherGoti;
    private readonly sbyte _spot;
    private readonly sbyte _from;
    private readonly byte _value;
    private readonly int _turn;

    private MatchEvent(MatchEventKind kind, Colour seat, int turn, int goti = -1, int value = 0, int spot = -1, int from = -1,
        Colour other = default, int otherGoti = -1, RollOutcome outcome = default)
    {
        _kind = kind;
        _seat = seat;
        _turn = turn;
        _goti = (sbyte)goti;
        _value = (byte)value;
        _spot = (sbyte)spot;
        _from = (sbyte)from;
        _other = other;
        _otherGoti = (sbyte)otherGoti;
        _outcome = outcome;
    }

    /// <summary>What happened.</summary>
    public MatchEventKind Kind => _kind;

    /// <summary>The seat that acted: the roller, the mover, the winner, the seat that left or timed out; after a
    /// change of turn the seat now on turn.</summary>
    public Colour Seat => _seat;

    /// <summary>The turn number the event belongs to (after a change of turn, the new one).</summary>
    public int Turn => _turn;

    /// <summary>The moving goti's index, or -1.</summary>
    public int Goti => _goti;

    /// <summary>The die value (rolled, or used by a move); the step number of a step; otherwise 0.</summary>
    public int Value => _value;

    /// <summary>The spot a move lands on, a step reaches or a capture happens on; otherwise -1.</summary>
    public int Spot => _spot;

    /// <summary>The spot a move starts from; otherwise -1.</summary>
    public int From => _from;

    /// <summary>The captured goti's seat, or the seat whose turn ended.</summary>
    public Colour Other => _other;

    /// <summary>The captured goti's index, or -1.</summary>
    public int OtherGoti => _otherGoti;

    /// <summary>What a roll means for the turn.</summary>
    public RollOutcome Outcome => _outcome;

    /// <summary>A roll and what it means.</summary>
    public static MatchEvent Rolled(Colour seat, int turn, int value, RollOutcome outcome) =>
        new(MatchEventKind.Rolled, seat, turn, value: value, outcome: outcome);

    /// <summary>The start of a move.</summary>
    public static MatchEvent Moved(Colour seat, int turn, int goti, int value, int from, int to) =>
        new(MatchEventKind.Moved, seat, turn, goti, value, to, from);

    /// <summary>One step of a move.</summary>
    public static MatchEvent Stepped(Colour seat, int turn, int goti, int step, int spot) =>
        new(MatchEventKind.Stepped, seat, turn, goti, step, spot);

    /// <summary>A capture.</summary>
    public static MatchEvent Captured(Colour seat, int turn, int goti, Colour victimSeat, int victim, int spot) =>
        new(MatchEventKind.Captured, seat, turn, goti, spot: spot, other: victimSeat, otherGoti: victim);

    /// <summary>A goti on its win spot.</summary>
    public static MatchEvent ReachedHome(Colour seat, int turn, int goti, int spot) =>
        new(MatchEventKind.ReachedHome, seat, turn, goti, spot: spot);

    /// <summary>The win.</summary>
    public static MatchEvent Won(Colour seat, int turn) => new(MatchEventKind.Won, seat, turn);

    /// <summary>A change of turn.</summary>
    public static MatchEvent TurnPassed(Colour next, Colour previous, int turn) =>
        new(MatchEventKind.TurnPassed, next, turn, other: previous);

    /// <summary>The clock ended a turn.</summary>
    public static MatchEvent TimedOut(Colour seat, int turn) => new(MatchEventKind.TimedOut, seat, turn);

    /// <summary>A seat left.</summary>
    public static MatchEvent Left(Colour seat, int turn) => new(MatchEventKind.Left, seat, turn);
}
