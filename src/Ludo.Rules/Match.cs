using System.Runtime.InteropServices;

namespace Ludo.Rules;

/// <summary>
/// The whole turn cycle of one match on plain data: whose turn it is, the values collected this turn, the
/// three-sixes rule, the moves, the change of turn, the turn clock's deadline, departures and the win. Every
/// operation either applies and returns its events, or changes nothing and returns its refusal. The match reads no
/// clock: callers pass the time, in seconds on any clock of theirs, that a new turn starts at.
/// </summary>
public sealed partial class Match
{
    /// <summary>The seconds a turn lasts before the clock passes it.</summary>
    public const double TurnSeconds = 30;

    private readonly List<Colour> _seats = new(4);
    private readonly List<int> _values = new(4);
    private readonly List<MatchEvent> _events = new(16);
    private MatchJournal _journal;
    private bool _eventsWritten = true;
    private int _playing;
    private int _left;
    private int _won;
    private int _walkValue;
    private MoveResult _lastMove;

    /// <summary>A match of <paramref name="seats"/>, in turn order, on a board of its own; the first seat opens at
    /// <paramref name="now"/>.</summary>
    /// <exception cref="ArgumentException">No seat, a repeated seat, or a value that is not a seat colour.</exception>
    public Match(IReadOnlyList<Colour> seats, double now = 0)
        : this(seats, new BoardModel(), now)
    {
    }

    /// <summary>A match of <paramref name="seats"/> on <paramref name="board"/>, which is set up afresh and from
    /// then on changed only through the match.</summary>
    /// <exception cref="ArgumentException">No seat, a repeated seat, or a value that is not a seat colour.</exception>
    public Match(IReadOnlyList<Colour> seats, BoardModel board, double now = 0)
    {
        ArgumentNullException.ThrowIfNull(board);
        Board = board;
        Restart(seats, now);
    }

    /// <summary>The board every rule question goes to.</summary>
    public BoardModel Board { get; }

    /// <summary>The phase of the current turn.</summary>
    public MatchPhase Phase { get; private set; }

    /// <summary>The seat on turn.</summary>
    public Colour CurrentSeat { get; private set; }

    /// <summary>Counts the changes of turn from 0; a late roll, move or time-out names the turn it belongs to.</summary>
    public int TurnNumber { get; private set; }

    /// <summary>The turn's die values not yet used, in the order rolled; [0] before the first roll of a turn.</summary>
    public IReadOnlyList<int> Values => _values;

    /// <summary>The seats still taking turns, in turn order.</summary>
    public IReadOnlyList<Colour> Seats => _seats;

    /// <summary>The seat that won, or null while the match is on.</summary>
    public Colour? Winner { get; private set; }

    /// <summary>When the current turn started, on the caller's clock.</summary>
    public double TurnStartedAt { get; private set; }

    /// <summary>When the turn clock passes the current turn, on the caller's clock.</summary>
    public double Deadline => TurnStartedAt + TurnSeconds;

    /// <summary>The last move applied, for a scene that replays its steps.</summary>
    public ref readonly MoveResult LastMove => ref _lastMove;

    /// <summary>True when <paramref name="seat"/> started this match.</summary>
    public bool Plays(Colour seat) => (_playing & Bit(seat)) != 0;

    /// <summary>True when <paramref name="seat"/> has left the match.</summary>
    public bool HasLeft(Colour seat) => (_left & Bit(seat)) != 0;

    /// <summary>True when <paramref name="seat"/> has won.</summary>
    public bool HasWon(Colour seat) => (_won & Bit(seat)) != 0;

    /// <summary>True when the current turn's deadline has come at <paramref name="now"/>.</summary>
    public bool IsOverdue(double now) => Phase != MatchPhase.Finished && now >= Deadline;

