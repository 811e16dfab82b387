using Ludo.Game.Tests.Turns;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Hud;

/// <summary>The values of the turn in big figures beside the badge of the seat that rolled them.</summary>
public class RollValueTests
{
    private static RollValues ValuesOf(MatchFixture match) => match.World.FindComponent<RollValues>()!;

    private static string[] ShownBubbles(RollValues values) =>
        [.. values.labels.Where(l => RollValues.Bubble(l).ActiveSelf).Select(l => RollValues.Bubble(l).Name)];

    [Fact]
    public void EveryValueOfTheTurnShowsBesideTheSeatOnTurn()
    {
        // The human Blue rolls a 6 and then a 3: both stay for the choice.
        var match = new MatchFixture(2, human: "Blue", configure: f => f.ai = false);
        var values = ValuesOf(match);
        Assert.Empty(ShownBubbles(values));

        match.RollForced(6);
        match.Tick();
        Assert.Equal(["RollValue_Blue"], ShownBubbles(values));
        Assert.Equal("6", values.LabelOf("Blue").Text);

        var oneValueWide = WidthOf(values.LabelOf("Blue"));
        match.RollForced(3);
        match.Tick();
        Assert.Equal("6 3", values.LabelOf("Blue").Text);
        Assert.Equal(["RollValue_Blue"], ShownBubbles(values));
        // The bubble widens so both figures sit inside it.
        Assert.Equal(oneValueWide + RollValues.WidthPerExtraValue, WidthOf(values.LabelOf("Blue")));
    }

    [Fact]
    public void ThreeValuesGetABubbleWideEnoughForAllThree()
    {
        // The human Blue collects 6, 6 and 2 without moving in between.
        var match = new MatchFixture(2, human: "Blue", configure: f => f.ai = false);
        var values = ValuesOf(match);
        match.RollForced(6);
        match.Tick();
        var oneValueWide = WidthOf(values.LabelOf("Blue"));
        match.RollForced(6);
        match.RollForced(2);
        match.Tick();
        Assert.Equal("6 6 2", values.LabelOf("Blue").Text);
        Assert.Equal(oneValueWide + 2 * RollValues.WidthPerExtraValue, WidthOf(values.LabelOf("Blue")));
    }

    private static float WidthOf(Ludo.Engine.Ui.Label label) =>
        RollValues.Bubble(label).GetComponent<Ludo.Engine.Ui.UiRect>()!.Size.X;

    [Fact]
    public void TheValueStaysWhileTheTurnIsHandedOverAndGoesAfter()
    {
        // The human Blue rolls a 3 with every goti at home: no move, and the turn passes to Green after the pause.
        var match = new MatchFixture(2, human: "Blue", configure: f => f.ai = false);
        var values = ValuesOf(match);
        match.RollForced(3);
        match.Tick();
        Assert.True(match.Flow.HandingOver);
        Assert.Equal(["RollValue_Blue"], ShownBubbles(values));
        Assert.Equal("3", values.LabelOf("Blue").Text);

        Assert.True(match.RunUntilTurnOf("Green", 3));
        match.Tick();
        Assert.Empty(ShownBubbles(values));
    }

    [Fact]
    public void TheNextSeatsRollShowsBesideItsOwnBadgeAlone()
    {
        var match = new MatchFixture(2, human: "", configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        var values = ValuesOf(match);
        Assert.True(match.RunUntil(() => match.Rolls.Count == 2, 8));
        match.Tick();

        Assert.Equal(["RollValue_Green"], ShownBubbles(values));
        Assert.Equal("3", values.LabelOf("Green").Text);
    }
}
