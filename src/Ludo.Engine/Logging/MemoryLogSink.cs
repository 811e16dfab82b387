namespace Ludo.Engine.Logging;

/// <summary>Keeps every log line in memory so tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];

    /// <summary>Every line written so far, in order.</summary>
    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>The texts of every line written so far.</summary>
    public IEnumerable<string> Texts => _entries.Select(e => e.Text);

    /// <inheritdoc/>
    public void Write(LogEntry entry) => _entries.Add(entry);

    /// <summary>Forgets every line.</summary>
    public void Clear() => _entries.Clear();
}
