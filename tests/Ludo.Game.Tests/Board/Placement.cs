using Ludo.Game.Tests.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Board;

/// <summary>Sets up positions through the board model (no animation) and stands the figures where the scene would.</summary>
internal static class Placement
{
    /// <summary>Brings a goti from base to <paramref name="spot"/> along its own path and stands its figure there.</summary>
    public static void Put(this MatchFixture match, string colour, int index, int spot)
    {
        var model = match.Board.Board;
        var seat = ColourKey.Parse(colour);
        var goti = model.Goti(seat, index);
        if (!goti.IsInBase) throw new InvalidOperationException($"{colour}_{index} is not in base.");
        model.ApplyMove(seat, index, 6);
        var remaining = 0;
        for (var s = goti.Geometry.StartSpot; s != spot; s = goti.Geometry.Next(s)) remaining++;
        while (remaining > 0)
        {
            // Legal moves of at most 6, each landing on an empty spot on the way so nobody is captured or joined.
            var steps = Math.Min(6, remaining);
            while (steps < remaining && !IsEmpty(model, goti.Geometry.Advance(goti.CurrentPosition, steps))) steps--;
            if (steps == 0) throw new InvalidOperationException($"{colour}_{index} finds no empty spot on its way to {spot}.");
            model.ApplyMove(seat, index, steps);
            remaining -= steps;
        }
        match.Goti(colour, index).character.Transform.Position = match.Board.spotIndexTo3dPosition(spot);
    }

    private static bool IsEmpty(BoardModel model, int spot) => model.SpotState[spot] is [null] or [Spots.SafeZone];

    /// <summary>A match whose seats never act by themselves: no computer seat, no human seat.</summary>
    public static MatchFixture Idle(int seats = 4) => new(seats, human: "", configure: f => f.ai = false);
}
