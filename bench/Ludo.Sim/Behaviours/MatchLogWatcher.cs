using System.Globalization;
using Ludo.Engine.Logging;

namespace Ludo.Sim.Behaviours;

/// <summary>Reads one match's developer log: turns and captures until the win, the moves the computer seats
/// start, the turns the 30-second clock ended, and the last lines for a finding's context.</summary>
public sealed class MatchLogWatcher(LogDigest digest, int matchNumber) : ILogSink
{
    private const string TurnPrefix = "It is the ";
    private const string MovePrefix = "Dice ";
    private const string MoveSuffix = " Used";
    private const int ContextLines = 40;

    // A turn the clock ends lasts 30 s less at most one 0.1 s tick of the clock; no played turn comes close.
    private const double ClockEndedTurnSeconds = 29.85;

    private readonly Queue<LogEntry> _recent = new();
    private HeadlessOfflineMatch? _match;
    private MoveTracer? _moves;
    private double _turnStart;

    /// <summary>Turns played until the win, the first included.</summary>
    public int Turns { get; private set; } = 1;

    /// <summary>Captures until the win.</summary>
    public int Captures { get; private set; }

    /// <summary>Turns the 30-second clock ended until the win.</summary>
    public int ClockEndedTurns { get; private set; }

    /// <summary>The match's last log lines, oldest first.</summary>
    public IEnumerable<LogEntry> Recent => _recent;

    /// <summary>Starts counting for <paramref name="match"/> once its scene is loaded.</summary>
    public void Attach(HeadlessOfflineMatch match, MoveTracer moves)
    {
        _match = match;
        _moves = moves;
        _turnStart = match.World.Clock.TimeSinceStart;
    }

    /// <inheritdoc/>
    public void Write(LogEntry entry)
    {
        _recent.Enqueue(entry);
        if (_recent.Count > ContextLines)
        {
            _recent.Dequeue();
        }

        if (entry.Level != LogLevel.Info)
        {
            digest.Add(matchNumber, entry, _recent);
        }

        if (_match is not { } match)
        {
            return;
        }

        var text = entry.Text;
        var won = match.Winner() is not null;
        if (text.StartsWith(TurnPrefix, StringComparison.Ordinal))
        {
            if (!won && entry.Time - _turnStart >= ClockEndedTurnSeconds)
            {
                ClockEndedTurns++;
            }

            _turnStart = entry.Time;
            Turns += won ? 0 : 1;
        }
        else if (text == "kill'em")
        {
            Captures += won ? 0 : 1;
        }
        else if (text.StartsWith(MovePrefix, StringComparison.Ordinal) && text.EndsWith(MoveSuffix, StringComparison.Ordinal)
            && int.TryParse(text.AsSpan(MovePrefix.Length, text.Length - MovePrefix.Length - MoveSuffix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var steps))
        {
            _moves?.Started(steps, entry.Time);
        }
    }
}
