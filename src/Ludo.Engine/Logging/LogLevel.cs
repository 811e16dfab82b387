namespace Ludo.Engine.Logging;

/// <summary>Severity of a developer log line.</summary>
public enum LogLevel
{
    /// <summary>Informational.</summary>
    Info,
    /// <summary>Something unusual that the game handles.</summary>
    Warning,
    /// <summary>Something went wrong.</summary>
    Error,
}
