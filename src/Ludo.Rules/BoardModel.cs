namespace Ludo.Rules;

/// <summary>
/// The board of one match as plain data: the 76 spot lists and the four seats of four goties each, all in base.
/// Every rule is decided here; a scene animates the moves it applies, a server or simulator applies them at once.
/// </summary>
public sealed partial class BoardModel
{
    private readonly SpotLists _spots = new();
    private readonly SpotOccupants _occupants = new();
    private readonly Goti[] _everyGoti;

    // By colour: the mask of its four goties' places among the sixteen.
    private readonly int[] _seatMasks = new int[4];

    // Indexed by colour * 4 + goti index.
    private readonly Goti[] _bySeat = new Goti[16];

    /// <summary>A board after set-up: safe spots read ["SafeZone"], every other spot [null], every goti in base.</summary>
    public BoardModel()
    {
        _everyGoti = new Goti[16];
        for (var seat = 0; seat < 4; seat++)
        {
            var colour = ColourKey.BoardOrder[seat];
            for (var index = 0; index < 4; index++)
            {
                var goti = new Goti(ColourGeometry.Of(colour), index, (seat * 4) + index, _occupants);
                _everyGoti[goti.Slot] = goti;
                _seatMasks[(int)colour] |= 1 << goti.Slot;
                _bySeat[((int)colour * 4) + index] = goti;
            }
        }

    }

    /// <summary>The 76 spot lists, indexed by spot; read-only views that follow the board.</summary>
    public IReadOnlyList<IReadOnlyList<string?>> SpotState => _spots.View;

    /// <summary>Every goti of every seat, seats in board order (Blue, Yellow, Green, Red), goties in index order.</summary>
    public IReadOnlyList<Goti> EveryGoti => _everyGoti;

    /// <summary>True from <see cref="BeginWalk"/> until that walk's <see cref="Walk.Finish"/>.</summary>
    public bool IsWalking => ActiveWalk is not null;

    internal Walk? ActiveWalk { get; set; }

    /// <summary>The goti at <paramref name="slot"/> of <see cref="EveryGoti"/>, without going through the list's interface.</summary>
    internal Goti AtSlot(int slot) => _everyGoti[slot];

    internal SpotLists Lists => _spots;

    /// <summary>The four goties of <paramref name="colour"/>, in index order.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a seat colour.</exception>
    public ReadOnlySpan<Goti> GotiesOf(Colour colour)
    {
        ColourKey.Require(colour, nameof(colour));
        return _bySeat.AsSpan((int)colour * 4, 4);
    }

    /// <summary>Goti <paramref name="index"/> (0 to 3) of <paramref name="colour"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The colour is not a seat colour or the index is not 0 to 3.</exception>
    public Goti Goti(Colour colour, int index)
    {
        ColourKey.Require(colour, nameof(colour));
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, 3);
        return _bySeat[((int)colour * 4) + index];
    }

    /// <summary>
    /// Starts the walk of goti <paramref name="index"/> of <paramref name="colour"/> by die value <paramref name="steps"/>,
    /// for a scene that applies it a step at a time. A goti in base takes a single step onto its start spot.
    /// </summary>
    /// <exception cref="IllegalMoveException">The move is refused (<see cref="Check"/>); nothing changed.</exception>
    public Walk BeginWalk(Colour colour, int index, int steps)
    {
        var goti = Goti(colour, index);
        Refuse(Check(colour, index, steps), goti, steps);
        var walk = new Walk(this);
        walk.Begin(goti, steps);
        ActiveWalk = walk;
        return walk;
    }

    /// <summary>Runs a whole walk and its landing check at once, without animation, and records every step.</summary>
    /// <exception cref="IllegalMoveException">The move is refused (<see cref="Check"/>); nothing changed.</exception>
    public MoveResult ApplyMove(Colour colour, int index, int steps)
    {
        var goti = Goti(colour, index);
        Refuse(Check(colour, index, steps), goti, steps);
        var move = default(MoveResult);
        ApplyChecked(goti, steps, ref move);
        return move;
    }

    // Applies a move that Check has allowed, recording it in place: the same steps as a Walk, without its checks of
    // call order.
    internal void ApplyChecked(Goti goti, int steps, ref MoveResult move)
    {
        var from = goti.CurrentPosition;
        var inBase = from == Spots.Base;
        var firstSpot = inBase ? goti.Geometry.StartSpot : (from + 1) % Spots.SharedCount;
        var finalDestination = (firstSpot + steps - 1) % Spots.Count;
        var stepCount = inBase ? 1 : steps;
        var path = goti.Path;
        var place = goti.Place;
        move.Begin(this, goti, steps, from, stepCount);
        for (var i = 0; i < stepCount; i++)
        {
            var released = _spots.Leave(goti, _occupants);
            var nextPlace = place + i + 1;
            var next = path.At(nextPlace);
            move.Step(i, next, released);
            goti.NextStep = next;
            if (next == finalDestination && CaptureBefore(goti, next) is { } victim)
            {
                move.CaptureOnTheWay(victim, i);
            }

            goti.StepTo(next, nextPlace);
            _spots.Arrive(next, goti.Mark);
        }

        LandingCheck.Run(this, goti, _occupants.On(from), ref move);
    }

    // Before the mover steps onto its final destination: a lone goti of another colour there, off the safe spots,
    // goes to base and the spot is emptied until the mover arrives.
    internal Goti? CaptureBefore(Goti mover, int spot)
    {
        var holder = _spots.First(spot);
        if (Spots.IsSafe(spot) || _spots.Count(spot) != 1 || holder == SpotLists.Empty || holder == mover.Mark)
        {
            return null;
        }

        var victim = FindGoti(holder, spot);
        if (victim is null)
        {
            return null;
        }

        victim.CurrentPosition = Spots.Base;
        _spots.SetFirst(spot, SpotLists.Empty);
        return victim;
    }

    /// <summary>Puts the board back to its set-up: every goti in base, every spot list as at the start.</summary>
    /// <exception cref="InvalidOperationException">A walk has not finished.</exception>
    public void Reset()
    {
        if (ActiveWalk is { } walk)
        {
            throw new InvalidOperationException($"The walk of {walk.Goti} has not finished.");
        }

        ActiveWalk = null;
        foreach (var goti in _everyGoti)
        {
            goti.CurrentPosition = Spots.Base;
            goti.NextStep = 0;
        }

        _spots.Clear();
    }

    internal GotiGroup Group(int mask) => new(this, mask);

    internal GotiGroup LeaveUpdate(Goti mover) => Group(_spots.Leave(mover, _occupants));

    internal void ArriveUpdate(Goti mover) => _spots.Arrive(mover.NextStep, mover.Mark);

    // The goti of the colour marked <paramref name="mark"/> with the lowest index on the spot, or null.
    internal Goti? FindGoti(byte mark, int spot)
    {
        var mask = _occupants.On(spot) & _seatMasks[mark - 1];
        return mask == 0 ? null : _everyGoti[System.Numerics.BitOperations.TrailingZeroCount(mask)];
    }

    internal GotiGroup GotiesOn(int spot) => Group(_occupants.On(spot));

    private static void Refuse(MoveRefusal refusal, Goti goti, int steps)
    {
        if (refusal != MoveRefusal.None)
        {
            throw new IllegalMoveException(refusal, $"{goti} cannot move by {steps}: {refusal.Describe()}.");
        }
    }
}
