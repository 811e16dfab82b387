using System.Diagnostics;
using Ludo.Engine.Logging;
using Ludo.Sim.Behaviours;

namespace Ludo.Sim.Online;

/// <summary>One client's developer log as the simulator reads it: its warnings and errors go to the run's digest, its
/// last lines are kept for a fault's context, and the line the game writes as it sends a roll request marks the start
/// of that roll's latency.</summary>
/// <param name="digest">Receives the warnings and errors.</param>
/// <param name="matchNumber">The match the client plays.</param>
/// <param name="rollRequested">Called with <see cref="Stopwatch.GetTimestamp"/> when the client requests a roll.</param>
public sealed class ClientLog(LogDigest digest, int matchNumber, Action<long> rollRequested) : ILogSink
{
    /// <summary>The line the online turn controller writes as the local player's die tap sends "RollDice".</summary>
    public const string RollRequestLine = "Request roll  dice";

    private const int ContextLines = 30;

    private readonly Queue<LogEntry> _recent = new();

    /// <summary>The first error the client logged, or null.</summary>
    public LogEntry? FirstError { get; private set; }

    /// <summary>The client's last log lines, oldest first.</summary>
    public IEnumerable<LogEntry> Recent => _recent;

    /// <inheritdoc/>
    public void Write(LogEntry entry)
    {
        if (entry.Text == RollRequestLine)
        {
            rollRequested(Stopwatch.GetTimestamp());
        }

        _recent.Enqueue(entry);
        if (_recent.Count > ContextLines)
        {
            _recent.Dequeue();
        }

        if (entry.Level == LogLevel.Error)
        {
            FirstError ??= entry;
        }

        if (entry.Level != LogLevel.Info)
        {
            digest.Add(matchNumber, entry, _recent);
        }
    }
}
