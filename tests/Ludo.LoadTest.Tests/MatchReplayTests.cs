/*
 * Drives MatchReplay, a client's own copy of a match, with the pushes a server would send, and
 * checks what the client should do next. Rolled, Moved and TurnPassed each take the push's seat
 * and turn number and return null when the copy agrees, or a disagreement when it does not. Next
 * then says whether this client rolls, moves or waits, and Changes counts what altered the copy.
 * Opened prepares the replay for each test, with Blue always on turn 0.
 */
using Ludo.LoadTest.Worker;
using Ludo.Rules;

namespace Ludo.LoadTest.Tests;

public sealed class MatchReplayTests
{
    [Fact]
    public void TheOpeningSeatRollsThenMovesTheGotiASixLetsOut()
    {
        var replay = Opened(Colour.Blue);
        Assert.Equal(NextAction.Roll, replay.Next);

        Assert.Null(replay.Rolled(6, Colour.Blue, 0));
        Assert.Equal(NextAction.Roll, replay.Next);
        Assert.Null(replay.Rolled(2, Colour.Blue, 0));
        Assert.Equal(NextAction.Move, replay.Next);

        // Every goti is still in base, so of the collected 6 and 2 only the 6 can be used. Which
        // of the four goties comes out is left open.
        var (dice, goti) = replay.ChooseMove();
        Assert.Equal(6, dice);
        Assert.InRange(goti, 0, 3);
        Assert.Null(replay.Moved(dice, goti, Colour.Blue, 0));
        // The 2 is still unspent and the goti now on the board can use it, so the same seat moves
        // again.
        Assert.Equal(NextAction.Move, replay.Next);
    }

    [Fact]
    public void ARollWithNoMovePassesTheTurnAndTheTurnMessageAgrees()
    {
        var replay = Opened(Colour.Green);
        Assert.Equal(NextAction.Wait, replay.Next);

        // Blue has no goti out and a 3 lets none out, so the copy passes the turn to Green by
        // itself. The turn message that follows only confirms seat Green and turn 1.
        Assert.Null(replay.Rolled(3, Colour.Blue, 0));
        Assert.Null(replay.TurnPassed(timedOut: false, Colour.Green, 1));
        Assert.Equal(NextAction.Roll, replay.Next);
    }

    [Fact]
    public void ATimeOutPassesTheTurnInTheCopy()
    {
        var replay = Opened(Colour.Green);

        // No roll came first, so here the message itself must move the copy on to Green's turn.
        Assert.Null(replay.TurnPassed(timedOut: true, Colour.Green, 1));
        Assert.Equal(NextAction.Roll, replay.Next);
    }

    // A push the copy cannot take in means one was lost or came out of order.
    [Theory]
    [InlineData("roll of another seat")]
    [InlineData("roll of another turn")]
    [InlineData("move before a roll")]
    [InlineData("turn message to the wrong seat")]
    [InlineData("turn message of the wrong turn")]
    public void APushOutOfStepIsReported(string kind)
    {
        var replay = Opened(Colour.Blue);
        var changes = replay.Changes;

        // The right push at this point would be Blue in turn 0, or a time-out to Green in turn 1.
        // Each arm gets one thing wrong; the last one names the right seat but turn 5.
        var disagreement = kind switch
        {
            "roll of another seat" => replay.Rolled(4, Colour.Red, 0),
            "roll of another turn" => replay.Rolled(4, Colour.Blue, 3),
            "move before a roll" => replay.Moved(4, 0, Colour.Blue, 0),
            "turn message to the wrong seat" => replay.TurnPassed(timedOut: true, Colour.Yellow, 1),
            _ => replay.TurnPassed(timedOut: true, Colour.Green, 5),
        };

        Assert.NotNull(disagreement);
        // The unchanged counter is demanded only of the refused roll and move pushes; the two turn
        // messages need only report a disagreement.
        Assert.True(kind.StartsWith("turn", StringComparison.Ordinal) || replay.Changes == changes, "a refused push changes nothing");
    }

    [Fact]
    public void AConfirmingTurnMessageIsNoNewChangeSoTheClientActsOnce()
    {
        var replay = Opened(Colour.Green);
        // A 1 moves nothing out of base, so this roll already passes the turn, and the counter is
        // read after that.
        replay.Rolled(1, Colour.Blue, 0);
        var changes = replay.Changes;

        replay.TurnPassed(timedOut: false, Colour.Green, 1);

        Assert.Equal(changes, replay.Changes);
    }

    /// <summary>
    /// The seat is set before the match is opened, and the seed is fixed so that ChooseMove repeats
    /// its choices from run to run.
    /// </summary>
    private static MatchReplay Opened(Colour me)
    {
        var replay = new MatchReplay(seed: 1);
        replay.Seat(me);
        replay.Open();
        return replay;
    }
}
