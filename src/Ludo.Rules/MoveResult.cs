namespace Ludo.Rules;

/// <summary>
/// A move applied at once by <see cref="BoardModel.ApplyMove"/>, with what each step did, so a scene can replay it
/// step by step without asking the board again. Goties are kept as their places on the board, so the record is
/// small and cheap to copy.
/// </summary>
public struct MoveResult
{
    private const sbyte None = -1;

    private BoardModel? _board;
    private MoveSteps _steps;
    private byte _goti;
    private byte _value;
    private byte _stepCount;
    private sbyte _from;
    private sbyte _to;
    private sbyte _capturedOnTheWay;
    private sbyte _captureStep;
    private sbyte _capturedOnLanding;
    private sbyte _climb;
    private bool _seatWon;
    private bool _reachedWinSpot;
    private ushort _frozen;

    // The board fills a result in place as it applies the move, so that nothing is copied on the way.
    internal void Begin(BoardModel board, Goti goti, int value, int from, int stepCount)
    {
        _board = board;
        _steps = default;
        _goti = (byte)goti.Slot;
        _value = (byte)value;
        _stepCount = (byte)stepCount;
        _from = (sbyte)from;
        _capturedOnTheWay = None;
        _captureStep = None;
    }

    internal void Step(int step, int spot, int released)
    {
        _steps.Spots[step] = (byte)spot;
        _steps.Released[step] = (ushort)released;
    }

    internal void CaptureOnTheWay(Goti victim, int step)
    {
        _capturedOnTheWay = (sbyte)victim.Slot;
        _captureStep = (sbyte)step;
    }

    internal void Land(int spot, int frozen, bool seatWon, Goti? captured, int climb, bool reachedWinSpot)
    {
        _to = (sbyte)spot;
        _frozen = (ushort)frozen;
        _seatWon = seatWon;
        _capturedOnLanding = captured is null ? None : (sbyte)captured.Slot;
        _climb = (sbyte)climb;
        _reachedWinSpot = reachedWinSpot;
    }

    /// <summary>The goti that moved.</summary>
    public readonly Goti Goti => Board.AtSlot(_goti);

    /// <summary>The die value the move used.</summary>
    public readonly int Value => _value;

    /// <summary>The spot it left (or <see cref="Spots.Base"/>).</summary>
    public readonly int From => _from;

    /// <summary>The spot it landed on.</summary>
    public readonly int To => _to;

    /// <summary>The number of steps walked: the value, or 1 when leaving base.</summary>
    public readonly int StepCount => _stepCount;

    /// <summary>The goti captured just before the mover stepped onto its final destination, or null.</summary>
    public readonly Goti? CapturedOnTheWay => GotiAt(_capturedOnTheWay);

    /// <summary>The step (from 0) before which <see cref="CapturedOnTheWay"/> was captured, or -1.</summary>
    public readonly int CaptureStep => _captureStep;

    /// <summary>The goti captured on landing after a 51 → 0 pass, or null.</summary>
    public readonly Goti? CapturedOnLanding => GotiAt(_capturedOnLanding);

    /// <summary>True when the goti landed on its win spot.</summary>
    public readonly bool ReachedWinSpot => _reachedWinSpot;

    /// <summary>The landing check's full result.</summary>
    public readonly LandingResult Landing => new(_to, Board.Group(_frozen), _seatWon, GotiAt(_capturedOnLanding), _climb == None ? null : _climb, _reachedWinSpot);

    /// <summary>The goti sent back to base by this move, during the walk or on landing; or null.</summary>
    public readonly Goti? Captured => GotiAt(_capturedOnTheWay != None ? _capturedOnTheWay : _capturedOnLanding);

    /// <summary>True when this move won the match for the goti's seat.</summary>
    public readonly bool SeatWon => _seatWon;

    private readonly BoardModel Board => _board ?? throw new InvalidOperationException("No move has been applied.");

    /// <summary>The spot reached by step <paramref name="step"/> (from 0).</summary>
    public readonly int SpotOfStep(int step) => _steps.Spots[CheckStep(step)];

    // The spot of a step the caller knows the move has.
    internal readonly int SpotOfStepUnchecked(int step) => _steps.Spots[step];

    /// <summary>The goties released from the spot left at step <paramref name="step"/> (from 0).</summary>
    public readonly GotiGroup ReleasedAtStep(int step) => Board.Group(_steps.Released[CheckStep(step)]);

    private readonly Goti? GotiAt(sbyte slot) => slot == None ? null : Board.AtSlot(slot);

    private readonly int CheckStep(int step)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(step);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(step, StepCount);
        return step;
    }
}
