/*
 * Plays real offline matches to their first win and checks what the win panel then shows and where
 * its buttons lead. A test places a seat's gotis one step short of winning, lets a roll of 1
 * finish the match, and waits for Board.WinnerColor. PartsFromScene then gathers the panel's live
 * objects, which can be read while the panel is still hidden. The panel itself opens about five
 * seconds after the win, so tests that tap a button first wait for it to become active.
 */
using Ludo.Engine.Input;
using Ludo.Game.Board;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Shell;
using Ludo.Game.Tests.Turns;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Match;

/// <summary>The win panel of a real offline match: who won, the person's result, every seat's place, the confetti,
/// and its two buttons; with a person playing it waits for them.</summary>
public class EndingPanelTests
{
    private static EndingParts PartsFromScene(MatchFixture match)
    {
        // EndingPanel sits on the same object as the board's GameManager, so it is reached through
        // the board's owner.
        var ending = match.Board.Owner.GetComponent<EndingPanel>()!;
        return new EndingParts(match.Board.winPanel!, match.Board.winName!, ending.title!, ending.verdict!, ending.places, Button(match, "PlayAgainButton"),
            Button(match, "ToMenuButton", inWinPanel: true), ending.leavingNote!);
    }

    /// <summary>
    /// The name must belong to an object that carries a Button component, and First throws if there
    /// is none. With inWinPanel the search stays below the win panel, so a button of the same name
    /// elsewhere in the scene cannot be picked.
    /// </summary>
    private static Ludo.Engine.Ui.Button Button(MatchFixture match, string name, bool inWinPanel = false) =>
        (inWinPanel ? match.Board.winPanel!.SelfAndDescendants() : match.World.AllObjects())
            .First(o => o.Name == name && o.GetComponent<Ludo.Engine.Ui.Button>() != null).GetComponent<Ludo.Engine.Ui.Button>()!;

