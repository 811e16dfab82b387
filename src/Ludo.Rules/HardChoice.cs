namespace Ludo.Rules;

/// <summary>
/// The hard level plans the rest of its turn: each legal move is applied to a scratch board copied from the live one,
/// then the best use of the values left is found the same way (up to <see cref="PlannedMoves"/> moves deep), and the
/// board the turn leaves is scored for the seat (<see cref="PositionScore"/>). The move that starts the best turn is
/// made; moves that start equally good turns (goties sharing a spot, for instance) are drawn among. A winning move
/// always scores best: the last goti's other values cannot capture and walk less far. The live board is only read.
/// </summary>
internal static class HardChoice
{
    /// <summary>The most moves of one turn planned together: a turn collects three values at most.</summary>
    private const int PlannedMoves = 3;

    // One scratch board per planned move and thread, made on first use, so that choosing allocates nothing afterwards.
    [ThreadStatic]
    private static BoardModel[]? _scratch;

    /// <summary>The move to make among <paramref name="moves"/> (packed by <see cref="LegalMoves"/>), the turn's
    /// values being <paramref name="values"/>.</summary>
    public static int Pick(BoardModel board, Colour colour, ReadOnlySpan<int> moves, ReadOnlySpan<int> values, UniformDraw draw)
    {
        var scratch = _scratch ??= [new(), new(), new()];
        Span<int> tied = stackalloc int[LegalMoves.Most];
        Span<int> left = stackalloc int[values.Length];
        var count = 0;
        var best = int.MinValue;
        foreach (var move in moves)
        {
            var score = AfterMove(scratch, 0, board, colour, move, values, left);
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

    // The score of the best turn that makes the move on the board next to <paramref name="depth"/>'s scratch board,
    // using <paramref name="left"/> to hold the values it leaves.
    private static int AfterMove(BoardModel[] scratch, int depth, BoardModel before, Colour colour, int move, ReadOnlySpan<int> values, Span<int> left)
    {
        var board = scratch[depth];
        board.CopyFrom(before);
        var result = default(MoveResult);
        var value = LegalMoves.ValueOf(move);
        board.ApplyChecked(board.Goti(colour, LegalMoves.IndexOf(move)), value, ref result);
        var remaining = Without(values, value, left);
        return depth + 1 == PlannedMoves ? PositionScore.For(board, colour) : BestTurn(scratch, depth + 1, board, colour, left[..remaining]);
    }

    // The score of the best use of <paramref name="values"/> on <paramref name="board"/>, or of the board as it is
    // when none of them can be used.
    private static int BestTurn(BoardModel[] scratch, int depth, BoardModel board, Colour colour, ReadOnlySpan<int> values)
    {
        Span<int> moves = stackalloc int[LegalMoves.Most];
        var count = LegalMoves.Fill(board, board.GotiesOf(colour), values, moves);
        if (count == 0)
        {
            return PositionScore.For(board, colour);
        }

        Span<int> left = stackalloc int[values.Length];
        var best = int.MinValue;
        foreach (var move in moves[..count])
        {
            best = Math.Max(best, AfterMove(scratch, depth, board, colour, move, values, left));
        }

        return best;
    }

    // Copies the values less one occurrence of <paramref name="used"/> into <paramref name="left"/>; returns how many.
    private static int Without(ReadOnlySpan<int> values, int used, Span<int> left)
    {
        var count = 0;
        var skipped = false;
        foreach (var value in values)
        {
            if (value == used && !skipped)
            {
                skipped = true;
                continue;
            }

            left[count++] = value;
        }

        return count;
    }
}
