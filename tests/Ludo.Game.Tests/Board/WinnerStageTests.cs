using System.Numerics;
using Ludo.Engine.Tweens;
using Ludo.Game.Tests.Camera;

namespace Ludo.Game.Tests.Board;

public class WinnerStageTests
{
    private const int GreenWinSpot = 69;

    [Theory]
    [InlineData(0, 1.2f, false)]
    [InlineData(1, 2.4f, false)]
    [InlineData(3, 4.8f, true)]
    public void GotiOnItsWinSpotGoesToItsStagePlaceAtTheHeightItClimbedTo(int alreadyHome, float height, bool wins)
    {
        var match = Placement.Idle();
        for (var i = 0; i < alreadyHome; i++) match.Put("Green", i, GreenWinSpot);
        match.Put("Green", 3, GreenWinSpot - 2);
        var mover = match.Goti("Green", 3);
        match.Board.StartRoutine(match.Board.move(mover, 2));

        Assert.True(match.RunUntil(() => !match.Board.gotiIsMoving, 4));
        Assert.Equal(height, mover.character.Transform.Position.Y, 1e-3f);
        match.World.Tweens().FinishAll();

        var place = match.Board.greenWinnerStage[3].Transform.Position;
        Near.Equal(new Vector3(place.X, height, place.Z), mover.character.Transform.Position);
        Assert.Equal("home", match.BoardSounds[^1]);
        Assert.Equal(wins, match.Board.WinnerColor == "Green");
        Assert.Equal(wins, match.BoardSounds.Contains("win"));
    }
}
