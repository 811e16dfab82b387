namespace Ludo.Engine.Logging;

/// <summary>Receives developer log lines (a console, a file, a test's list).</summary>
public interface ILogSink
{
    /// <summary>Takes one line.</summary>
    void Write(LogEntry entry);
}
