namespace Ludo.Sim;

/// <summary>Counts the bytes the simulating thread allocates per move from a starting point on.</summary>
public sealed class SimAllocation
{
    /// <summary>Matches played before counting starts, so start-up and first-call costs stay out of the figure.</summary>
    public const int WarmUpMatches = 100;

    private long _bytesAtStart;
    private long _movesAtStart;

    /// <summary>Starts counting, <paramref name="movesSoFar"/> moves into the run.</summary>
    public void Start(long movesSoFar)
    {
        _movesAtStart = movesSoFar;
        _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Bytes allocated per move since <see cref="Start"/>, <paramref name="movesSoFar"/> moves into the run.</summary>
    public double BytesPerMove(long movesSoFar)
    {
        var moves = movesSoFar - _movesAtStart;
        return moves <= 0 ? 0 : (double)(GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart) / moves;
    }
}
