using System.Numerics;
using System.Runtime.InteropServices;

namespace Ludo.Rules;

/// <summary>
/// A computer seat's choice: one uniform draw among the movable goties (in index order), then one among that
/// goti's available values (duplicates counting separately). No capture, safety or progress is weighed.
/// </summary>
public static class ComputerSeat
{
    /// <summary>The most values a choice is made from (a turn collects three at most).</summary>
    public const int MaxValues = 32;

    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/>.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    public static MoveChoice Choose(BoardModel board, Colour colour, IReadOnlyList<int> values, UniformDraw draw) =>
        values is List<int> list ? Choose(board, colour, CollectionsMarshal.AsSpan(list), draw) : Choose(board, colour, [.. values], draw);

    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/>.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    /// <exception cref="ArgumentException">More than <see cref="MaxValues"/> values.</exception>
    public static MoveChoice Choose(BoardModel board, Colour colour, ReadOnlySpan<int> values, UniformDraw draw)
    {
        if (values.Length > MaxValues)
        {
            throw new ArgumentException($"A turn collects at most {MaxValues} values, not {values.Length}.", nameof(values));
        }

        var goties = board.GotiesOf(colour);
        var movable = 0;
        for (var g = 0; g < goties.Length; g++)
        {
            if (board.CanUseAny(goties[g], values))
            {
                movable |= 1 << g;
            }
        }

        if (movable == 0)
        {
            throw new InvalidOperationException($"No goti of {colour.Key()} can use any of [{string.Join(", ", values.ToArray())}].");
        }

        var goti = goties[NthSetBit(movable, draw(0, BitOperations.PopCount((uint)movable)))];
        var usable = 0;
        for (var i = 0; i < values.Length; i++)
        {
            if (board.CanUse(goti, values[i]))
            {
                usable |= 1 << i;
            }
        }

        return new MoveChoice(goti, values[NthSetBit(usable, draw(0, BitOperations.PopCount((uint)usable)))]);
    }

    // The place of the n-th (from 0) set bit of the mask, counting from the lowest.
    private static int NthSetBit(int mask, int n)
    {
        for (var i = 0; i < n; i++)
        {
            mask &= mask - 1;
        }

        return BitOperations.TrailingZeroCount(mask);
    }
}
