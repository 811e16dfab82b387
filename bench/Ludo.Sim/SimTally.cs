using System.Globalization;
using Ludo.Rules;

namespace Ludo.Sim;

/// <summary>Adds up the outcomes of a run and formats its summary line.</summary>
public sealed class SimTally
{
    private readonly Dictionary<string, int> _wins = ColourKey.TurnOrder.ToDictionary(colour => colour, _ => 0);
    private int _matches;
    private long _turns;
    private long _captures;
    private double _gameSeconds;
    private bool _timed;

    /// <summary>Counts one match.</summary>
    public void Add(MatchOutcome outcome)
    {
        _matches++;
        _turns += outcome.Turns;
        _captures += outcome.Captures;
        if (outcome.Winner is { } winner)
        {
            _wins[winner]++;
        }

        if (outcome.GameSeconds is { } seconds)
        {
            _gameSeconds += seconds;
            _timed = true;
        }
    }

    /// <summary>The one summary line of the run.</summary>
    public string Summary(string engine, int seats, TimeSpan elapsed)
    {
        var won = _wins.Values.Sum();
        var meanTurns = _matches == 0 ? 0 : (double)_turns / _matches;
        var capturesPerMatch = _matches == 0 ? 0 : (double)_captures / _matches;
        var perSecond = elapsed.TotalSeconds > 0 ? _matches / elapsed.TotalSeconds : 0;
        var wins = string.Join(",", _wins.Select(pair => $"{pair.Key}:{pair.Value}"));
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"sim engine={engine} seats={seats} matches={_matches} won={won} mean_turns={meanTurns:F2} " +
            $"captures_per_match={capturesPerMatch:F2} wins={wins} ");
        if (!_timed)
        {
            return line + string.Create(CultureInfo.InvariantCulture, $"matches_per_s={perSecond:F0}");
        }

        // A game-clock engine plays a few matches a second: its rate keeps two decimals.
        var secondsPerMatch = _matches == 0 ? 0 : _gameSeconds / _matches;
        return line + string.Create(
            CultureInfo.InvariantCulture,
            $"matches_per_s={perSecond:F2} sim_seconds_per_match={secondsPerMatch:F1}");
    }
}
