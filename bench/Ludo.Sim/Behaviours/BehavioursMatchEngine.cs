using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Sim.Behaviours;

/// <summary>Plays each match in the real offline match scene: the game's own turn controller and board controller
/// run on a manual clock until the game loads its menu, and the log and the board say what happened. A frame that
/// throws, or an error in the game's log (the engine logs the failures it catches there), ends the run with a
/// <see cref="MatchFault"/>.</summary>
/// <param name="runSeed">The run's seed; each match's world gets a seed from it and the match number.</param>
/// <param name="digest">Receives the warnings, errors and stalls seen.</param>
/// <param name="levels">The computer level of each seat in play, in turn order, or null for every seat easy.</param>
/// <param name="pace">The pace the matches play at, or null for the game's default.</param>
public sealed class BehavioursMatchEngine(int runSeed, LogDigest digest, IReadOnlyList<ComputerLevel>? levels = null, MatchPace? pace = null)
    : IMatchEngine
{
    /// <summary>Game time of one frame: coarse, since nothing here is drawn.</summary>
    public const float FrameSeconds = 1f / 20;

    /// <summary>Game time after which a match still going is stopped and counted as not won.</summary>
    public const double GameSecondsCap = 6 * 60 * 60;

    /// <summary>Turns the 30-second clock ended, over every match so far.</summary>
    public int ClockEndedTurns { get; private set; }

    /// <summary>Turns counted over every match so far.</summary>
    public int Turns { get; private set; }

    /// <inheritdoc/>
    public string Name => "behaviours";

    /// <inheritdoc/>
    public MatchOutcome Play(int matchNumber, int seats, ISimRandom rng, TraceWriter? trace)
    {
        var watcher = new MatchWatcher(digest, matchNumber);
        var match = HeadlessOfflineMatch.Load(seats, MatchSeed.For(runSeed, matchNumber), world =>
        {
            world.Log.AddSink(watcher);
            if (pace is { } chosen)
            {
                PacePreference.Write(world.Prefs, chosen);
            }
        }, levels);
        watcher.Attach(match, trace);
        var clock = match.World.Clock;
        try
        {
            while (!match.IsOver && clock.TimeSinceStart < GameSecondsCap)
            {
                match.World.Tick(FrameSeconds);
                if (watcher.FirstError is { } logged)
                {
                    throw new MatchFault(matchNumber, $"the game logged an error at {logged.Time:F2} s: {FirstLine(logged.Text)}", Context(watcher));
                }
            }
        }
        catch (Exception error) when (error is not MatchFault)
        {
            var after = watcher.Winner is { } seat ? $" ({seat} had won at {watcher.WonAt:F2} s; positions {Positions(match)})" : "";
            throw new MatchFault(
                matchNumber,
                $"the frame at {clock.TimeSinceStart:F2} s threw {error.GetType().Name}: {FirstLine(error.Message)}{after}",
                [.. Context(watcher), .. Lines(error.ToString())]);
        }

        if (watcher.Winner is not { } winner || !match.IsOver)
        {
            var how = match.IsOver ? "went to the menu with no winner" : $"not over after {GameSecondsCap:F0} s (winner {watcher.Winner?.ToString() ?? "none"})";
            digest.Note(matchNumber, $"{how}; turn of {match.Flow.currentPlayerColor}, values [{string.Join(",", match.Flow.multiDice)}], " +
                $"dice mode {match.Flow.diceMode}, goti mode {match.Flow.gotiMode}, walking {match.Board.gotiIsMoving}\n" +
                string.Join("\n", Context(watcher).Select(line => "    " + line)));
            return Outcome(matchNumber, null, watcher, clock.TimeSinceStart);
        }

        return Outcome(matchNumber, winner, watcher, clock.TimeSinceStart);
    }

    private MatchOutcome Outcome(int matchNumber, Ludo.Rules.Colour? winner, MatchWatcher watcher, double seconds)
    {
        ClockEndedTurns += watcher.ClockEndedTurns;
        Turns += watcher.Turns;
        return new MatchOutcome(matchNumber, winner, watcher.Turns, watcher.Captures, watcher.Moves, seconds);
    }

    private static string Positions(HeadlessOfflineMatch match) =>
        string.Join(" ", match.Positions().Select(pair => $"{pair.Key}:{string.Join(",", pair.Value)}"));

    private static string[] Context(MatchWatcher watcher) => [.. watcher.Recent.Select(LogDigest.Format)];

    private static string FirstLine(string text) => Lines(text)[0];

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.TrimEntries);
}
