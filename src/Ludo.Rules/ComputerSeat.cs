namespace Ludo.Rules;

/// <summary>
/// A computer seat's choice: one uniform draw among the movable goties (in index order), then one among that
/// goti's available values (duplicates counting separately). No capture, safety or progress is weighed.
/// </summary>
public static class ComputerSeat
{
    /// <summary>Chooses a move for <paramref name="colour"/> from <paramref name="values"/>.</summary>
    /// <exception cref="InvalidOperationException">No goti of the seat can use any of the values.</exception>
    public static MoveChoice Choose(BoardModel board, string colour, IReadOnlyList<int> values, UniformDraw draw)
    {
        var movable = board.GotiesOf(colour)
            .Select(goti => (goti, steps: board.AvailableSteps(colour, goti.Index, values)))
            .Where(option => option.steps.Count > 0)
            .ToList();
        if (movable.Count == 0)
        {
            throw new InvalidOperationException($"No goti of {colour} can use any of [{string.Join(", ", values)}].");
        }

        var (goti, steps) = movable[draw(0, movable.Count)];
        return new MoveChoice(goti, steps[draw(0, steps.Count)]);
    }
}
