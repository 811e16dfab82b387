namespace Ludo.Rules;

/// <summary>
/// The turn cycle's bookkeeping: the seats that take part in turn order, the seat on turn, and the die values of
/// the turn not yet used (starting each turn as the single placeholder 0).
/// </summary>
public sealed class TurnState
{
    private readonly List<string> _connectedSeats;
    private readonly List<int> _values = [0];

    /// <summary>A turn state for the given seats, in turn order; the first seat opens.</summary>
    /// <exception cref="ArgumentException">No seat, a repeated seat or a value that is not a colour key.</exception>
    public TurnState(IEnumerable<string> connectedSeats)
    {
        _connectedSeats = [.. connectedSeats];
        if (_connectedSeats.Count == 0)
        {
            throw new ArgumentException("A match needs at least one seat.", nameof(connectedSeats));
        }

        foreach (var seat in _connectedSeats)
        {
            ColourKey.Require(seat, nameof(connectedSeats));
        }

        if (_connectedSeats.Distinct().Count() != _connectedSeats.Count)
        {
            throw new ArgumentException("A seat may take part only once.", nameof(connectedSeats));
        }

        CurrentSeat = _connectedSeats[0];
    }

    /// <summary>The seats that still take part, in turn order.</summary>
    public IReadOnlyList<string> ConnectedSeats => _connectedSeats;

    /// <summary>The seat on turn.</summary>
    public string CurrentSeat { get; private set; }

    /// <summary>The turn's die values not yet used, in the order rolled; [0] before the first roll of a turn.</summary>
    public IReadOnlyList<int> Values => _values;

    /// <summary>
    /// Collects a die value (replacing the placeholder or appended) and says what follows. On
    /// <see cref="RollOutcome.ThreeSixes"/> and <see cref="RollOutcome.NoMove"/> the caller passes the turn with
    /// <see cref="NextTurn"/>.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a die face 1 to 6.</exception>
    public RollOutcome Roll(int value, BoardModel board)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 6);
        if (_values is [0, ..])
        {
            _values[0] = value;
        }
        else
        {
            _values.Add(value);
        }

        if (value == 6)
        {
            return _values is [.., 6, 6, 6] ? RollOutcome.ThreeSixes : RollOutcome.RollAgain;
        }

        return board.HasAnyMovableGoti(CurrentSeat, _values) ? RollOutcome.Select : RollOutcome.NoMove;
    }

    /// <summary>Removes the first occurrence of a used value; false (and nothing changes) when it is not collected.</summary>
    public bool Use(int value) => _values.Remove(value);

    /// <summary>
    /// True when die values remain and some goti of the seat on turn can use one: open the selection again.
    /// False before the turn's first roll, so a move that ends after the turn has passed opens nothing.
    /// </summary>
    public bool CanSelect(BoardModel board) => _values is not ([] or [0]) && board.HasAnyMovableGoti(CurrentSeat, _values);

    /// <summary>
    /// Passes the turn to the seat after the current one, or to the first seat when the current one has left;
    /// the new turn starts with the placeholder [0]. Returns the new seat.
    /// </summary>
    /// <exception cref="InvalidOperationException">No seat takes part any more.</exception>
    public string NextTurn()
    {
        if (_connectedSeats.Count == 0)
        {
            throw new InvalidOperationException("No seat is left to take the turn.");
        }

        var i = _connectedSeats.IndexOf(CurrentSeat);
        CurrentSeat = _connectedSeats[(i + 1) % _connectedSeats.Count];
        _values.Clear();
        _values.Add(0);
        return CurrentSeat;
    }

    /// <summary>Takes a seat that has won out of the turn order; false when it was not in it.</summary>
    public bool RemoveSeat(string colour) => _connectedSeats.Remove(colour);
}
