namespace Ludo.Rules;

/// <summary>
/// A move applied at once by <see cref="BoardModel.ApplyMove"/>, with what each step did, so a scene can replay it
/// step by step without asking the board again. Goties are kept as their places on the board, so the record is
/// small and cheap to copy.
/// </summary>
public readonly struct MoveResult
{
    private const sbyte None = -1;

    private readonly BoardModel? _board;
    private readonly MoveSteps _steps;
    private readonly byte _goti;
    private readonly byte _value;
    private readonly byte _stepCount;
    private readonly sbyte _from;
    private readonly sbyte _to;
    private readonly sbyte _capturedOnTheWay;
    private readonly sbyte _captureStep;
    private readonly sbyte _capturedOnLanding;
    private readonly sbyte _climb;
    private readonly bool _seatWon;
    private readonly bool _reachedWinSpot;
    private readonly ushort _frozen;

    internal MoveResult(BoardModel board, Goti goti, int value, int from, int stepCount, in MoveSteps steps, Goti? capturedOnTheWay, int captureStep, in LandingResult landing)
    {
        _board = board;
        _steps = steps;
        _goti = (byte)goti.Slot;
        _value = (byte)value;
        _stepCount = (byte)stepCount;
        _from = (sbyte)from;
        _to = (sbyte)landing.Spot;
        _capturedOnTheWay = capturedOnTheWay is null ? None : (sbyte)capturedOnTheWay.Slot;
        _captureStep = (sbyte)captureStep;
        _capturedOnLanding = landing.Captured is null ? None : (sbyte)landing.Captured.Slot;
        _climb = landing.ClimbFactor is { } climb ? (sbyte)climb : None;
        _seatWon = landing.SeatWon;
        _reachedWinSpot = landing.ReachedWinSpot;
        _frozen = landing.Frozen.Mask;
    }

    /// <summary>The goti that moved.</summary>
    public Goti Goti => Board.AtSlot(_goti);

    /// <summary>The die value the move used.</summary>
    public int Value => _value;

    /// <summary>The spot it left (or <see cref="Spots.Base"/>).</summary>
    public int From => _from;

    /// <summary>The spot it landed on.</summary>
    public int To => _to;

    /// <summary>The number of steps walked: the value, or 1 when leaving base.</summary>
    public int StepCount => _stepCount;

    /// <summary>The goti captured just before the mover stepped onto its final destination, or null.</summary>
    public Goti? CapturedOnTheWay => GotiAt(_capturedOnTheWay);

    /// <summary>The step (from 0) before which <see cref="CapturedOnTheWay"/> was captured, or -1.</summary>
    public int CaptureStep => _captureStep;

    /// <summary>The goti captured on landing after a 51 → 0 pass, or null.</summary>
    public Goti? CapturedOnLanding => GotiAt(_capturedOnLanding);

    /// <summary>True when the goti landed on its win spot.</summary>
    public bool ReachedWinSpot => _reachedWinSpot;

    /// <summary>The landing check's full result.</summary>
    public LandingResult Landing => new(_to, Board.Group(_frozen), _seatWon, GotiAt(_capturedOnLanding), _climb == None ? null : _climb, _reachedWinSpot);

    /// <summary>The goti sent back to base by this move, during the walk or on landing; or null.</summary>
    public Goti? Captured => GotiAt(_capturedOnTheWay != None ? _capturedOnTheWay : _capturedOnLanding);

    /// <summary>True when this move won the match for the goti's seat.</summary>
    public bool SeatWon => _seatWon;

    private BoardModel Board => _board ?? throw new InvalidOperationException("No move has been applied.");

    /// <summary>The spot reached by step <paramref name="step"/> (from 0).</summary>
    public int SpotOfStep(int step) => _steps.Spots[CheckStep(step)];

    /// <summary>The goties released from the spot left at step <paramref name="step"/> (from 0).</summary>
    public GotiGroup ReleasedAtStep(int step) => Board.Group(_steps.Released[CheckStep(step)]);

    private Goti? GotiAt(sbyte slot) => slot == None ? null : Board.AtSlot(slot);

    private int CheckStep(int step)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(step);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(step, StepCount);
        return step;
    }
}
