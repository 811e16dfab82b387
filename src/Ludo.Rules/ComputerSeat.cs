using System.Runtime.InteropServices;

namespace Ludo.Rules;

/// <summary>
/// A computer seat's choice: one uniform draw among the movable goties (in index order), then one among that
/// goti's available values (duplicates counting separately). No capture, safety or progress is weighed.
/// </summary>
public static class ComputerSeat
{
    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/>.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    public static MoveChoice Choose(BoardModel board, Colour colour, IReadOnlyList<int> values, UniformDraw draw) =>
        values is List<int> list ? Choose(board, colour, CollectionsMarshal.AsSpan(list), draw) : Choose(board, colour, [.. values], draw);

    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/>.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    public static MoveChoice Choose(BoardModel board, Colour colour, ReadOnlySpan<int> values, UniformDraw draw)
    {
        var goties = board.GotiesOf(colour);
        Span<int> movable = stackalloc int[4];
        var movableCount = 0;
        for (var g = 0; g < goties.Length; g++)
        {
            if (board.CanUseAny(goties[g], values))
            {
                movable[movableCount++] = g;
            }
        }

        if (movableCount == 0)
        {
            throw new InvalidOperationException($"No goti of {colour.Key()} can use any of [{string.Join(", ", values.ToArray())}].");
        }

        var goti = goties[movable[draw(0, movableCount)]];
        Span<int> steps = stackalloc int[values.Length];
        var stepCount = 0;
        for (var i = 0; i < values.Length; i++)
        {
            if (board.CanUse(goti, values[i]))
            {
                steps[stepCount++] = values[i];
            }
        }

        return new MoveChoice(goti, steps[draw(0, stepCount)]);
    }
}
