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
    }

    /// <summary>The one summary line of the run.</summary>
    public string Summary(string engine, int seats, TimeSpan elapsed)
    {
        var won = _wins.Values.Sum();
        var meanTurns = _matches == 0 ? 0 : (double)_turns / _matches;
        var capturesPerMatch = _matches == 0 ? 0 : (double)_captures / _matches;
        var perSecond = elapsed.TotalSeconds > 0 ? _matches / elapsed.TotalSeconds : 0;
        var wins = string.Join(",", _wins.Select(pair => $"{pair.Key}:{pair.Value}"));
        return string.Create(
            CultureInfo.InvariantCulture,
            $"sim engine={engine} seats={seats} matches={_matches} won={won} mean_turns={meanTurns:F2} " +
            $"captures_per_match={capturesPerMatch:F2} wins={wins} matches_per_s={perSecond:F0}");
    }
}
