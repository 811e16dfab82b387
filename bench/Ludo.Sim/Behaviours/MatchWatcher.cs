using Ludo.Engine.Logging;
using Ludo.Rules;

namespace Ludo.Sim.Behaviours;

/// <summary>Follows one match: its events count the turns, captures and clock-ended turns until the win and trace
/// every move; its developer log feeds the digest with warnings and errors and keeps the last lines for context.</summary>
public sealed class MatchWatcher(LogDigest digest, int matchNumber) : ILogSink
{
    private const int ContextLines = 40;

    private readonly Queue<LogEntry> _recent = new();
    private HeadlessOfflineMatch? _match;
    private TraceWriter? _trace;

    /// <summary>Turns played until the win, the first included.</summary>
    public int Turns { get; private set; } = 1;

    /// <summary>Captures until the win.</summary>
    public int Captures { get; private set; }

    /// <summary>Moves until the win.</summary>
    public int Moves { get; private set; }

    /// <summary>Turns the 30-second clock ended until the win.</summary>
    public int ClockEndedTurns { get; private set; }

    /// <summary>The winner, once the match has one.</summary>
    public Colour? Winner { get; private set; }

    /// <summary>When the win happened, on the game clock.</summary>
    public double WonAt { get; private set; }

    /// <summary>The first error the game logged in this match, or null.</summary>
    public LogEntry? FirstError { get; private set; }

    /// <summary>The match's last log lines, oldest first.</summary>
    public IEnumerable<LogEntry> Recent => _recent;

    /// <summary>Starts following <paramref name="match"/> once its scene is loaded; moves go to <paramref name="trace"/>.</summary>
    public void Attach(HeadlessOfflineMatch match, TraceWriter? trace)
    {
        _match = match;
        _trace = trace;
        match.Flow.MatchEventRaised += OnEvent;
    }

    /// <inheritdoc/>
    public void Write(LogEntry entry)
    {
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

    private void OnEvent(MatchEvent happened)
    {
        if (Winner is not null || _match is not { } match)
        {
            return;
        }

        switch (happened.Kind)
        {
            case MatchEventKind.TurnPassed:
                Turns++;
                break;
            case MatchEventKind.TimedOut:
                ClockEndedTurns++;
                break;
            case MatchEventKind.Captured:
                Captures++;
                break;
            case MatchEventKind.Moved:
                Moves++;
                // The match has applied the whole move; its values still hold the one used.
                _trace?.WriteMove(matchNumber, happened.Seat.Key(), match.Flow.multiDice, happened.Goti, happened.Value, match.Board.spotState, match.Positions());
                break;
            case MatchEventKind.Won:
                Winner = happened.Seat;
                WonAt = match.World.Clock.TimeSinceStart;
                break;
        }
    }
}
