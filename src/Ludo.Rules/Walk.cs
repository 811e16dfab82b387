namespace Ludo.Rules;

/// <summary>
/// The walk of one goti, applied a step at a time so a scene can animate each one. Every step is
/// <see cref="Leave"/>, <see cref="NextSpot"/>, <see cref="CaptureBeforeStep"/>, <see cref="Arrive"/>, in that order;
/// after the last step <see cref="Finish"/> runs the landing check. Calls out of order throw.
/// </summary>
public sealed class Walk
{
    private readonly BoardModel _board;
    private WalkPhase _phase = WalkPhase.Finished;

    internal Walk(BoardModel board)
    {
        _board = board;
        Goti = null!;
    }

    /// <summary>The walking goti.</summary>
    public Goti Goti { get; private set; }

    /// <summary>The spot the goti stood on when the walk began.</summary>
    public int OldPosition { get; private set; }

    /// <summary>
    /// The spot checked for a capture before stepping on: (first spot + value − 1) mod 76. It is the true last spot
    /// only for walks that stay on the shared track without passing 51 → 0; those other walks capture on landing.
    /// </summary>
    public int FinalDestination { get; private set; }

    /// <summary>The number of steps: the value, or 1 when leaving base.</summary>
    public int StepCount { get; private set; }

    /// <summary>The steps completed so far.</summary>
    public int StepsTaken { get; private set; }

    /// <summary>Leave update of the current spot; returns the other goties on it, now released to settle.</summary>
    public GotiGroup Leave()
    {
        Expect(WalkPhase.Leave, nameof(Leave));
        _phase = WalkPhase.NextSpot;
        return _board.LeaveUpdate(Goti);
    }

    /// <summary>Sets the goti's next step to the following spot of its path and returns that spot.</summary>
    public int NextSpot()
    {
        Expect(WalkPhase.NextSpot, nameof(NextSpot));
        _phase = WalkPhase.CaptureBeforeStep;
        var path = Goti.Path;
        Goti.NextStep = path.At(path.PlaceOf(Goti.CurrentPosition) + 1);
        return Goti.NextStep;
    }

    /// <summary>
    /// When the next spot is the final destination, not safe, and held by a lone goti of another colour, captures it:
    /// the victim goes to base and the spot is emptied until the mover arrives. Returns the victim, or null.
    /// </summary>
    public Goti? CaptureBeforeStep()
    {
        Expect(WalkPhase.CaptureBeforeStep, nameof(CaptureBeforeStep));
        _phase = WalkPhase.Arrive;
        var spot = Goti.NextStep;
        return spot == FinalDestination ? _board.CaptureBefore(Goti, spot) : null;
    }

    /// <summary>Puts the goti on its next step and records its arrival there; returns that spot.</summary>
    public int Arrive()
    {
        Expect(WalkPhase.Arrive, nameof(Arrive));
        Goti.CurrentPosition = Goti.NextStep;
        _board.ArriveUpdate(Goti);
        StepsTaken++;
        _phase = StepsTaken == StepCount ? WalkPhase.Finish : WalkPhase.Leave;
        return Goti.CurrentPosition;
    }

    /// <summary>Ends the walk: freezes the goties left on the old spot and runs the landing check.</summary>
    public LandingResult Finish()
    {
        Expect(WalkPhase.Finish, nameof(Finish));
        _phase = WalkPhase.Finished;
        var frozen = _board.GotiesOn(OldPosition);
        var landing = LandingCheck.Run(_board, Goti, frozen);
        _board.ActiveWalk = null;
        return landing;
    }

    // Readies the walk for a move the board has already checked.
    internal void Begin(Goti goti, int steps)
    {
        Goti = goti;
        OldPosition = goti.CurrentPosition;
        var firstSpot = goti.IsInBase ? goti.Geometry.StartSpot : (goti.CurrentPosition + 1) % Spots.SharedCount;
        FinalDestination = (firstSpot + steps - 1) % Spots.Count;
        StepCount = goti.IsInBase ? 1 : steps;
        StepsTaken = 0;
        _phase = WalkPhase.Leave;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void Expect(WalkPhase expected, string called)
    {
        if (_phase != expected)
        {
            Refuse(called);
        }
    }

    private void Refuse(string called)
    {
        var wanted = _phase == WalkPhase.Finished ? "nothing (the walk has finished)" : $"{_phase}()";
        throw new InvalidOperationException(
            $"Walk of {Goti}, step {StepsTaken + 1} of {StepCount}: {called}() was called but the walk expects {wanted}.");
    }
}
