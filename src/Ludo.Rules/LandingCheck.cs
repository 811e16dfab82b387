namespace Ludo.Rules;

/// <summary>
/// The check on the spot a walk ends on. Outside the safe spots: joining goties of the own colour climbs (after the
/// win when it is the fourth on the win spot), a lone goti of another colour left by a 51 → 0 pass is captured.
/// On a safe spot the mover climbs when it shares it with anyone; nothing is ever captured there.
/// </summary>
internal static class LandingCheck
{
    public static LandingResult Run(BoardModel board, Goti mover, GotiGroup frozen)
    {
        var spot = mover.CurrentPosition;
        var lists = board.Lists;
        var first = lists.First(spot);
        var count = lists.Count(spot);
        var onWinSpot = spot == mover.Geometry.WinSpot;
        var seatWon = false;
        Goti? captured = null;
        int? climb = null;
        var own = SpotLists.MarkOf(mover.Colour);

        if (first != SpotLists.Safe)
        {
            if (count > 1)
            {
                seatWon = onWinSpot && count == 4;
                climb = count;
            }
            else if (first != SpotLists.Empty && first != own)
            {
                captured = board.FindGoti(first, spot);
                if (captured is not null)
                {
                    captured.CurrentPosition = Spots.Base;
                    lists.Remove(spot, first);
                    lists.Add(spot, own);
                }
            }
        }
        else if (count > 2)
        {
            climb = count - 1;
        }

        return new LandingResult(spot, frozen, seatWon, captured, climb, onWinSpot);
    }
}
