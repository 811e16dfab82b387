namespace Ludo.Engine.Logging;

/// <summary>The developer log: lines for developers, never shown to the player.</summary>
public sealed class DevLog
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Func<double> _now;

    internal DevLog(Func<double> now) => _now = now;

    /// <summary>Adds a sink that receives every later line.</summary>
    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    /// <summary>Removes a sink.</summary>
    public void RemoveSink(ILogSink sink) => _sinks.Remove(sink);

    /// <summary>Writes an informational line.</summary>
    public void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>Writes a warning.</summary>
    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>Writes an error.</summary>
    public void Error(string text) => Write(LogLevel.Error, text);

    private void Write(LogLevel level, string text)
    {
        var entry = new LogEntry(level, text, _now());
        foreach (var sink in _sinks) sink.Write(entry);
    }
}
