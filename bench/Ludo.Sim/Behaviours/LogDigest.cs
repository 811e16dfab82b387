using System.Globalization;
using System.Text.RegularExpressions;
using Ludo.Engine.Logging;

namespace Ludo.Sim.Behaviours;

/// <summary>Gathers what looked wrong over a run: the game's warnings and errors by kind (numbers blanked out),
/// with the match of the first of each kind and, for an error, the log lines before it; and the simulator's own
/// findings.</summary>
public sealed partial class LogDigest
{
    private const int KindContextLines = 15;

    private readonly Dictionary<(LogLevel Level, string Shape), Kind> _kinds = [];
    private readonly List<string> _notes = [];

    /// <summary>Counts a warning or an error; <paramref name="context"/> is the match's log up to it.</summary>
    public void Add(int matchNumber, LogEntry entry, IEnumerable<LogEntry> context)
    {
        var key = (entry.Level, Numbers().Replace(entry.Text, "#"));
        if (_kinds.TryGetValue(key, out var kind))
        {
            kind.Count++;
            kind.Matches.Add(matchNumber);
            return;
        }

        _kinds[key] = new Kind(matchNumber, [.. context.TakeLast(KindContextLines).Select(Format)]);
    }

    /// <summary>Records a finding of the simulator itself, such as a match that stalled.</summary>
    public void Note(int matchNumber, string finding) => _notes.Add($"match {matchNumber}: {finding}");

    /// <summary>Writes the findings, or one line saying there were none.</summary>
    public void WriteTo(TextWriter output)
    {
        if (_kinds.Count == 0 && _notes.Count == 0)
        {
            output.WriteLine("findings: no warnings, no errors");
            return;
        }

        foreach (var note in _notes)
        {
            output.WriteLine($"finding: {note}");
        }

        foreach (var ((level, shape), kind) in _kinds.OrderBy(pair => pair.Key.Level).ThenByDescending(pair => pair.Value.Count))
        {
            output.WriteLine($"{level.ToString().ToLowerInvariant()}: \"{shape}\" x{kind.Count} in {kind.Matches.Count} matches, first in match {kind.FirstMatch}");
            foreach (var line in level == LogLevel.Error ? kind.Context : [])
            {
                output.WriteLine($"    {line}");
            }
        }
    }

    /// <summary>One log line as the findings print it: game time, level, text.</summary>
    public static string Format(LogEntry entry) =>
        string.Create(CultureInfo.InvariantCulture, $"{entry.Time,9:F2} {entry.Level,-7} {entry.Text}");

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Numbers();

    private sealed class Kind(int firstMatch, string[] context)
    {
        public int FirstMatch { get; } = firstMatch;

        public string[] Context { get; } = context;

        public HashSet<int> Matches { get; } = [firstMatch];

        public int Count { get; set; } = 1;
    }
}
