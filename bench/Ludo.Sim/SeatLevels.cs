using Ludo.Rules;

namespace Ludo.Sim;

/// <summary>The computer level of each seat in play, read from <c>--levels</c>: one name per seat, in turn order.</summary>
public static class SeatLevels
{
    /// <summary>The level names the command line takes.</summary>
    public const string Names = "easy|normal|hard";

    /// <summary>Reads a comma-separated list of level names; throws <see cref="FormatException"/> naming the first
    /// one that is not a level.</summary>
    public static IReadOnlyList<ComputerLevel> Parse(string text) =>
        [.. text.Split(',').Select(name => name.Trim().ToLowerInvariant() switch
        {
            "easy" => ComputerLevel.Easy,
            "normal" => ComputerLevel.Normal,
            "hard" => ComputerLevel.Hard,
            _ => throw new FormatException($"--levels takes {Names} for each seat, not '{name}'"),
        })];

    /// <summary>Throws <see cref="FormatException"/> unless there is one level per seat in play.</summary>
    public static void RequireOnePerSeat(IReadOnlyList<ComputerLevel> levels, int seats)
    {
        if (levels.Count != seats)
        {
            var seatNames = string.Join(",", ColourKey.SeatsFor(seats).Select(colour => colour.Key()));
            throw new FormatException($"--levels needs {seats} levels, one per seat in play ({seatNames}), not {levels.Count}");
        }
    }

    /// <summary>The levels as the summary line shows them.</summary>
    public static string Describe(IReadOnlyList<ComputerLevel> levels) =>
        string.Join(",", levels.Select(level => level.ToString().ToLowerInvariant()));
}
