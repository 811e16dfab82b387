/*
 * Rolls the match's die with chosen pass counts and faces, and checks its rotation, jump, sound
 * and resting place. RollDice is a routine that the world advances frame by frame, whereas
 * StopDice poses the die at once and can be called directly. dInp holds the face and serves as the
 * sign that a roll has landed; the routine itself ends about a second later.
 */
using System.Numerics;
using Ludo.Engine.Audio;
using Ludo.Engine.Scene;
using Ludo.Engine.Tweens;
using Ludo.Game.Board;
using Ludo.Game.Tests.Camera;
using Ludo.Game.Tests.Turns;

namespace Ludo.Game.Tests.Board;

public class DieRollTests
{
    private static readonly Vector3 Rest = new(0.1f, 1.03f, 0.1f);

    private readonly MatchFixture _match = Placement.Idle();

    private Dice_Script Die => _match.Flow.dice_Script!;

    private SoundSource Sound => Die.Owner.GetComponent<SoundSource>()!;

    [Fact]
    public void ThirtyPassRollSpinsJumpsAndRestsOnTheFaceItWasGiven()
    {
        var start = Die.Owner.Transform.LocalRotation;
        var roll = Die.StartRoutine(Die.RollDice(30, 4));
        var turns = 0;
        var highest = Die.Owner.Transform.Position.Y;
        var soundDuringSpin = false;
        var last = start;
        // The condition is also the probe: it samples the die as time runs, recording turns,
        // height and sound until dInp becomes 4.
        Assert.True(_match.RunUntil(() =>
        {
            var now = Die.Owner.Transform.LocalRotation;
            // Changes are counted while the face is still undecided, so the final turn onto face 4
            // is left out of the tally.
            if (now != last && Die.dInp != 4) turns++;
            last = now;
            highest = MathF.Max(highest, Die.Owner.Transform.Position.Y);
            soundDuringSpin |= Die.dInp != 4 && Sound.IsPlaying;
            return Die.dInp == 4;
        }, 5));
        var landed = _match.Now;

        Assert.InRange(turns, 20, 29);
        Assert.True(soundDuringSpin, "the rolling sound did not play during the spin");
        Assert.True(highest > Rest.Y + 1, $"the die did not jump (highest {highest})");
        Near.SameRotation(Euler.FromDegrees(0, 0, 90), Die.Owner.Transform.LocalRotation);
        Assert.False(Sound.IsPlaying);
        // Landing does not end the roll: the routine holds for one more second, which the range
        // below measures with a frame of slack and a tiny allowance for rounding.
        Assert.False(roll.IsDone);

        Assert.True(_match.RunUntil(() => roll.IsDone, 3));
        Assert.InRange(_match.Now - landed, 1 - 1e-6, 1 + MatchFixture.Frame + 1e-6);
        Near.Equal(Rest, Die.Owner.Transform.Position);
        Near.SameRotation(Euler.FromDegrees(0, 0, 90), Die.Owner.Transform.LocalRotation);
    }

    /// <summary>
    /// Each row pairs a face with the rotation in degrees that shows it.
    /// </summary>
    [Theory]
    [InlineData(1, -180, 0, 0)]
    [InlineData(2, 0, 0, 0)]
    [InlineData(3, -90, 0, 0)]
    [InlineData(4, 0, 0, 90)]
    [InlineData(5, 90, 0, 0)]
    [InlineData(6, 0, 0, -90)]
    public void OnePassRollShowsTheFaceAtOnceWithoutTurningOrJumping(int face, float x, float y, float z)
    {
        var roll = Die.StartRoutine(Die.RollDice(1, face));

        // No frame has run since StartRoutine, so the routine must have posed the die during its
        // first step. The empty tween list then rules out a jump.
        Near.SameRotation(Euler.FromDegrees(x, y, z), Die.Owner.Transform.LocalRotation);
        Assert.Equal(face, Die.dInp);
        Assert.Empty(_match.World.Tweens().Of(Die.Owner));
        Assert.False(Sound.IsPlaying);
        _match.Run(0.5);
        Near.Equal(Rest, Die.Owner.Transform.Position);
        Assert.False(roll.IsDone);
        Assert.True(_match.RunUntil(() => roll.IsDone, 1));
    }

    [Fact]
    public void PoseOnAValueThatIsNoFaceOnlyMovesTheDieToItsRestPlace()
    {
        var turned = Euler.FromDegrees(17, 33, 71);
        Die.Owner.Transform.LocalRotation = turned;
        Die.Owner.Transform.Position = new Vector3(3, 4, 5);

        // 7 is stored and returned like a face, but has no rotation of its own, so the die keeps
        // the one it had.
        Assert.Equal(7, Die.StopDice(7));

        Assert.Equal(7, Die.dInp);
        Near.SameRotation(turned, Die.Owner.Transform.LocalRotation);
        Near.Equal(Rest, Die.Owner.Transform.Position);
    }

    [Fact]
    public void RollWithoutAPassIsRefused()
    {
        // The lambda covers both creating and starting the routine, so the exception may come from
        // either.
        Assert.Throws<ArgumentOutOfRangeException>(() => Die.StartRoutine(Die.RollDice(0, 3)));
        Assert.False(Die.isRolling);
    }

    [Fact]
    public void TapOnTheDieSoundsForOneSecondWithoutARoll()
    {
        _match.Run(3);
        _match.TapAt(Die.Owner.Transform.Position);

        Assert.True(Sound.IsPlaying);
        _match.Run(0.9);
        Assert.True(Sound.IsPlaying);
        // 0.9 + 0.15 = 1.05 seconds after the tap, so the two checks bracket the one-second sound.
        _match.Run(0.15);
        Assert.False(Sound.IsPlaying);
        Assert.Equal(0, _match.Count("Request roll  dice"));
    }
}
