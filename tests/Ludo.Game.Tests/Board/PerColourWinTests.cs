using System.Numerics;
using Ludo.Engine.Tweens;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>Each colour's own entries in the board's per-colour tables: its win label, the fire points its win is
/// celebrated at and its winner stage. The expected places come from the board layout, not from the board controller.</summary>
public class PerColourWinTests
{
    // The last six spots of a colour's path are its coloured spots, numbered one after another up to its win spot.
    private static int SpotBeforeWin(MatchFixture match, string colour, int back) => match.Goti(colour, 0).winPosition - back;

    private static void SameFloorPlace(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Z), new Vector2(actual.X, actual.Z)) < 1e-3f,
            $"expected a place over {expected}, got {actual}");

    [Theory]
    [InlineData("Blue", "BLUE (COMPUTER)")]
    [InlineData("Green", "GREEN (COMPUTER)")]
    [InlineData("Yellow", "YELLOW (COMPUTER)")]
    [InlineData("Red", "RED (COMPUTER)")]
    public void AWinnerIsNamedAndCelebratedAtItsOwnFirePoints(string colour, string label)
    {
        var match = Placement.Idle();
        var winSpot = match.Goti(colour, 0).winPosition;
        for (var i = 0; i < 3; i++) match.Put(colour, i, winSpot);
        match.Put(colour, 3, SpotBeforeWin(match, colour, 2));
        match.Board.StartRoutine(match.Board.move(match.Goti(colour, 3), 2));

        Assert.True(match.RunUntil(() => match.Board.WinnerColor != null, 4));

        Assert.Equal(colour, match.Board.WinnerColor);
        Assert.Equal(label, match.Board.winName!.Text);
        var floors = match.World.AllObjects().Where(o => o.Parent == null && o.Name == match.Board.floorPF!.Name && o.ActiveSelf).ToList();
        var points = BoardLayout.FirePoints(colour);
        Assert.Equal(points.Count, floors.Count);
        foreach (var (point, floor) in points.Zip(floors)) SameFloorPlace(point, floor.Transform.Position);
    }

    [Theory]
    [InlineData("Blue")]
    [InlineData("Green")]
    [InlineData("Yellow")]
    [InlineData("Red")]
    public void AGotiOnItsWinSpotGoesToItsOwnColoursStagePlace(string colour)
    {
        var match = Placement.Idle();
        var mover = match.Goti(colour, 1);
        match.Put(colour, 1, SpotBeforeWin(match, colour, 2));
        match.Board.StartRoutine(match.Board.move(mover, 2));

        Assert.True(match.RunUntil(() => !match.Board.gotiIsMoving, 4));
        match.World.Tweens().FinishAll();

        Assert.Equal(mover.winPosition, mover.currentPosition);
        Assert.Null(match.Board.WinnerColor);
        SameFloorPlace(BoardLayout.WinnerStage(colour)[1], mover.character.Transform.Position);
    }
}
