using Ludo.Engine.Rendering;
using Ludo.Engine.Ui;
using Ludo.Game.Tests.Board;
using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Game.Tests.Turns;

/// <summary>The auto player on the person seat of the real offline match scene, on the manual clock: it taps through
/// the input state only, on its own turn only, after its think.</summary>
public class AutoPlayerTests
{
    private static (MatchFixture Match, AutoPlayer Player) Seat(int seats, string human, Action<OfflineFlowManager>? configure = null, int seed = 7)
    {
        var match = new MatchFixture(seats, human, seed, configure);
        var player = match.World.CreateObject(AutoPlayer.ObjectName).AddComponent<AutoPlayer>();
        return (match, player);
    }

    private static IEnumerable<string> TapLines(MatchFixture match) => match.Log.Texts.Where(t => t.StartsWith("Autoplay: tap", StringComparison.Ordinal));

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void ItPlaysThePersonSeatOfATwoSeatMatchToTheEndAndSaysHowItEnded(int seed)
    {
        var (match, player) = Seat(2, "Green", f => f.pace = MatchPace.Fast, seed);

        Assert.True(match.RunUntil(() => match.Flow.Match!.Phase == MatchPhase.Finished, 1500), "the match did not end");

        var winner = match.Flow.Match!.Winner!.Value.Key();
        Assert.Contains(match.Moves, m => m.Seat == Colour.Green);
        Assert.Contains(match.Rolls, r => r.Seat == Colour.Green);
        // Each of Green's rolls answered a tap on the die; the computer's Blue needs none.
        Assert.True(TapLines(match).Count(t => t == "Autoplay: tap the die") >= match.Rolls.Count(r => r.Seat == Colour.Green));
        Assert.Equal(player.TapCount, TapLines(match).Count());
        Assert.DoesNotContain(TapLines(match), t => t.Contains("by key", StringComparison.Ordinal));
        Assert.Contains("Autoplay: playing Green in an offline match", match.Log.Texts);
        Assert.Contains($"Autoplay: the match is over, {winner} won; this window's Green {(winner == "Green" ? "won" : "lost")}", match.Log.Texts);
    }

    [Fact]
    public void ItTapsOnlyOnItsOwnTurnAndNeverBeforeItsThink()
    {
        var (match, player) = Seat(2, "Green");
        var taps = 0;
        var readySince = double.NaN;
        var gaps = new List<double>();

        for (var frame = 0; frame < 60 * 30 && match.Flow.Match!.Phase != MatchPhase.Finished; frame++)
        {
            var ready = match.Flow.currentPlayerColor == "Green" && !match.Flow.HandingOver && !match.Board.gotiIsMoving && !match.Flow.dice_Script!.isRolling;
            if (ready && double.IsNaN(readySince)) readySince = match.Now;
            if (!ready) readySince = double.NaN;
            match.Tick();
            if (player.TapCount == taps) continue;
            taps = player.TapCount;
            Assert.Equal("Green", match.Flow.currentPlayerColor);
            gaps.Add(match.Now - readySince);
            readySince = double.NaN;
        }

        Assert.True(gaps.Count >= 10, $"only {gaps.Count} taps in a minute of play");
        Assert.All(gaps, gap => Assert.InRange(gap, player.thinkMinSeconds, player.retrySeconds + player.thinkMaxSeconds + 0.2));
    }

    [Fact]
    public void AGotiWithTwoValuesIsMovedByAStepButtonTappedOnScreen()
    {
        var (match, _) = Seat(2, "Green", f => (f.forcedice, f.overrideDice) = (true, 6));
        for (var i = 0; i < 4; i++) match.Put("Green", i, 30 + 2 * i);

        // Blue, the computer, rolls three sixes and loses its turn; Green rolls a six, then twos.
        Assert.True(match.RunUntil(() => match.Rolls.Any(r => r.Seat == Colour.Green), 20));
        match.Flow.overrideDice = 2;
        Assert.True(match.RunUntil(() => match.Moves.Any(m => m.Seat == Colour.Green), 20), "Green did not move");

        // Every goti stands on the track with 6 and 2 to use: the tapped one shows two step buttons and one is tapped.
        Assert.Contains("Button Clicked", match.Log.Texts);
        Assert.Contains(match.Log.Texts, t => t.StartsWith("Autoplay: tap the step button ", StringComparison.Ordinal));
        Assert.Contains(match.Moves.First(m => m.Seat == Colour.Green).Value, new[] { 6, 2 });
    }

    // A pane of UI over the whole board leaves no point where a tap would reach the die or a goti: the auto player
    // uses the keys a player without a mouse would, and the match still goes on.
    [Fact]
    public void WhenUiCoversTheBoardItPlaysByKeys()
    {
        var (match, _) = Seat(2, "Green", f => (f.forcedice, f.overrideDice) = (true, 6));
        match.Put("Green", 0, 30);
        var canvas = UiFactory.Canvas(match.World, "Pane");
        UiFactory.Panel(match.World, canvas.Owner, "Cover", UiPlace.Fill(), new Rgba(0, 0, 0, 40), blocksPointer: true);

        Assert.True(match.RunUntil(() => match.Rolls.Any(r => r.Seat == Colour.Green), 20));
        match.Flow.overrideDice = 2;
        Assert.True(match.RunUntil(() => match.Moves.Any(m => m.Seat == Colour.Green), 20), "Green did not move");

        Assert.Contains("Autoplay: tap the die (by key: no point on screen shows it)", match.Log.Texts);
        Assert.Contains(match.Log.Texts, t => t.StartsWith("Autoplay: tap Green_", StringComparison.Ordinal) && t.EndsWith("(by key: no point on screen shows it)", StringComparison.Ordinal));
    }

    [Fact]
    public void AMatchLeftBeforeItsEndIsToldAsALossOnce()
    {
        var (match, _) = Seat(2, "Green");
        Assert.True(match.RunUntil(() => match.Flow.Match!.TurnNumber == 2, 30));

        match.World.LoadScene("Menu");
        match.Run(1);

        Assert.True(match.InMenu);
        Assert.Equal(["Autoplay: the match was left at turn 2 before its end; this window's Green lost"],
            match.Log.Texts.Where(t => t.StartsWith("Autoplay: the match", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithNoPersonSeatItNeverTaps()
    {
        var (match, player) = Seat(2, "");

        match.Run(40);

        Assert.True(match.Rolls.Count >= 4, "the computer seats did not play");
        Assert.Equal(0, player.TapCount);
        Assert.DoesNotContain(match.Log.Texts, t => t.StartsWith("Autoplay: playing", StringComparison.Ordinal));
    }
}
