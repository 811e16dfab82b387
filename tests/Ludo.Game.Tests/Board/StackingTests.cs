/*
 * Walks Red_0 three spots onto an occupied spot and checks the pile: the spot stays at height 0,
 * the resident stands at 1.2 and the mover at 2.4.
 */
using Ludo.Engine.Logging;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

public class StackingTests
{
    private readonly MatchFixture _match = Placement.Idle();

    /// <summary>
    /// Spot 47 carries the SafeZone mark, so Yellow and Red share it; spot 43 has no mark, and
    /// there Red joins its own mate.
    /// </summary>
    [Theory]
    [InlineData("Yellow", 47, new[] { "SafeZone", "Yellow", "Red" }, "fit with anyone if any")]
    [InlineData("Red", 43, new[] { "Red", "Red" }, "fit with mates")]
    public void MoverLandingOnAnotherGotiClimbsOnTop(string resident, int spot, string[] list, string warning)
    {
        _match.Put(resident, 1, spot);
        _match.Put("Red", 0, spot - 3);
        var mover = _match.Goti("Red", 0);
        _match.Board.StartRoutine(_match.Board.move(mover, 3));

        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));

        // The list keeps the order of arrival, after the mark if there is one: resident first,
        // mover last.
        Assert.Equal(list, _match.Board.spotState[spot]);
        Assert.Equal(0f, _match.Board.sharedSpots[spot].Transform.Position.Y);
        Assert.Equal(2.4f, mover.character.Transform.Position.Y, 1e-3f);
        Assert.Equal(1.2f, _match.Goti(resident, 1).character.Transform.Position.Y, 1e-3f);
        Assert.Equal(spot, _match.Goti(resident, 1).currentPosition);
        Assert.Contains(_match.Log.Entries, e => e.Level == LogLevel.Warning && e.Text == warning);
        // The board walked the move without the match, which raises no event for it: only the walk's log tells.
        Assert.Equal(0, _match.Count("kill'em"));
    }
}
