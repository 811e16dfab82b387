using System.Globalization;
using Ludo.Rules;

namespace Ludo.Sim;

/// <summary>Adds up the outcomes of a run and formats its summary line.</summary>
public sealed class SimTally
{
    private readonly int[] _wins = new int[4];
    private int _matches;
    private long _turns;
    private long _captures;
    private long _moves;
    private double _gameSeconds;
    private bool _timed;

    /// <summary>Counts one match.</summary>
    public void Add(MatchOutcome outcome)
    {
        _matches++;
        _turns += outcome.Turns;
        _captures += outcome.Captures;
        _moves += outcome.Moves;
        if (outcome.Winner is { } winner)
        {
            _wins[(int)winner]++;
        }

        if (outcome.GameSeconds is { } seconds)
        {
            _gameSeconds += seconds;
            _timed = true;
        }
    }

    /// <summary>The matches counted.</summary>
    public int Matches => _matches;

    /// <summary>The matches won.</summary>
    public int Won => _wins.Sum();

    /// <summary>The moves counted.</summary>
    public long Moves => _moves;

    /// <summary>The one summary line of the run; <paramref name="bytesPerMove"/> is what the simulating thread
    /// allocated per move, when it was measured; <paramref name="levels"/>, when given, follows the wins as its own field.</summary>
    public string Summary(string engine, int seats, TimeSpan elapsed, double? bytesPerMove, string? levels = null)
    {
        var won = Won;
        var meanTurns = _matches == 0 ? 0 : (double)_turns / _matches;
        var capturesPerMatch = _matches == 0 ? 0 : (double)_captures / _matches;
        var perSecond = elapsed.TotalSeconds > 0 ? _matches / elapsed.TotalSeconds : 0;
        var wins = string.Join(",", ColourKey.TurnOrder.Select(colour => $"{colour.Key()}:{_wins[(int)colour]}"));
        var movesPerMatch = _matches == 0 ? 0 : (double)_moves / _matches;
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"sim engine={engine} seats={seats} matches={_matches} won={won} mean_turns={meanTurns:F2} " +
            $"captures_per_match={capturesPerMatch:F2} wins={wins} ") + (levels is null ? "" : $"levels={levels} ");
        if (!_timed)
        {
            return line + string.Create(
                CultureInfo.InvariantCulture,
                $"matches_per_s={perSecond:F0} moves_per_match={movesPerMatch:F2} bytes_per_move={bytesPerMove ?? 0:0.##}");
        }

        // A game-clock engine plays a few matches a second: its rate keeps two decimals.
        var secondsPerMatch = _matches == 0 ? 0 : _gameSeconds / _matches;
        return line + string.Create(
            CultureInfo.InvariantCulture,
            $"matches_per_s={perSecond:F2} sim_seconds_per_match={secondsPerMatch:F1}");
    }
}
