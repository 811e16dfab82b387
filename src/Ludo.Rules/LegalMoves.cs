namespace Ludo.Rules;

/// <summary>The distinct legal moves of a seat for a set of values, packed as goti index × 8 + value, so that a
/// computer seat can weigh them from a stack buffer.</summary>
internal static class LegalMoves
{
    /// <summary>Room for every distinct move: four goties, six die faces.</summary>
    public const int Most = 24;

    /// <summary>Writes the legal moves of <paramref name="goties"/> into <paramref name="moves"/>, goties in index
    /// order, each value once in the order it was collected; returns how many there are.</summary>
    public static int Fill(BoardModel board, ReadOnlySpan<Goti> goties, ReadOnlySpan<int> values, Span<int> moves)
    {
        var count = 0;
        for (var g = 0; g < goties.Length; g++)
        {
            var seen = 0;
            for (var i = 0; i < values.Length; i++)
            {
                var value = values[i];
                if ((uint)(value - 1) > 5 || (seen & (1 << value)) != 0 || !board.CanUse(goties[g], value))
                {
                    continue;
                }

                seen |= 1 << value;
                moves[count++] = Pack(g, value);
            }
        }

        return count;
    }

    public static int Pack(int index, int value) => (index * 8) + value;

    public static int IndexOf(int move) => move / 8;

    public static int ValueOf(int move) => move % 8;
}
