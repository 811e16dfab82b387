using Ludo.Engine.Logging;

namespace Ludo.Desktop.Logging;

/// <summary>Writes developer log lines to standard error.</summary>
public sealed class StderrLogSink : ILogSink
{
    public void Write(LogEntry entry) => Console.Error.WriteLine(LogLine.Format(entry));
}
