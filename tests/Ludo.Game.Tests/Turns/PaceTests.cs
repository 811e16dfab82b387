/*
 * Starts real matches with a pace already in the preferences and checks that it reaches the flow,
 * the die and the board, then measures its effect in game seconds. The timing helpers each play
 * one roll or one walk on the fixture's manual clock, so the results do not depend on the speed of
 * the machine. The last test works through the menu instead, switching the pace by its button and
 * opening a second menu on the same folder.
 */
using Ludo.Engine.Input;
using Ludo.Engine.Logging;
using Ludo.Engine.Storage;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Turns;

/// <summary>The pace kept under "pace" decides the roll, the computer seats' think and the steps of a real match.</summary>
public class PaceTests
{
    /// <summary>
    /// The preference is written in prepare, which the fixture runs before it loads the match
    /// scene; configure runs only after the scene's first frame. A null leaves the key unset.
    /// </summary>
    private static MatchFixture WithStoredPace(string? stored, string human = "Blue", Action<Ludo.Game.Turns.OfflineFlowManager>? configure = null) =>
        new(2, human: human, configure: configure, prepare: w =>
        {
            if (stored != null) w.Prefs.SetString(PacePreference.PrefKey, stored);
        });

    [Theory]
    [InlineData(null, MatchPace.Normal)]
    [InlineData("Normal", MatchPace.Normal)]
    [InlineData("Fast", MatchPace.Fast)]
    public void TheStoredPaceSetsTheDieAndTheSteps(string? stored, MatchPace expected)
    {
        var match = WithStoredPace(stored);
        var timings = PaceTimings.Of(expected);

        Assert.Equal(expected, match.Flow.pace);
        // The step time goes to the board, while the pass and rest times go to the die.
        Assert.Equal(timings.StepSeconds, match.Board.moveDuration);
        Assert.Equal(timings.PassSeconds, match.Flow.dice_Script!.passSeconds);
        Assert.Equal(timings.RestSeconds, match.Flow.dice_Script.restSeconds);
    }

    [Fact]
    public void AStoredValueThatIsNoPaceIsReportedKeptAndPlayedAsNormal()
    {
        var match = WithStoredPace("Turbo");

        Assert.Equal(MatchPace.Normal, match.Flow.pace);
        Assert.Contains(match.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("'Turbo'", StringComparison.Ordinal));
        // The unknown text stays in the preferences; falling back to Normal does not overwrite it.
        Assert.Equal("Turbo", match.World.Prefs.GetString(PacePreference.PrefKey));
    }

    // Game seconds from the request of the human Blue's roll to the value the die shows.
    private static double RollSeconds(string pace)
    {
        var match = WithStoredPace(pace, configure: f => (f.forcedice, f.overrideDice) = (true, 3));
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Rolls.Count == 1, 5));
        // Both times come from the log entries, so the frame in which RunUntil notices the roll
        // does not affect the result.
        return match.TimeOf("Dice number is 3")!.Value - match.TimeOf("Request roll  dice")!.Value;
    }

    // Game seconds of a walk of four steps by the human Blue's only goti out.
    private static double WalkSeconds(string pace)
    {
        var match = WithStoredPace(pace, configure: f => (f.forcedice, f.overrideDice) = (true, 4));
        // As the only goti out, Blue_0 walks from 20 to 24 by itself, so no time spent waiting for
        // a tap enters the measurement.
        match.Put("Blue", 0, 20);
        match.Press(Key.Space);
        Assert.True(match.RunUntil(() => match.Board.gotiIsMoving, 5));
        var start = match.Now;
        Assert.True(match.RunUntil(() => !match.Board.gotiIsMoving, 5));
        return match.Now - start;
    }

    [Fact]
    public void FastRollsAndWalksInLessTimeThanNormal()
    {
        var normalRoll = RollSeconds("Normal");
        var fastRoll = RollSeconds("Fast");
        var normalWalk = WalkSeconds("Normal");
        var fastWalk = WalkSeconds("Fast");

        // Normal keeps the standing timings: 30 passes of a frame each at 30 frames a second, then a second's rest.
        Assert.InRange(normalRoll, 1.9, 2.1);
        // Normal takes about 30 / 30 + 1 = 2 s, so a fast roll has to land in about one second or
        // less.
        Assert.True(fastRoll < normalRoll / 2, $"a fast roll took {fastRoll:F2} s against {normalRoll:F2} s");
        // Four steps of 0.28 s make 1.12 s. The extra 0.1 s is three frames, since a walk's start
        // and end are only seen on whole frames.
        Assert.InRange(normalWalk, 4 * 0.28, 4 * 0.28 + 0.1);
        Assert.InRange(fastWalk, 4 * PaceTimings.Fast.StepSeconds, 4 * PaceTimings.Fast.StepSeconds + 0.1);
    }

    [Theory]
    [InlineData("Normal", 1.0)]
    [InlineData("Fast", 0.35)]
    public void TheComputerSeatsThinkCounterTicksAtThePacesRate(string pace, double tick)
    {
        // The computer seats are switched off so that none acts during the measurement; the
        // counter ticks all the same.
        var match = WithStoredPace(pace, configure: f => f.ai = false);
        var start = match.Flow.aiThinkTime;
        var begun = match.Now;
        // The first change may come partway through a tick, so it only marks a starting edge. The
        // full interval is measured from there to the second change.
        Assert.True(match.RunUntil(() => match.Flow.aiThinkTime != start, 2));
        var first = match.Now;
        var value = match.Flow.aiThinkTime;
        Assert.True(match.RunUntil(() => match.Flow.aiThinkTime != value, 2));

        // A change is seen up to one frame late, so a 0.35 s tick may read as about 0.383 s. The
        // 1e-6 absorbs floating-point rounding.
        Assert.InRange(match.Now - first, tick - 1e-6, tick + MatchFixture.Frame + 1e-6);
        Assert.True(first - begun <= tick + MatchFixture.Frame + 1e-6);
    }

    [Fact]
    public void TheSettingsPaceButtonSwitchesStoresAndIsBackAtTheNextLaunch()
    {
        using var folder = new TempFolder();
        var first = new MenuRig(folder.Path);
        UiTap.Tap(first.World, "SettingsButton");
        var caption = first.World.Find("PaceButton")!.GetComponent<Ludo.Engine.Ui.Button>()!.Caption!;
        Assert.Equal("Pace: Normal", caption.Text);

        UiTap.Tap(first.World, "PaceButton");

        Assert.Equal("Pace: Fast", caption.Text);
        Assert.Equal("Fast", first.World.Prefs.GetString(PacePreference.PrefKey));
        // Loading the file afresh shows that the tap has already written the choice to disk, not
        // just to the running menu's preferences.
        var stored = Prefs.Load(Path.Combine(folder.Path, "prefs.json"), first.World.Log);
        Assert.Equal("Fast", stored.GetString(PacePreference.PrefKey));

        // A second rig on the same folder stands for the next launch and can know of Fast only
        // through the stored preferences.
        var next = new MenuRig(folder.Path);
        UiTap.Tap(next.World, "SettingsButton");
        Assert.Equal("Pace: Fast", next.World.Find("PaceButton")!.GetComponent<Ludo.Engine.Ui.Button>()!.Caption!.Text);
        // A tap on Fast leads back to Normal, so the button goes round its two paces.
        UiTap.Tap(next.World, "PaceButton");
        Assert.Equal("Normal", next.World.Prefs.GetString(PacePreference.PrefKey));
    }
}
