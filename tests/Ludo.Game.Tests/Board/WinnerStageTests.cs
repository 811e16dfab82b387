/*
 * Checks the hop that takes a Green goti from its win spot to its place on the winner tray.
 * HomeRun starts the final walk of two steps; each test waits for gotiIsMoving to drop and then
 * runs the hop, which starts only after the walk. One test measures where the figure comes to rest
 * on its disc, the other watches its height on every tick of the way.
 */
using System.Numerics;
using Ludo.Game.Board;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

public class WinnerStageTests
{
    private const int GreenWinSpot = 69;

    // A figure's foot: 1.04 wide, its underside 0.61 below the figure's origin (FigureBuilder's pawn).
    private const float FootRadius = 0.52f, FootDepth = 0.61f;

    /// <summary>
    /// The mates already home are numbers 0 to alreadyHome - 1, so alreadyHome must not exceed
    /// moverIndex: Put throws for a goti that is no longer in base.
    /// </summary>
    private static MatchFixture HomeRun(int alreadyHome, out Goti mover, int moverIndex = 3)
    {
        var match = Placement.Idle();
        for (var i = 0; i < alreadyHome; i++) match.Put("Green", i, GreenWinSpot);
        match.Put("Green", moverIndex, GreenWinSpot - 2);
        mover = match.Goti("Green", moverIndex);
        match.Board.StartRoutine(match.Board.move(mover, 2));
        return match;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void AGotiOnItsWinSpotStandsOnItsTrayDiscHoweverManyMatesAreHome(int alreadyHome, bool wins)
    {
        var match = HomeRun(alreadyHome, out var mover);

        Assert.True(match.RunUntil(() => !match.Board.gotiIsMoving, 4));
        // Its mates have left the win spot for their trays: it does not climb onto them first.
        Assert.Equal(GameManager.StandHeight, mover.character.Transform.Position.Y, 0.05f);
        match.Run(GameManager.StageHopSeconds + 0.1);

        var pad = match.World.Find("StagePad_Green_3")!.Transform;
        var at = mover.character.Transform.Position;
        var offCentre = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(pad.Position.X, pad.Position.Z));
        // The whole foot must lie on the disc, not just its centre, so the foot's radius is added
        // to the distance off centre.
        Assert.True(offCentre + FootRadius <= BoardBuilder.StagePadWidth / 2, $"the foot reaches {offCentre + FootRadius:F2} from the disc's centre.");
        // The pad's position is its middle, so half the thickness leads to its top, where the
        // figure's underside has to be.
        var discTop = pad.Position.Y + BoardBuilder.StagePadThickness / 2;
        Assert.Equal(discTop, at.Y - FootDepth, 0.02f);
        // "home" is the last sound in the winning case too, so "win" has to be played before it.
        Assert.Equal("home", match.BoardSounds[^1]);
        Assert.Equal(wins, match.Board.WinnerColor == "Green");
        Assert.Equal(wins, match.BoardSounds.Contains("win"));
    }

    [Fact]
    public void TheHopToTheTrayPassesOverTheFiguresInBaseAndTheTorches()
    {
        // Green_0's tray place is the one beyond Green's base: its way there crosses the base.
        var match = HomeRun(0, out var mover, moverIndex: 0);
        Assert.True(match.RunUntil(() => !match.Board.gotiIsMoving, 4));
        var obstacles = match.World.AllObjects()
            .Where(o => o.Name.StartsWith("Torch_", StringComparison.Ordinal) || o.Name is "Green_1" or "Green_2" or "Green_3")
            .Select(o => (o.Name, Top: o.Name.StartsWith('T') ? BoardLayout.SurfaceHeight + 0.66f : o.Transform.Position.Y + 0.6f, o.Transform.Position))
            .ToList();
        // The three figures still in base and twelve torches, three for each of four colours; a
        // renamed object would break this count instead of quietly dropping out of the check.
        Assert.Equal(3 + 12, obstacles.Count);

        var lowest = float.MaxValue;
        var end = match.Now + GameManager.StageHopSeconds + 0.1;
        while (match.Now < end)
        {
            match.Tick();
            var at = mover.character.Transform.Position;
            // Only obstacles within 1.04 of the figure on the floor plane count, which is two foot
            // radii; farther ones cannot touch it at any height.
            foreach (var (name, top, p) in obstacles)
                if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(p.X, p.Z)) < 2 * FootRadius)
                {
                    lowest = MathF.Min(lowest, at.Y - FootDepth - top);
                    Assert.True(at.Y - FootDepth > top, $"the hop passes through {name} at {at}.");
                }
        }
        // The value is unchanged if the hop came near no obstacle, and the height check above
        // would then have passed without testing anything.
        Assert.NotEqual(float.MaxValue, lowest);
    }
}
