using System.Globalization;
using Ludo.LoadTest.Control;
using Ludo.LoadTest.Measuring;

namespace Ludo.LoadTest.Coordinator;

/// <summary>The figures of every worker added up, and the server's over the same window, as the run's result line.</summary>
internal sealed class RunFigures(IReadOnlyList<WindowFigures> workers, int seconds)
{
    private readonly LatencyHistogram _latencies = Merged(workers);

    /// <summary>Every error: refused requests, lost pushes and dropped connections.</summary>
    public long Errors => workers.Sum(w => w.Refused + w.LostPushes + w.Dropped);

    /// <summary>The one result line.</summary>
    public string Line(int rooms, int thinkMs, ProcessSample? serverStart, ProcessSample? serverEnd) => string.Join(' ',
        "ludo",
        $"rooms={rooms}",
        $"think_ms={thinkMs}",
        $"deliveries_per_s={Text(workers.Sum(w => w.Deliveries) / (double)seconds, 0)}",
        $"p50_ms={Millis(_latencies.PercentileMicros(0.50))}",
        $"p99_ms={Millis(_latencies.PercentileMicros(0.99))}",
        $"max_ms={Millis(_latencies.Count == 0 ? null : _latencies.MaxMicros)}",
        $"server_rss_mb={(serverEnd is { } end ? Text(end.PeakRssMb, 1) : "nan")}",
        $"server_cpu_s={(serverStart is { } a && serverEnd is { } b ? Text(b.CpuSeconds - a.CpuSeconds, 2) : "nan")}",
        $"errors={Errors}");

    /// <summary>What stands behind the line, for people.</summary>
    public string Details(ProcessSample? serverEnd) => string.Join(' ',
        "#",
        $"latency_samples={_latencies.Count}",
        $"sends={workers.Sum(w => w.Sends)}",
        $"refused={workers.Sum(w => w.Refused)}",
        $"lost_pushes={workers.Sum(w => w.LostPushes)}",
        $"dropped={workers.Sum(w => w.Dropped)}",
        $"timed_out_turns={workers.Sum(w => w.TimedOutTurns)}",
        $"match_ends_seen={workers.Sum(w => w.MatchesEnded)}",
        $"rematch_ms_mean={RematchMillis()}",
        $"loadgen_cpu_s={string.Join(',', workers.Select(w => Text(w.CpuSeconds, 1)))}",
        $"loadgen_cores={Text(workers.Sum(w => w.CpuSeconds) / seconds, 2)}",
        $"server_threads={(serverEnd is { } end ? end.Threads.ToString(CultureInfo.InvariantCulture) : "nan")}");

    /// <summary>A few distinct error texts of the workers.</summary>
    public IEnumerable<string> ErrorSamples => workers.SelectMany(w => w.ErrorSamples).Distinct().Take(8);

    // From the end of a client's match to the all-ready message of its next: the matchmaking and match start path.
    private string RematchMillis()
    {
        var count = workers.Sum(w => w.Rematches);
        return count == 0 ? "nan" : Text(1000 * workers.Sum(w => w.RematchSeconds) / count, 1);
    }

    private static LatencyHistogram Merged(IReadOnlyList<WindowFigures> workers)
    {
        var merged = new LatencyHistogram();
        foreach (var worker in workers)
        {
            merged.Merge(worker.Latencies);
        }

        return merged;
    }

    private static string Millis(long? micros) => micros is { } value ? Text(value / 1000.0, 2) : "nan";

    private static string Text(double value, int decimals) => value.ToString($"F{decimals}", CultureInfo.InvariantCulture);
}
