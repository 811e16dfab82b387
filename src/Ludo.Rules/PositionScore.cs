namespace Ludo.Rules;

/// <summary>
/// How good a board is for one seat, in points: what its goties are worth less what the other seats' goties are worth
/// (at a lower weight, there being up to three of them), less the expected loss of each own goti that an enemy goti
/// could land on with its next value, plus a little for each enemy goti an own goti could land on.
/// </summary>
internal static class PositionScore
{
    /// <summary>Points per place a goti has walked along its path.</summary>
    private const int PerPlace = 10;

    /// <summary>A goti's place squared is divided by this and added, so that a step is worth more the further the goti
    /// is: the seat hurries its leading goties home, out of reach, rather than spreading its steps.</summary>
    private const int PlaceSquaredDivisor = 4;

    /// <summary>Points for being out of base at all: a goti sent back needs a 6 again.</summary>
    private const int OutOfBase = 150;

    /// <summary>Points for standing on the own coloured spots, where nothing can be captured.</summary>
    private const int InColouredSpots = 150;

    /// <summary>Points for reaching the win spot.</summary>
    private const int Home = 100;

    /// <summary>Of each point an enemy goti is worth, the share (in eighths) taken off the seat's score.</summary>
    private const int EnemyEighths = 4;

    /// <summary>Of the threat on an enemy goti, the share (in eighths) counted for the seat.</summary>
    private const int ChanceEighths = 2;

    // A threat in 36ths: an enemy 1 to 6 places behind needs that face (6 in 36); 7 to 12 behind, a 6 and the rest
    // (1 in 36, counted twice: a goti left there stays exposed after the next turns too). Capped at certainty.
    private const int NearThreat = 6;
    private const int FarThreat = 2;
    private const int Certain = 36;

    /// <summary>The score of <paramref name="board"/> for <paramref name="colour"/>.</summary>
    public static int For(BoardModel board, Colour colour)
    {
        var own = SpotLists.MarkOf(colour);
        var ownBit = 1 << own;
        var score = 0;
        for (var slot = 0; slot < 16; slot++)
        {
            var goti = board.AtSlot(slot);
            var worth = Worth(goti.Place);
            if (goti.Mark == own)
            {
                score += (worth * 8) - (worth * 8 * Threat(board, goti, ~ownBit) / Certain);
            }
            else
            {
                score -= worth * EnemyEighths;
                score += worth * ChanceEighths * Threat(board, goti, ownBit) / Certain;
            }
        }

        return score;
    }

    /// <summary>What a goti at <paramref name="place"/> on its path is worth.</summary>
    private static int Worth(int place)
    {
        if (place == 0)
        {
            return 0;
        }

        var worth = OutOfBase + (place * PerPlace) + (place * place / PlaceSquaredDivisor);
        if (place > ColourPath.LastSharedPlace)
        {
            worth += InColouredSpots;
        }

        return place == ColourPath.Length - 1 ? worth + Home : worth;
    }

    /// <summary>The chance, in 36ths, that a goti of another colour whose mark is among <paramref name="attackers"/>
    /// (one bit per mark) lands on <paramref name="goti"/> next: none unless it stands alone on a shared spot outside
    /// the safe ones.</summary>
    private static int Threat(BoardModel board, Goti goti, int attackers)
    {
        var spot = goti.CurrentPosition;
        if (!Spots.IsShared(spot) || Spots.IsSafe(spot) || board.Lists.Count(spot) != 1)
        {
            return 0;
        }

        var threat = 0;
        for (var slot = 0; slot < 16; slot++)
        {
            var enemy = board.AtSlot(slot);
            var from = enemy.Place;
            if (enemy.Mark == goti.Mark || ((attackers >> enemy.Mark) & 1) == 0 || from == 0 || from > ColourPath.LastSharedPlace)
            {
                continue;
            }

            var behind = enemy.Path.PlaceOf(spot) - from;
            threat += behind switch
            {
                >= 1 and <= 6 => NearThreat,
                >= 7 and <= 12 => FarThreat,
                _ => 0,
            };
        }

        return Math.Min(threat, Certain);
    }
}
