namespace Ludo.Rules;

/// <summary>
/// The board of one match as plain data: the 76 spot lists and the four seats of four goties each, all in base.
/// Every rule is decided here; a scene animates the steps it applies, a server or simulator applies whole moves.
/// </summary>
public sealed partial class BoardModel
{
    private readonly SpotState _spots = new();
    private readonly Dictionary<string, Goti[]> _seats;
    private readonly Goti[] _everyGoti;

    /// <summary>A board after set-up: safe spots read ["SafeZone"], every other spot [null], every goti in base.</summary>
    public BoardModel()
    {
        _seats = ColourKey.BoardOrder.ToDictionary(
            colour => colour,
            colour => Enumerable.Range(0, 4).Select(index => new Goti(ColourGeometry.Of(colour), index)).ToArray());
        _everyGoti = [.. ColourKey.BoardOrder.SelectMany(colour => _seats[colour])];
    }

    /// <summary>The 76 spot lists, indexed by spot; read-only views that follow the board.</summary>
    public IReadOnlyList<IReadOnlyList<string?>> SpotState => _spots.View;

    /// <summary>Every goti of every seat, seats in board order (Blue, Yellow, Green, Red), goties in index order.</summary>
    public IReadOnlyList<Goti> EveryGoti => _everyGoti;

    /// <summary>True from <see cref="BeginWalk"/> until that walk's <see cref="Walk.Finish"/>.</summary>
    public bool IsWalking => ActiveWalk is not null;

    internal Walk? ActiveWalk { get; set; }

    internal SpotState Lists => _spots;

    /// <summary>The four goties of <paramref name="colour"/>, in index order.</summary>
    /// <exception cref="ArgumentException">The colour is not a colour key.</exception>
    public IReadOnlyList<Goti> GotiesOf(string colour)
    {
        ColourKey.Require(colour, nameof(colour));
        return _seats[colour];
    }

    /// <summary>Goti <paramref name="index"/> (0 to 3) of <paramref name="colour"/>.</summary>
    /// <exception cref="ArgumentException">The colour is not a colour key.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The index is not 0 to 3.</exception>
    public Goti Goti(string colour, int index)
    {
        var goties = GotiesOf(colour);
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, goties.Count - 1);
        return goties[index];
    }

    /// <summary>
    /// Starts the walk of goti <paramref name="index"/> of <paramref name="colour"/> by <paramref name="steps"/>.
    /// A goti in base takes a single step onto its start spot whatever the value. The value is not tested against
    /// the move options (a replayed move is taken as offered); ask <see cref="CanMove"/> first.
    /// </summary>
    /// <exception cref="InvalidOperationException">Another walk has not finished.</exception>
    /// <exception cref="ArgumentOutOfRangeException">Steps below 1, or a walk past the win spot.</exception>
    public Walk BeginWalk(string colour, int index, int steps)
    {
        var goti = Goti(colour, index);
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);
        if (ActiveWalk is { } active)
        {
            throw new InvalidOperationException($"The walk of {active.Goti} has not finished; only one walk runs at a time.");
        }

        var walk = new Walk(this, goti, steps);
        ActiveWalk = walk;
        return walk;
    }

    /// <summary>Runs a whole walk and its landing check at once, without animation.</summary>
    /// <exception cref="InvalidOperationException">Another walk has not finished.</exception>
    /// <exception cref="ArgumentOutOfRangeException">Steps below 1, or a walk past the win spot.</exception>
    public MoveResult ApplyMove(string colour, int index, int steps)
    {
        var walk = BeginWalk(colour, index, steps);
        Goti? capturedOnTheWay = null;
        for (var i = 0; i < walk.StepCount; i++)
        {
            walk.Leave();
            walk.NextSpot();
            capturedOnTheWay ??= walk.CaptureBeforeStep();
            walk.Arrive();
        }

        var landing = walk.Finish();
        return new MoveResult(walk.Goti, walk.OldPosition, walk.Goti.CurrentPosition, capturedOnTheWay ?? landing.Captured, landing);
    }

    internal IReadOnlyList<Goti> LeaveUpdate(Goti mover) => _spots.Leave(mover, _everyGoti);

    internal void ArriveUpdate(Goti mover) => _spots.Arrive(mover);

    internal Goti? FindGoti(string colour, int spot) => _seats[colour].FirstOrDefault(g => g.CurrentPosition == spot);

    internal IReadOnlyList<Goti> GotiesOn(int spot) => [.. _everyGoti.Where(g => g.CurrentPosition == spot)];
}
