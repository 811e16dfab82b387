using System.Diagnostics;

namespace Ludo.Sim.Online;

/// <summary>The time from a roll request to its pushed value at every client, one sample per client per roll. Within a
/// match the server pushes every roll to every client in the order of the requests, so a client's n-th roll answers
/// the match's n-th request.</summary>
public sealed class RollLatency
{
    private readonly List<double> _samples = [];
    private readonly List<long> _requests = [];
    private int[] _arrivals = [];

    /// <summary>The samples so far, in milliseconds, in the order they came.</summary>
    public IReadOnlyList<double> Samples => _samples;

    /// <summary>Starts a match of <paramref name="clients"/> clients: its requests and arrivals are paired afresh.</summary>
    public void StartMatch(int clients)
    {
        _requests.Clear();
        _arrivals = new int[clients];
    }

    /// <summary>A roll was requested at <paramref name="timestamp"/> (<see cref="Stopwatch.GetTimestamp"/>).</summary>
    public void Requested(long timestamp) => _requests.Add(timestamp);

    /// <summary>Client <paramref name="client"/> got its next pushed roll at <paramref name="timestamp"/>; a roll that
    /// no request of this match stands for (there is none) is an error.</summary>
    public void Arrived(int client, long timestamp)
    {
        var roll = _arrivals[client]++;
        if (roll >= _requests.Count)
        {
            throw new InvalidOperationException($"client {client} got roll {roll + 1} of a match that requested {_requests.Count}");
        }

        _samples.Add(Stopwatch.GetElapsedTime(_requests[roll], timestamp).TotalMilliseconds);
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
}
