using Ludo.Rules;
using Ludo.Server.Challenges;

namespace Ludo.Sim.Online;

/// <summary>What two boards must agree on after a move: every goti's spot (by colour, Blue Green Yellow Red, and
/// index) and every spot's list.</summary>
/// <param name="Positions">Sixteen spot indices.</param>
/// <param name="SpotLists">The 76 spot lists in their key form.</param>
public sealed record BoardView(int[] Positions, string?[][] SpotLists)
{
    /// <summary>A device's board, as its board controller holds it.</summary>
    public static BoardView Of(BoardModel board)
    {
        var positions = new int[16];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = board.Goti((Colour)(i / 4), i % 4).CurrentPosition;
        }

        return new BoardView(positions, [.. board.SpotState.Select(list => list.ToArray())]);
    }

    /// <summary>The board the server's challenge describes.</summary>
    public static BoardView Of(BoardDescription board) => new([.. board.Positions], [.. board.SpotLists.Select(list => list.ToArray())]);

    /// <summary>The first difference from <paramref name="other"/>, in words, or null when the two agree.</summary>
    public string? DifferenceFrom(BoardView other)
    {
        for (var i = 0; i < Positions.Length; i++)
        {
            if (Positions[i] != other.Positions[i])
            {
                return $"goti {((Colour)(i / 4)).Key()}_{i % 4} stands on {Positions[i]} here and on {other.Positions[i]} there";
            }
        }

        for (var spot = 0; spot < SpotLists.Length; spot++)
        {
            if (!SpotLists[spot].SequenceEqual(other.SpotLists[spot]))
            {
                return $"spot {spot} lists [{Show(SpotLists[spot])}] here and [{Show(other.SpotLists[spot])}] there";
            }
        }

        return null;
    }

    /// <inheritdoc/>
    public bool Equals(BoardView? other) => other is not null && DifferenceFrom(other) is null;

    /// <inheritdoc/>
    public override int GetHashCode() => Positions.Aggregate(17, (hash, spot) => (hash * 31) + spot);

    private static string Show(string?[] list) => string.Join(",", list.Select(key => key ?? "null"));
}
