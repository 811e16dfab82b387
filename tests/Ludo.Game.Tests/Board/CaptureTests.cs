/*
 * Drives the board's move routine on an idle match and checks track state, figure positions, log
 * lines and sounds when a goti leaves base, captures, or passes another. Walk starts the routine,
 * and Run or RunUntil then advances time to the moment of interest. currentPosition and spotState
 * hold the result of the move while the figures are still walking, so the board's state and the
 * places on screen are checked separately.
 */
using Ludo.Engine.Animation;
using Ludo.Engine.Tweens;
using Ludo.Game.Tests.Camera;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

public class CaptureTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so gotis put on the track do not
    /// carry over.
    /// </summary>
    private readonly MatchFixture _match = Placement.Idle();

    // The board applies and walks the move by itself, without the match, so no match event is raised: the log's
    // "kill'em" marks the moment the walk on screen reaches the capture.
    private void Walk(string colour, int index, int steps) =>
        _match.Board.StartRoutine(_match.Board.move(_match.Goti(colour, index), steps));

    [Fact]
    public void LeavingBaseOnASixIsOneStepOntoTheStartSpot()
    {
        var blue = _match.Goti("Blue", 2);
        Walk("Blue", 2, 6);

        Assert.True(_match.Board.gotiIsMoving);
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 2));
        // Ends the remaining tweens at once, so the figure can be compared with its exact final
        // place.
        _match.World.Tweens().FinishAll();

        Assert.Equal(0, blue.currentPosition);
        // A safe spot lists its marker ahead of the colours standing on it. The six moved the goti
        // from base, position -1, to spot 0 and not six spots on.
        Assert.Equal(["SafeZone", "Blue"], _match.Board.spotState[0]);
        Assert.Single(_match.BoardSounds, "step");
        Near.Equal(_match.Board.spotIndexTo3dPosition(0), blue.character.Transform.Position);
    }

    [Fact]
    public void CaptureInsideTheTrackPunchesBeforeTheLastStep()
    {
        // Yellow_1 stands alone on 43, which is not safe; Red_0 walks 40 -> 43.
        _match.Put("Yellow", 0, 20);
        _match.Put("Yellow", 1, 43);
        _match.Put("Red", 0, 40);
        var red = _match.Goti("Red", 0);
        var yellow = _match.Goti("Yellow", 1);
        Walk("Red", 0, 3);

        Assert.True(_match.RunUntil(() => _match.Count("kill'em") == 1, 2));
        var punchedAt = _match.Now;
        // The board holds the whole move at once; the figure is shown one step short of it while it punches.
        Assert.Equal(43, red.currentPosition);
        Assert.Equal("Punch", red.character.GetComponent<AnimationStates>()!.Current);
        Assert.Equal(-1, yellow.currentPosition);
        Assert.Equal(["Find someone to kill", "Find someone to kill", "kill'em"], _match.Log.Texts.TakeLast(3));
        // Still inside the 1.58 seconds the capture takes, so Red is seen waiting on 42 and Yellow
        // still on 43, although the board already has Yellow in base.
        _match.Run(1.2);
        Near.Equal(_match.Board.spotIndexTo3dPosition(42), red.character.Transform.Position);
        Near.Equal(_match.Board.spotIndexTo3dPosition(43), yellow.character.Transform.Position);

        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 2));
        // Measured from the log line to the end of the move: 1.3 + 0.28 = 1.58 seconds, with one
        // frame of slack below and two above, since time advances in whole frames.
        Assert.InRange(_match.Now - punchedAt, 1.3 + 0.28 - MatchFixture.Frame, 1.3 + 0.28 + 2 * MatchFixture.Frame);
        Near.Equal(yellow.initialPosition, yellow.character.Transform.Position, 0.05f);
        Near.Equal(_match.Board.spotIndexTo3dPosition(43), red.character.Transform.Position);
        Assert.Equal(["Red"], _match.Board.spotState[43]);
        Assert.Equal(["step", "step", "step", "capture"], _match.BoardSounds);
    }

    [Fact]
    public void WalkOverSpotZeroCapturesAfterArriving()
    {
        _match.Put("Yellow", 0, 2);
        // The track wraps after 51, so five steps from 49 go over 50, 51, 0 and 1 to 2.
        _match.Put("Red", 0, 49);
        var red = _match.Goti("Red", 0);
        var yellow = _match.Goti("Yellow", 0);
        Walk("Red", 0, 5);

        Assert.True(_match.RunUntil(() => _match.Count("kill'em") == 1, 3));
        Assert.Equal(2, red.currentPosition);
        // Unlike the capture on 43, Red already stands on the target spot when the log line
        // appears, and both figures share it until Yellow is sent home.
        Near.Equal(_match.Board.spotIndexTo3dPosition(2), red.character.Transform.Position);
        Near.Equal(_match.Board.spotIndexTo3dPosition(2), yellow.character.Transform.Position);
        Assert.True(_match.Board.gotiIsMoving);

        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 2));
        _match.World.Tweens().FinishAll();
        Assert.Equal(-1, yellow.currentPosition);
        Near.Equal(yellow.initialPosition, yellow.character.Transform.Position);
        Assert.Equal(["Red"], _match.Board.spotState[2]);
        Assert.Equal(["step", "step", "step", "step", "step", "capture"], _match.BoardSounds);
    }

    [Fact]
    public void PassingOverALoneGotiCapturesNothing()
    {
        _match.Put("Yellow", 0, 42);
        _match.Put("Red", 0, 40);
        // Four steps from 40 end on 44, so 42 is crossed but is not the landing spot.
        Walk("Red", 0, 4);

        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));
        Assert.Equal(42, _match.Goti("Yellow", 0).currentPosition);
        Assert.Equal(["Yellow"], _match.Board.spotState[42]);
        Assert.Equal(["Red"], _match.Board.spotState[44]);
        Assert.Equal(0, _match.Count("kill'em"));
        Assert.DoesNotContain("capture", _match.BoardSounds);
    }
}
