/*
 * Checks the short board messages at two levels. The table feeds single events to
 * MatchMessageText.For and compares the words, with null for events that show nothing. The other
 * tests run a MatchFixture with a forced die and look at the MatchMessages component in its world,
 * so they also cover timing: when a message appears, how long it stays, and that a capture waits
 * for the walk on the board.
 */
using Ludo.Engine.Input;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Turns;
using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Hud;

/// <summary>The board's short messages: which events show one, with which words, and when they show in a real match.</summary>
public class MatchMessageTests
{
    public static TheoryData<MatchEvent, string?> Messages => new()
    {
        { MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.RollAgain), "Six: roll again" },
        { MatchEvent.Rolled(Colour.Blue, 0, 6, RollOutcome.ThreeSixes), "Three sixes: turn lost" },
        { MatchEvent.Rolled(Colour.Green, 1, 3, RollOutcome.NoMove), "No move" },
        { MatchEvent.Rolled(Colour.Green, 1, 3, RollOutcome.Select), null },
        { MatchEvent.Captured(Colour.Blue, 0, 1, Colour.Red, 2, 10), "Blue captured Red" },
        { MatchEvent.Captured(Colour.Yellow, 4, 0, Colour.Green, 3, 30), "Yellow captured Green" },
        { MatchEvent.ReachedHome(Colour.Green, 5, 2, 69), "Green goti home" },
        { MatchEvent.TimedOut(Colour.Red, 3), "Time's up" },
        { MatchEvent.Moved(Colour.Blue, 0, 0, 3, 5, 8), null },
        { MatchEvent.Stepped(Colour.Blue, 0, 0, 0, 6), null },
        { MatchEvent.TurnPassed(Colour.Green, Colour.Blue, 1), null },
        { MatchEvent.Won(Colour.Blue, 9), null },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void EachEventShowsItsOwnMessageOrNone(MatchEvent happened, string? expected) =>
        Assert.Equal(expected, MatchMessageText.For(happened));

    private static MatchMessages MessagesOf(MatchFixture match) => match.World.FindComponent<MatchMessages>()!;

    [Fact]
    public void ARollWithNoMoveShowsOnTheBoardForItsTimeThenGoes()
    {
        // The die is fixed at 3, which gives Green no move on the first roll.
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        var messages = MessagesOf(match);
        Assert.Null(messages.Shown);
        Assert.False(messages.backing!.ActiveSelf);

        Assert.True(match.RunUntil(() => match.Rolls.Count == 1, 5));
        var shownAt = match.Now;
        // One more tick lets the component show the message for the roll just recorded.
        match.Tick();
        Assert.Equal("No move", messages.Shown);
        Assert.Equal("No move", messages.text!.Text);
        Assert.True(messages.backing.ActiveInHierarchy);

        Assert.True(match.RunUntil(() => messages.Shown == null, 3));
        // The lower bound is the full show time; two frames are allowed above it because time
        // moves in whole ticks.
        Assert.InRange(match.Now - shownAt, MatchMessages.ShowSeconds, MatchMessages.ShowSeconds + 2 * MatchFixture.Frame);
        Assert.False(messages.backing.ActiveSelf);
    }

    [Fact]
    public void ACaptureShowsWhoTookWhomOnceTheWalkHasShownIt()
    {
        // The human Blue's only goti out walks 5 -> 10 by itself and captures Green_0 there.
        var match = new MatchFixture(2, human: "Blue", configure: f => (f.forcedice, f.overrideDice) = (true, 5));
        match.Put("Blue", 0, 5);
        match.Put("Green", 0, 10);
        var messages = MessagesOf(match);
        match.Press(Key.Space);
        // The Captured event is recorded while the goti is still walking on the board, which
        // leaves frames to sample below.
        Assert.True(match.RunUntil(() => match.Count(MatchEventKind.Captured) == 1, 5));

        var seenDuringWalk = new List<string?>();
        // The condition also works as a probe: it notes the shown message on each check while the
        // goti moves and ends the run once it stops.
        Assert.True(match.RunUntil(() =>
        {
            if (!match.Board.gotiIsMoving) return true;
            seenDuringWalk.Add(messages.Shown);
            return false;
        }, 6));
        // Without a sample the next check would pass on an empty list and prove nothing.
        Assert.NotEmpty(seenDuringWalk);
        Assert.DoesNotContain("Blue captured Green", seenDuringWalk);

        match.Tick();
        Assert.Equal("Blue captured Green", messages.Shown);
        // A captured goti is back off the track, which is position -1.
        Assert.Equal(-1, match.Goti("Green", 0).currentPosition);
    }

    [Fact]
    public void ASixShowsRollAgainAtOnce()
    {
        var match = new MatchFixture(2, human: "Blue", configure: f => (f.forcedice, f.overrideDice) = (true, 6));
        match.RollForced(6);
        // A single tick after the roll is enough, since this message waits for no walk.
        match.Tick();

        Assert.Equal("Six: roll again", MessagesOf(match).Shown);
    }
}
