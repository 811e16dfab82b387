using System.Globalization;
using Ludo.Engine.Logging;

namespace Ludo.Desktop.Logging;

/// <summary>The text form of a developer log line: game time, level, text.</summary>
public static class LogLine
{
    public static string Format(LogEntry entry)
        => string.Create(CultureInfo.InvariantCulture, $"[{entry.Time,8:F2}] {entry.Level.ToString().ToUpperInvariant(),-7} {entry.Text}");
}
