/*
 * Walks goties over the board with Green dressed in stored model 2 and reads where the worn model
 * stands and how it is posed. The constructor, which xUnit runs again for each test, sets the
 * preference through the fixture's prepare hook and then waits until the Green figures wear
 * "magic2". Each test puts goties on spots, starts board.move as a routine through Walk and
 * advances the match until gotiIsMoving drops.
 */
using System.Numerics;
using Ludo.Engine.Tweens;
using Ludo.Game.Board;
using Ludo.Game.Tests.Camera;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

/// <summary>A dressed goti's model goes where its figure goes, and is posed as the default model was: it bobs while
/// it walks, lunges when it punches, and stands on top when it stacks.</summary>
public class GotiModelFollowTests
{
    private readonly MatchFixture _match;

    public GotiModelFollowTests()
    {
        _match = new MatchFixture(4, human: "Green", configure: f => f.ai = false, prepare: w => w.Prefs.SetInt(GotiModelPreference.PrefKey, 2));
        _match.Run(1.1);
        Assert.All(_match.Board.greenGoties, f => Assert.Equal(["magic2"], GotiDressing.Worn(f)));
    }

    private Vector3 MageOf(int index) => _match.Goti("Green", index).character.FindChild("magic2")!.Transform.Position;

    private void Walk(string colour, int index, int steps) =>
        _match.Board.StartRoutine(_match.Board.move(_match.Goti(colour, index), steps));

    [Fact]
    public void TheMageWalksWithItsFigureAndBobsOnTheWay()
    {
        _match.Put("Green", 0, 30);
        Walk("Green", 0, 4);
        var highest = 0f;

        // The limit on Now ends the loop if the walk never does. The height is read in the
        // figure's own space, so a rise of the whole figure does not count as a bob.
        while (_match.Board.gotiIsMoving && _match.Now < 10)
        {
            _match.Tick();
            highest = MathF.Max(highest, _match.Goti("Green", 0).character.FindChild("magic2")!.Transform.LocalPosition.Y);
        }
        // Tweens still running are brought to their end, and one more tick passes, so that the
        // resting place is compared and not one on the way.
        _match.World.Tweens().FinishAll();
        _match.Tick();

        Assert.Equal(34, _match.Goti("Green", 0).currentPosition);
        Assert.True(highest > 0.02f, $"the mage never left the ground while walking (highest {highest})");
        Near.Equal(_match.Board.spotIndexTo3dPosition(34), MageOf(0));
    }

    [Fact]
    public void TheMagePunchesAndTheCapturedGreenKeepsItsMageInBase()
    {
        // Green_0 walks 40 + 3 = 43 onto Yellow_1, while Green_1 waits on 10 for Red's walk of 7 +
        // 3.
        _match.Put("Yellow", 1, 43);
        _match.Put("Green", 0, 40);
        _match.Put("Green", 1, 10);
        Walk("Green", 0, 3);

        Assert.True(_match.RunUntil(() => _match.Count("kill'em") == 1, 3));
        _match.Run(0.3);
        // X is a quaternion component: anything but zero to three decimals means the model is
        // tilted away from its rest pose.
        Assert.NotEqual(0f, _match.Goti("Green", 0).character.FindChild("magic2")!.Transform.LocalRotation.X, 3);
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 5));

        // Now Red captures Green_1 on 10, a spot that is not safe.
        _match.Put("Red", 0, 7);
        Walk("Red", 0, 3);
        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 5));
        _match.World.Tweens().FinishAll();
        _match.Run(0.5);

        var captured = _match.Goti("Green", 1);
        Assert.Equal(-1, captured.currentPosition);
        Assert.Equal(["magic2"], GotiDressing.Worn(captured.character));
        Near.Equal(captured.character.Transform.Position, MageOf(1));
        Assert.Equal(["Model"], GotiDressing.Worn(_match.Goti("Red", 0).character));
    }

    [Fact]
    public void TheMageClimbsOnTopWhenItsFigureStacks()
    {
        _match.Put("Yellow", 1, 47);
        _match.Put("Green", 0, 44);
        Walk("Green", 0, 3);

        Assert.True(_match.RunUntil(() => !_match.Board.gotiIsMoving, 3));
        _match.Tick();

        // Each layer of the pile is 1.2 high: Yellow_1 stands at 1.2 and the mage that arrived
        // after it at 2.4.
        Assert.Equal(2.4f, MageOf(0).Y, 1e-3f);
        Assert.Equal(1.2f, _match.Goti("Yellow", 1).character.FindChild("Model")!.Transform.Position.Y, 1e-3f);
    }
}
