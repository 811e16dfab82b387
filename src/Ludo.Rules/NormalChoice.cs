namespace Ludo.Rules;

/// <summary>
/// The normal level: each legal move is ranked by what it does, best first: a capture, reaching the win spot,
/// leaving base, landing where no goti can be captured (a safe spot or the own coloured spots), anything else.
/// Moves of the same rank go to the goti furthest along its path, then to the larger value; moves still tied
/// (goties sharing a spot, such as two in base) are drawn among, the only draw this level makes.
/// </summary>
internal static class NormalChoice
{
    /// <summary>What a move does, from least to most wanted.</summary>
    private enum Rank
    {
        Plain,
        Sheltered,
        LeavesBase,
        ReachesHome,
        Captures,
    }

    /// <summary>The move to make among <paramref name="moves"/> (packed by <see cref="LegalMoves"/>).</summary>
    public static int Pick(BoardModel board, ReadOnlySpan<Goti> goties, ReadOnlySpan<int> moves, UniformDraw draw)
    {
        Span<int> tied = stackalloc int[LegalMoves.Most];
        var count = 0;
        var best = -1;
        foreach (var move in moves)
        {
            var goti = goties[LegalMoves.IndexOf(move)];
            var value = LegalMoves.ValueOf(move);
            var key = ((int)RankOf(board, goti, value) * 64 * 8) + (goti.Place * 8) + value;
            if (key > best)
            {
                best = key;
                count = 0;
            }

            if (key == best)
            {
                tied[count++] = move;
            }
        }

        return count == 1 ? tied[0] : tied[draw(0, count)];
    }

    /// <summary>What moving <paramref name="goti"/> by <paramref name="value"/> would do; the move must be legal.</summary>
    private static Rank RankOf(BoardModel board, Goti goti, int value)
    {
        var place = goti.Place;
        if (place == 0)
        {
            return Rank.LeavesBase;
        }

        var target = place + value;
        if (target == ColourPath.Length - 1)
        {
            return Rank.ReachesHome;
        }

        var landing = goti.Path.At(target);
        if (!Spots.IsShared(landing))
        {
            return Rank.Sheltered;
        }

        if (Spots.IsSafe(landing))
        {
            return Rank.Sheltered;
        }

        // A legal move never lands on two goties of another colour off the safe spots, so any other holder is alone.
        var holder = board.Lists.First(landing);
        return holder != SpotLists.Empty && holder != goti.Mark ? Rank.Captures : Rank.Plain;
    }
}
