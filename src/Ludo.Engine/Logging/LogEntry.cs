namespace Ludo.Engine.Logging;

/// <summary>One line of the developer log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, double Time);
