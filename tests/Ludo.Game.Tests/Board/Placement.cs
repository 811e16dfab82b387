using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>Sets up positions through the board model (no animation) and stands the figures where the scene would.</summary>
internal static class Placement
{
    /// <summary>Brings a goti from base to <paramref name="spot"/> along its own path and stands its figure there.</summary>
    public static void Put(this MatchFixture match, string colour, int index, int spot)
    {
        var model = match.Board.Board;
        var goti = model.Goti(colour, index);
        if (!goti.IsInBase) throw new InvalidOperationException($"{colour}_{index} is not in base.");
        model.ApplyMove(colour, index, 6);
        var steps = 0;
        for (var s = goti.Geometry.StartSpot; s != spot; s = goti.Geometry.Next(s)) steps++;
        if (steps > 0) model.ApplyMove(colour, index, steps);
        match.Goti(colour, index).character.Transform.Position = match.Board.spotIndexTo3dPosition(spot);
    }

    /// <summary>A match whose seats never act by themselves: no computer seat, no human seat.</summary>
    public static MatchFixture Idle(int seats = 4) => new(seats, human: "", configure: f => f.ai = false);
}