    // Four seats, every roll a 1: Blue has nothing out and passes; the human Green's last goti steps home. Red has a
    // goti home already and Yellow one out, so the places below the winner are Red, Yellow, Blue.
    private static MatchFixture GreenWinsAFourSeatMatch()
    {
        var match = new MatchFixture(4, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 1));
        // Green's gotis finish at 69, so a 1 takes the last one from 68 to home. Blue's finish at
        // 57, which is why the other tests place Blue at 57 and 56.
        for (var i = 0; i < 3; i++) match.Put("Green", i, 69);
        match.Put("Green", 3, 68);
        match.Put("Red", 0, match.Goti("Red", 0).winPosition);
        match.Put("Yellow", 0, 20);
        Assert.True(match.RunUntilTurnOf("Green", 5));
        match.Press(Key.Space);
        // Returns as soon as the winner is known, with the panel still closed, so callers can time
        // the delay from here.
        Assert.True(match.RunUntil(() => match.Board.WinnerColor == "Green", 5));
        return match;
    }

    [Fact]
    public void APersonWhoWinsSeesTheWinTheirResultEveryPlaceAndConfettiAndThePanelStays()
    {
        var match = GreenWinsAFourSeatMatch();
        var wonAt = match.Now;
        var parts = PartsFromScene(match);

        Assert.True(match.RunUntil(() => parts.Panel.ActiveSelf, 6));
        // The lower bound allows for rounding in the summed frame times, the upper one for two
        // frames of lateness.
        Assert.InRange(match.Now - wonAt, 5 - 1e-6, 5 + 2 * MatchFixture.Frame);
        Assert.Equal("Green wins", parts.Title.Text);
        Assert.Equal("YOU", parts.WinName.Text);
        Assert.Equal("You won", parts.Verdict.Text);
        // Yellow and Blue both have 0/4 home, so the count alone cannot order them; Yellow's goti
        // on the track puts it ahead.
        Assert.Equal(
            ["1. Green (you)  4/4 home", "2. Red (computer)  1/4 home", "3. Yellow (computer)  0/4 home", "4. Blue (computer)  0/4 home"],
            parts.Places.Select(p => p.Text));
        Assert.False(parts.LeavingNote.ActiveSelf);
        // Only active objects at the root of the scene count, one expected for each confetti
        // point.
        var confetti = match.World.AllObjects().Count(o => o.Parent == null && o.Name == "ConfettiTemplate" && o.ActiveSelf);
        Assert.Equal(match.Board.confettiPoints.Count, confetti);

        // Far longer than the nine seconds within which a match without a person returns to the
        // menu.
        match.Run(30);
        Assert.False(match.InMenu);
        Assert.True(parts.Panel.ActiveSelf);
    }

    [Fact]
    public void APersonWhoLosesATwoSeatMatchIsToldSoAndOnlyTwoPlacesShow()
    {
        var match = new MatchFixture(2, human: "Green", configure: f => (f.forcedice, f.overrideDice) = (true, 1));
        // Blue moves first and is a computer seat, so it wins from 56 with a 1 and no key press.
        for (var i = 0; i < 3; i++) match.Put("Blue", i, 57);
        match.Put("Blue", 3, 56);
        Assert.True(match.RunUntil(() => match.Board.WinnerColor == "Blue", 5));
        var parts = PartsFromScene(match);
        match.Run(5.2);

        Assert.Equal("Blue wins", parts.Title.Text);
        Assert.Equal("You lost", parts.Verdict.Text);
        // Labels of seats not in the match are inactive, so they are filtered out before
        // comparing.
        Assert.Equal(["1. Blue (computer)  4/4 home", "2. Green (you)  0/4 home"], parts.Places.Where(p => p.Owner.ActiveSelf).Select(p => p.Text));
    }

    [Fact]
    public void WithNoPersonPlayingOnlyTheWinnerIsNamedAndTheMenuFollowsByItself()
    {
        var match = Placement.Idle(2);
        for (var i = 0; i < 3; i++) match.Put("Blue", i, 57);
        match.Put("Blue", 3, 56);
        // The roll is fed in by hand: diceStopped(1) has to reach gotiMode before a goti can be
        // chosen, then goti 3 moves by 1, from 56 to 57.
        match.Flow.StartRoutine(match.Flow.diceStopped(1));
        Assert.True(match.RunUntil(() => match.Flow.gotiMode, 3));
        match.Flow.moveFromButtonClick(3, 1);
        Assert.True(match.RunUntil(() => match.Board.WinnerColor == "Blue", 2));
        var parts = PartsFromScene(match);

        // Nothing runs between the win and these checks, so the texts and the leaving note must be
        // set by the win itself, not by the panel opening.
        Assert.Equal("Blue wins", parts.Title.Text);
        Assert.Equal("", parts.Verdict.Text);
        Assert.True(parts.LeavingNote.ActiveSelf);
        Assert.True(match.Board.LeavesByItself);
        Assert.True(match.RunUntil(() => match.InMenu, 9));
    }

    [Fact]
    public void PlayAgainStartsAFreshMatchWithTheSameSeats()
    {
        // Three seats with the person on Yellow, neither the scene's own seat count nor its person seat.
        var match = new MatchFixture(3, human: "Yellow", configure: f => (f.forcedice, f.overrideDice) = (true, 1));
        for (var i = 0; i < 3; i++) match.Put("Blue", i, 57);
        match.Put("Blue", 3, 56);
        match.Put("Yellow", 0, 30);
        Assert.True(match.RunUntil(() => match.Board.WinnerColor == "Blue", 5));
        var parts = PartsFromScene(match);
        Assert.True(match.RunUntil(() => parts.Panel.ActiveSelf, 6));
        // Kept to prove that the flow manager found after the tap is a new object.
        var before = match.Flow;

        UiTap.Tap(match.World, parts.PlayAgain.Owner, MatchFixture.Frame);
        match.Run(0.5);

        var flow = match.World.Find("GameManager")!.GetComponent<OfflineFlowManager>()!;
        var board = flow.Owner.GetComponent<GameManager>()!;
        Assert.NotSame(before, flow);
        Assert.False(match.InMenu);
        Assert.Equal(3, flow.numOfPlayers);
        Assert.Equal("Yellow", flow.humanPlayerColor);
        Assert.Equal(["Blue", "Green", "Yellow"], flow.connectedPlayers);
        Assert.Null(board.WinnerColor);
        // The gotis placed at 57 and 30 must not carry over into the new match.
        Assert.All(board.Board.EveryGoti, g => Assert.True(g.IsInBase));
        // No Rematch component may be left in the world once the new match is running.
        Assert.Null(match.World.FindComponent<Rematch>());
        Assert.False(board.winPanel!.ActiveSelf);
    }

    [Fact]
    public void MenuLeavesForTheMenu()
    {
        var match = GreenWinsAFourSeatMatch();
        var parts = PartsFromScene(match);
        Assert.True(match.RunUntil(() => parts.Panel.ActiveSelf, 6));

        UiTap.Tap(match.World, parts.Menu.Owner, MatchFixture.Frame);

        Assert.True(match.InMenu);
    }
}
