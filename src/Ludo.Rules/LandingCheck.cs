namespace Ludo.Rules;

/// <summary>
/// The check on the spot a walk ends on. Outside the safe spots: joining goties of the own colour climbs (after the
/// win when it is the fourth on the win spot), a lone goti of another colour left by a 51 → 0 pass is captured.
/// On a safe spot the mover climbs when it shares it with anyone; nothing is ever captured there.
/// </summary>
internal static class LandingCheck
{
    public static LandingResult Run(BoardModel board, Goti mover, IReadOnlyList<Goti> frozen)
    {
        var spot = mover.CurrentPosition;
        var list = board.Lists[spot];
        var first = list[0];
        var count = list.Count;
        var onWinSpot = spot == mover.Geometry.WinSpot;
        var seatWon = false;
        Goti? captured = null;
        int? climb = null;

        if (first != Spots.SafeZone)
        {
            if (count > 1)
            {
                seatWon = onWinSpot && count == 4;
                climb = count;
            }
            else if (first is { } holder && holder != mover.Colour)
            {
                captured = board.FindGoti(holder, spot);
                if (captured is not null)
                {
                    captured.CurrentPosition = Spots.Base;
                    list.Remove(holder);
                    list.Add(mover.Colour);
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
