using System.Numerics;
using System.Runtime.InteropServices;

namespace Ludo.Rules;

/// <summary>
/// A computer seat's choice of move, at one of three levels. <see cref="ComputerLevel.Easy"/> (also the overloads
/// without a level): one uniform draw among the movable goties (in index order), then one among that goti's
/// available values (duplicates counting separately); nothing is weighed. <see cref="ComputerLevel.Normal"/> ranks
/// each move by what it does (<see cref="NormalChoice"/>); <see cref="ComputerLevel.Hard"/> tries each move on a
/// scratch board and scores the board it leaves (<see cref="HardChoice"/>).
/// </summary>
public static class ComputerSeat
{
    /// <summary>The most values a choice is made from (a turn collects three at most).</summary>
    public const int MaxValues = 32;

    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/> at <paramref name="level"/>.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    /// <exception cref="ArgumentException">More than <see cref="MaxValues"/> values.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The level is not one of <see cref="ComputerLevel"/>.</exception>
    public static MoveChoice Choose(BoardModel board, Colour colour, IReadOnlyList<int> values, UniformDraw draw, ComputerLevel level) =>
        values is List<int> list ? Choose(board, colour, CollectionsMarshal.AsSpan(list), draw, level) : Choose(board, colour, [.. values], draw, level);

    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/> at <paramref name="level"/>.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    /// <exception cref="ArgumentException">More than <see cref="MaxValues"/> values.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The level is not one of <see cref="ComputerLevel"/>.</exception>
    public static MoveChoice Choose(BoardModel board, Colour colour, ReadOnlySpan<int> values, UniformDraw draw, ComputerLevel level)
    {
        switch (level)
        {
            case ComputerLevel.Easy:
                return Choose(board, colour, values, draw);
            case ComputerLevel.Normal or ComputerLevel.Hard:
                RequireFew(values);
                var goties = board.GotiesOf(colour);
                Span<int> moves = stackalloc int[LegalMoves.Most];
                var count = LegalMoves.Fill(board, goties, values, moves);
                if (count == 0)
                {
                    throw NoMove(colour, values);
                }

                var move = level == ComputerLevel.Normal
                    ? NormalChoice.Pick(board, goties, moves[..count], draw)
                    : HardChoice.Pick(board, colour, moves[..count], values, draw);
                return new MoveChoice(goties[LegalMoves.IndexOf(move)], LegalMoves.ValueOf(move));
            default:
                throw new ArgumentOutOfRangeException(nameof(level), level, "Not a computer level (Easy, Normal or Hard).");
        }
    }

    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/> at the easy level.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    /// <exception cref="ArgumentException">More than <see cref="MaxValues"/> values.</exception>
    public static MoveChoice Choose(BoardModel board, Colour colour, IReadOnlyList<int> values, UniformDraw draw) =>
        values is List<int> list ? Choose(board, colour, CollectionsMarshal.AsSpan(list), draw) : Choose(board, colour, [.. values], draw);

    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/> at the easy level.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    /// <exception cref="ArgumentException">More than <see cref="MaxValues"/> values.</exception>
    public static MoveChoice Choose(BoardModel board, Colour colour, ReadOnlySpan<int> values, UniformDraw draw)
    {
        RequireFew(values);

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
            throw NoMove(colour, values);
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

    private static void RequireFew(ReadOnlySpan<int> values)
    {
        if (values.Length > MaxValues)
        {
            throw new ArgumentException($"A turn collects at most {MaxValues} values, not {values.Length}.", nameof(values));
        }
    }

    private static InvalidOperationException NoMove(Colour colour, ReadOnlySpan<int> values) =>
        new($"No goti of {colour.Key()} can use any of [{string.Join(", ", values.ToArray())}].");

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