    /// <summary>Starts the match again from set-up with <paramref name="seats"/>, reusing its storage.</summary>
    /// <exception cref="ArgumentException">No seat, a repeated seat, or a value that is not a seat colour.</exception>
    public void Restart(IReadOnlyList<Colour> seats, double now = 0)
    {
        var playing = 0;
        for (var i = 0; i < seats.Count; i++)
        {
            if ((uint)seats[i] > (uint)Colour.Red)
            {
                throw new ArgumentException($"{seats[i]} is not a seat colour.", nameof(seats));
            }

            if ((playing & Bit(seats[i])) != 0)
            {
                throw new ArgumentException("A seat may take part only once.", nameof(seats));
            }

            playing |= Bit(seats[i]);
        }

        if (playing == 0)
        {
            throw new ArgumentException("A match needs at least one seat.", nameof(seats));
        }

        Board.Reset();
        _seats.Clear();
        for (var i = 0; i < seats.Count; i++)
        {
            _seats.Add(seats[i]);
        }

        _playing = playing;
        _left = 0;
        _won = 0;
        _walkValue = 0;
        Begin();
        Winner = null;
        _lastMove = default;
        Phase = MatchPhase.AwaitingRoll;
        CurrentSeat = _seats[0];
        TurnNumber = 0;
        TurnStartedAt = now;
        ResetValues();
    }

    private static int Bit(Colour seat) => 1 << (int)seat;

    private MatchResult Refused(MatchRefusal refusal) => new(refusal, null);

    private MatchResult Done() => new(MatchRefusal.None, this);

    /// <summary>The events of the last operation that was applied, written out from its journal on first reading.</summary>
    internal IReadOnlyList<MatchEvent> Events
    {
        get
        {
            if (!_eventsWritten)
            {
                WriteEvents();
            }

            return _events;
        }
    }

    // A new operation: the last one's journal and events are gone.
    private void Begin()
    {
        _journal = default;
        _eventsWritten = false;
    }

    private void WriteEvents()
    {
        _events.Clear();
        var journal = _journal;
        if (journal.HasAction)
        {
            switch (journal.Action)
            {
                case MatchEventKind.Rolled:
                    _events.Add(MatchEvent.Rolled(journal.Seat, journal.Turn, journal.Value, journal.Outcome));
                    break;
                case MatchEventKind.Moved:
                    WriteMoveEvents(in _lastMove, journal.Turn);
                    break;
                case MatchEventKind.TimedOut:
                    _events.Add(MatchEvent.TimedOut(journal.Seat, journal.Turn));
                    break;
                case MatchEventKind.Left:
                    _events.Add(MatchEvent.Left(journal.Seat, journal.Turn));
                    break;
            }
        }

        if (journal.Won)
        {
            _events.Add(MatchEvent.Won(journal.Winner, journal.WonTurn));
        }

        if (journal.Passed)
        {
            _events.Add(MatchEvent.TurnPassed(journal.Next, journal.Previous, journal.PassedTurn));
        }

        _eventsWritten = true;
    }

    private void ResetValues()
    {
        _values.Clear();
        _values.Add(0);
    }

    // The checks every seat operation shares, in the order their reasons are reported.
    private MatchRefusal CheckSeat(Colour seat, MatchPhase phase)
    {
        if (Phase == MatchPhase.Finished)
        {
            return MatchRefusal.WrongPhase;
        }

        if (!Plays(seat) || HasLeft(seat) || HasWon(seat))
        {
            return MatchRefusal.SeatGone;
        }

        if (seat != CurrentSeat)
        {
            return MatchRefusal.NotYourTurn;
        }

        return Phase == phase ? MatchRefusal.None : MatchRefusal.WrongPhase;
    }

    private void PassTurn(double now)
    {
        var previous = CurrentSeat;
        var seats = CollectionsMarshal.AsSpan(_seats);
        var next = 0;
        for (var i = 0; i < seats.Length - 1; i++)
        {
            if (seats[i] == previous)
            {
                next = i + 1;
                break;
            }
        }

        CurrentSeat = seats[next];
        TurnNumber++;
        TurnStartedAt = now;
        Phase = MatchPhase.AwaitingRoll;
        _walkValue = 0;
        ResetValues();
        _journal.Pass(CurrentSeat, previous, TurnNumber);
    }

    private void Win(Colour seat)
    {
        _won |= Bit(seat);
        _seats.Remove(seat);
        Winner = seat;
        Phase = MatchPhase.Finished;
        _journal.Win(seat, TurnNumber);
    }
}
