using Ludo.Game.Scenes;
using Ludo.Game.Seats;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Seats;

/// <summary>Person seats and computer seats in the real offline match scene on the manual clock. Every roll is a 3
/// with every goti at home, so each roll passes the turn.</summary>
public class PassAndPlayTests
{
    private static MatchFixture Match(int seats, SeatPlan plan) =>
        new(seats, configure: f => (f.Seats, f.forcedice, f.overrideDice) = (plan, true, 3));

    private static SeatPlan People(params Colour[] people) =>
        people.Aggregate(SeatPlan.Everyone(SeatOccupant.Computer(ComputerLevel.Easy)), (plan, p) => plan.With(p, SeatOccupant.Person));

    // The seat is on turn and shown as such: a roll with no move is news, and the turn text names the next seat only
    // once the hand-over pause has let the message be read.
    private static bool OnTurn(MatchFixture match, string colour) =>
        match.Flow.currentPlayerColor == colour && !match.Flow.HandingOver;

    [Fact]
    public void APersonSeatWaitsForItsKeyWhileAComputerSeatRollsByItself()
    {
        var match = Match(2, People(Colour.Blue));

        match.Run(10);
        Assert.Empty(match.Rolls);
        Assert.Equal("Blue", match.Flow.currentPlayerColor);
        Assert.Equal("Your turn", match.Flow.turnText!.Text);
        Assert.Equal(Palette.Blue.Shade(1.25f), match.Flow.turnText.Color);

        match.RollForced(3);
        Assert.True(match.RunUntil(() => OnTurn(match, "Green"), 5));
        Assert.Equal("Green's turn", match.Flow.turnText.Text);
        Assert.Equal(Palette.Green.Shade(1.25f), match.Flow.turnText.Color);
        // Nobody touches anything: the computer seat rolls and the turn comes back to the person.
        Assert.True(match.RunUntil(() => OnTurn(match, "Blue"), 8));
        Assert.Equal([Colour.Blue, Colour.Green], match.Rolls.Select(r => r.Seat));
        Assert.Equal("Your turn", match.Flow.turnText.Text);
    }

    [Fact]
    public void TwoPersonSeatsAlternateOnTheSameKeysWithTheirNamesInTheTurnText()
    {
        var match = Match(3, People(Colour.Blue, Colour.Yellow));
        string[] expected = ["Player 1 (Blue)", "Green's turn", "Player 2 (Yellow)", "Player 1 (Blue)"];
        var seen = new List<string> { match.Flow.turnText!.Text };

        match.RollForced(3);
        Assert.True(match.RunUntil(() => OnTurn(match, "Green"), 5));
        seen.Add(match.Flow.turnText.Text);
        Assert.True(match.RunUntil(() => OnTurn(match, "Yellow"), 8));
        seen.Add(match.Flow.turnText.Text);
        // Yellow is a person: it waits for the key as Blue did.
        match.Run(5);
        Assert.Equal("Yellow", match.Flow.currentPlayerColor);
        Assert.Equal(2, match.Rolls.Count);
        Assert.True(match.Flow.IsHumanTurn);
        match.RollForced(3);
        Assert.True(match.RunUntil(() => OnTurn(match, "Blue"), 5));
        seen.Add(match.Flow.turnText.Text);

        Assert.Equal(expected, seen);
        Assert.Equal([Colour.Blue, Colour.Green, Colour.Yellow], match.Rolls.Select(r => r.Seat));
    }

    [Fact]
    public void TheBadgesAndTheWinnerAreNamedByWhoPlaysThem()
    {
        var match = Match(4, People(Colour.Blue, Colour.Red).With(Colour.Green, SeatOccupant.Computer(ComputerLevel.Hard)));
        string Title(int hudIndex, string child) => match.Flow.playersAvatare[hudIndex].FindChild(child)!.GetComponent<Ludo.Engine.Ui.Label>()!.Text;

        // HUD order: Green, Yellow, Blue, Red.
        Assert.Equal(["COMPUTER", "COMPUTER", "PLAYER 1", "PLAYER 2"], Enumerable.Range(0, 4).Select(i => Title(i, "Title")));
        Assert.Equal(["Green · Hard", "Yellow · Easy", "Blue", "Red"], Enumerable.Range(0, 4).Select(i => Title(i, "Colour")));
        Assert.Equal("PLAYER 2", match.Flow.WinnerName("Red"));
        Assert.Equal("GREEN (COMPUTER)", match.Flow.WinnerName("Green"));
    }

    [Fact]
    public void APersonWhoWinsKeepsTheNameOfTheirBadgeAndTheOthersKeepTheirNumbers()
    {
        var match = new MatchFixture(4, configure: f => (f.ai, f.Seats) = (false, People(Colour.Blue, Colour.Yellow, Colour.Red)));
        for (var i = 0; i < 3; i++) match.Put("Blue", i, 57);
        match.Put("Blue", 3, 56);
        // Blue's last goti is its only one that can move: a person's seat moves it at once.
        match.RollForced(1);

        Assert.True(match.RunUntil(() => match.Board.WinnerColor == "Blue", 3));
        Assert.Equal("PLAYER 1", match.Board.winName!.Text);
        // Blue has left the turn order; Yellow and Red are still the second and third person.
        Assert.DoesNotContain("Blue", match.Flow.connectedPlayers);
        Assert.Equal(["PLAYER 2", "PLAYER 3"], new[] { "Yellow", "Red" }.Select(match.Flow.WinnerName));
    }
}
