namespace Ludo.Rules;

/// <summary>
/// The check on the spot a walk ends on. Outside the safe spots: joining goties of the own colour climbs (after the
/// win when it is the fourth on the win spot), a lone goti of another colour left by a 51 → 0 pass is captured.
/// On a safe spot the mover climbs when it shares it with anyone; nothing is ever captured there.
/// </summary>
internal static class LandingCheck
{
    /// <summary>Runs the check for a walk shown step by step.</summary>
    public static LandingResult Run(BoardModel board, Goti mover, GotiGroup frozen)
    {
        var move = default(MoveResult);
        move.Begin(board, mover, 0, Spots.Base, 0);
        Run(board, mover, frozen.Mask, ref move);
        return move.Landing;
    }

    /// <summary>Runs the check for a move applied at once and records it in the move's result.</summary>
    public static void Run(BoardModel board, Goti mover, int frozen, ref MoveResult move)
    {
        var spot = mover.CurrentPosition;
        var lists = board.Lists;
        var first = lists.First(spot);
        var count = lists.Count(spot);
        var onWinSpot = spot == mover.Geometry.WinSpot;
        var seatWon = false;
        Goti? captured = null;
        var climb = -1;
        var own = mover.Mark;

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
                    lists.SetFirst(spot, own);
                }
            }
        }
        else if (count > 2)
        {
            climb = count - 1;
        }

        move.Land(spot, frozen, seatWon, captured, climb, onWinSpot);
    }
}
