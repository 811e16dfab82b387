namespace Ludo.Rules;

/// <summary>
/// The hard level: each legal move is applied to a scratch board copied from the live one, and the board it leaves
/// is scored for the seat (<see cref="PositionScore"/>). The best score wins; a winning move always does, since the
/// last goti's other values cannot capture and walk less far. Moves that score the same (goties sharing a spot, for
/// instance) are drawn among. The live board is only read.
/// </summary>
internal static class HardChoice
{
    // One scratch board per thread, made on first use, so that choosing allocates nothing afterwards.
    [ThreadStatic]
    private static BoardModel? _scratch;

    /// <summary>The move to make among <paramref name="moves"/> (packed by <see cref="LegalMoves"/>).</summary>
    public static int Pick(BoardModel board, Colour colour, ReadOnlySpan<int> moves, UniformDraw draw)
    {
        var scratch = _scratch ??= new BoardModel();
        Span<int> tied = stackalloc int[LegalMoves.Most];
        var count = 0;
        var best = int.MinValue;
        var result = default(MoveResult);
        foreach (var move in moves)
        {
            scratch.CopyFrom(board);
            scratch.ApplyChecked(scratch.Goti(colour, LegalMoves.IndexOf(move)), LegalMoves.ValueOf(move), ref result);
            var score = PositionScore.For(scratch, colour);
            if (score > best)
            {
                best = score;
                count = 0;
            }

            if (score == best)
            {
                tied[count++] = move;
            }
        }

        return count == 1 ? tied[0] : tied[draw(0, count)];
    }
}
