using Ludo.Engine.Animation;
using Ludo.Engine.Input;

namespace Ludo.Game.Tests.Turns;

public class RollCollectionTests
{
    private const string TurnLine = "It is the ";

    private static MatchFixture Forced(int value, int seats = 2, string human = "") =>
        new(seats, human, configure: f => (f.forcedice, f.overrideDice) = (true, value));

    [Fact]
    public void SixSixThreeCollectsThreeValuesAndMovesOncePerValue()
    {
        var match = Forced(6);
        Assert.True(match.RunUntil(() => match.Count("Great! roll again.") == 2, 10));
        match.Flow.overrideDice = 3;

        Assert.True(match.RunUntil(() => match.Count("Blue Player has movable goties") == 1, 10));
        Assert.Equal([6, 6, 3], match.Flow.multiDice);
        Assert.True(match.Flow.gotiMode);
        Assert.False(match.Flow.diceMode);

        Assert.True(match.RunUntil(() => match.Flow.currentPlayerColor == "Green", 25));
        Assert.Equal(["Dice 3 Used", "Dice 6 Used", "Dice 6 Used"], match.Log.Texts.Where(t => t.EndsWith(" Used", StringComparison.Ordinal)).Order());
        Assert.Equal(3, match.Count("Request roll  dice"));
    }

    [Fact]
    public void ThirdSixPassesTheTurnWithNoMoveAndTheNextSeatStartsAfresh()
    {
        var match = Forced(6);

        Assert.True(match.RunUntil(() => match.Count("OPS! Three number 6 in a row is not permitted") == 1, 10));

        Assert.Equal(["Dice number is 6", "Great! roll again.", "It is the Green's player turn", "OPS! Three number 6 in a row is not permitted"],
            match.Log.Texts.TakeLast(4));
        Assert.Equal("Green", match.Flow.currentPlayerColor);
        Assert.Equal([0], match.Flow.multiDice);
        Assert.True(match.Flow.diceMode);
        Assert.False(match.Flow.gotiMode);
        Assert.All(match.Board.Players["Blue"].goties, g => Assert.Equal(-1, g.currentPosition));
        Assert.DoesNotContain(match.Log.Texts, t => t.EndsWith(" Used", StringComparison.Ordinal));
    }

    [Fact]
    public void ForcedSixesEndEveryTurnOnTheThirdRoll()
    {
        var match = Forced(6, seats: 4);

        Assert.True(match.RunUntil(() => match.Log.Texts.Count(t => t.StartsWith(TurnLine, StringComparison.Ordinal)) == 8, 60));

        var rollsPerTurn = new List<int>();
        foreach (var line in match.Log.Texts)
        {
            if (line.StartsWith(TurnLine, StringComparison.Ordinal)) rollsPerTurn.Add(0);
            else if (line == "Dice number is 6" && rollsPerTurn.Count > 0) rollsPerTurn[^1]++;
        }
        Assert.Equal([3, 3, 3, 3, 3, 3, 3], rollsPerTurn.Take(7));
        Assert.Equal(8, match.Count("OPS! Three number 6 in a row is not permitted"));
        Assert.DoesNotContain(match.Log.Texts, t => t.EndsWith(" Player has movable goties", StringComparison.Ordinal));
    }

    [Fact]
    public void FirstSixWithEveryGotiAtHomeRollsAgainWithoutSelection()
    {
        var match = Forced(6, human: "Blue");
        match.Press(Key.Space);

        Assert.True(match.RunUntil(() => match.Count("Great! roll again.") == 1, 5));
        Assert.Equal([6], match.Flow.multiDice);
        Assert.True(match.Flow.diceMode);
        Assert.False(match.Flow.gotiMode);
        Assert.All(match.Board.Players["Blue"].goties, g => Assert.NotEqual("Select_Me", g.character.GetComponent<AnimationStates>()!.Current));
        match.Run(3);
        Assert.Equal(1, match.Count("Request roll  dice"));

        match.Flow.overrideDice = 2;
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Count("Blue Player has movable goties") == 1, 5));
        Assert.Equal([6, 2], match.Flow.multiDice);
        Assert.All(match.Board.Players["Blue"].goties, g => Assert.Equal("Select_Me", g.character.GetComponent<AnimationStates>()!.Current));
    }

    [Fact]
    public void ValueNoGotiCanUsePassesTheTurnAtOnce()
    {
        var match = Forced(3, human: "Blue");
        match.Press(Key.Space);

        Assert.True(match.RunUntil(() => match.Count("sorry, no goties can move") == 1, 5));

        Assert.Equal(["Request roll  dice", "Dice number is 3", "sorry, no goties can move", "It is the Green's player turn"],
            match.Log.Texts.TakeLast(4));
        Assert.Equal("Green", match.Flow.currentPlayerColor);
        Assert.Equal([0], match.Flow.multiDice);
    }
}
