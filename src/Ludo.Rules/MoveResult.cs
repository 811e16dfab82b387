namespace Ludo.Rules;

/// <summary>
/// A move applied at once by <see cref="BoardModel.ApplyMove"/>, with what each step did, so a scene can replay it
/// step by step without asking the board again.
/// </summary>
public readonly struct MoveResult
{
    private readonly MoveSteps _steps;
    private readonly BoardModel? _board;

    internal MoveResult(BoardModel board, Goti goti, int value, int from, int to, int stepCount, MoveSteps steps, Goti? capturedOnTheWay, int captureStep, LandingResult landing)
    {
        _board = board;
        Goti = goti;
        Value = value;
        From = from;
        To = to;
        StepCount = stepCount;
        _steps = steps;
        CapturedOnTheWay = capturedOnTheWay;
        CaptureStep = captureStep;
        Landing = landing;
    }

    /// <summary>The goti that moved.</summary>
    public Goti Goti { get; }

    /// <summary>The die value the move used.</summary>
    public int Value { get; }

    /// <summary>The spot it left (or <see cref="Spots.Base"/>).</summary>
    public int From { get; }

    /// <summary>The spot it landed on.</summary>
    public int To { get; }

    /// <summary>The number of steps walked: the value, or 1 when leaving base.</summary>
    public int StepCount { get; }

    /// <summary>The goti captured just before the mover stepped onto its final destination, or null.</summary>
    public Goti? CapturedOnTheWay { get; }

    /// <summary>The step (from 0) before which <see cref="CapturedOnTheWay"/> was captured, or -1.</summary>
    public int CaptureStep { get; }

    /// <summary>The landing check's full result.</summary>
    public LandingResult Landing { get; }

    /// <summary>The goti sent back to base by this move, during the walk or on landing; or null.</summary>
    public Goti? Captured => CapturedOnTheWay ?? Landing.Captured;

    /// <summary>True when this move won the match for the goti's seat.</summary>
    public bool SeatWon => Landing.SeatWon;

    /// <summary>The spot reached by step <paramref name="step"/> (from 0).</summary>
    public int SpotOfStep(int step) => _steps.Spots[CheckStep(step)];

    /// <summary>The goties released from the spot left at step <paramref name="step"/> (from 0).</summary>
    public GotiGroup ReleasedAtStep(int step) => new(_board!, _steps.Released[CheckStep(step)]);

    private int CheckStep(int step)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(step);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(step, StepCount);
        return step;
    }
}
