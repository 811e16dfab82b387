namespace Ludo.Sim.Behaviours;

/// <summary>Follows each move a computer seat starts: notes the turn's values and the seat's positions when the
/// move is announced, and once the walk has ended names the goti that moved and writes the trace line.</summary>
public sealed class MoveTracer(HeadlessOfflineMatch match, TraceWriter? trace, LogDigest digest, int matchNumber)
{
    private PendingMove? _pending;

    /// <summary>Moves whose walk ended with no goti of the seat moved.</summary>
    public int Lost { get; private set; }

    /// <summary>Records a move announced with <paramref name="steps"/>; the walk starts in the same frame.</summary>
    public void Started(int steps, double time)
    {
        var seat = match.Flow.currentPlayerColor;
        var before = match.Board.Players[seat].goties.Select(goti => goti.currentPosition).ToArray();
        _pending = new PendingMove(seat, [.. match.Flow.multiDice], steps, before, time);
    }

    /// <summary>Called after every frame: when the announced move's walk has ended, finishes it.</summary>
    public void AfterFrame()
    {
        if (_pending is not { } move || match.Board.gotiIsMoving)
        {
            return;
        }

        _pending = null;
        var goties = match.Board.Players[move.Seat].goties;
        var moved = Array.FindIndex(goties, goti => goti.currentPosition != move.Before[goti.index]);
        if (moved < 0)
        {
            Lost++;
            digest.Note(matchNumber, $"move of {move.Seat} by {move.Steps} at {move.Time:F2} s moved no goti");
            return;
        }

        trace?.WriteMove(matchNumber, move.Seat, move.Values, moved, move.Steps, match.Board.spotState, match.Positions());
    }

    private sealed record PendingMove(string Seat, int[] Values, int Steps, int[] Before, double Time);
}
