using System.Diagnostics;

namespace Ludo.Sim.Online;

/// <summary>The time from a roll request to its pushed value at every client, one sample per client per roll. A roll is
/// known by its turn and its place among that turn's rolls: the server pushes the rolls of a turn to every client in
/// the order they were asked for, and a request it refuses (its clock passed the turn first) ends the turn's rolls.</summary>
public sealed class RollLatency
{
    private readonly List<double> _samples = [];
    private readonly Dictionary<(int Turn, int Roll), long> _requests = [];
    private readonly Dictionary<int, int> _requestsPerTurn = [];
    private Dictionary<int, int>[] _arrivalsPerTurn = [];

    /// <summary>The samples so far, in milliseconds, in the order they came.</summary>
    public IReadOnlyList<double> Samples => _samples;

    /// <summary>Starts a match of <paramref name="clients"/> clients: its requests and arrivals are paired afresh.</summary>
    public void StartMatch(int clients)
    {
        _requests.Clear();
        _requestsPerTurn.Clear();
        _arrivalsPerTurn = [.. Enumerable.Range(0, clients).Select(_ => new Dictionary<int, int>())];
    }

    /// <summary>A roll of turn <paramref name="turn"/> was requested at <paramref name="timestamp"/> (<see cref="Stopwatch.GetTimestamp"/>).</summary>
    public void Requested(int turn, long timestamp)
    {
        var roll = Next(_requestsPerTurn, turn);
        _requests[(turn, roll)] = timestamp;
    }

    /// <summary>Client <paramref name="client"/> got the next pushed roll of turn <paramref name="turn"/> at
    /// <paramref name="timestamp"/>; a roll that no request of this match stands for is an error.</summary>
    public void Arrived(int client, int turn, long timestamp)
    {
        var roll = Next(_arrivalsPerTurn[client], turn);
        if (!_requests.TryGetValue((turn, roll), out var requested))
        {
            throw new InvalidOperationException($"client {client} got roll {roll + 1} of turn {turn}, which was asked for {_requestsPerTurn.GetValueOrDefault(turn)} times");
        }

        _samples.Add(Stopwatch.GetElapsedTime(requested, timestamp).TotalMilliseconds);
    }

    /// <summary>The nearest-rank percentile <paramref name="fraction"/> (0.5 for the median) of the samples, in
    /// milliseconds; 0 with no samples.</summary>
    public double Percentile(double fraction)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(fraction);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(fraction, 1);
        if (_samples.Count == 0)
        {
            return 0;
        }

        var sorted = _samples.Order().ToArray();
        return sorted[(int)Math.Ceiling(fraction * sorted.Length) - 1];
    }

    private static int Next(Dictionary<int, int> counts, int turn)
    {
        var next = counts.GetValueOrDefault(turn);
        counts[turn] = next + 1;
        return next;
    }
}
