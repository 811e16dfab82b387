using Ludo.Engine;
using Microsoft.Extensions.Logging;

namespace Ludo.Desktop.Online;

/// <summary>Hands the embedded server's warnings and errors to the game's developer log, on the loop (the log is the
/// loop's); the server's routine lines stay out of the game's log.</summary>
internal sealed class ServerLogForwarder(World world) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Forwarder(world, categoryName[(categoryName.LastIndexOf('.') + 1)..]);

    public void Dispose()
    {
    }

    private sealed class Forwarder(World world, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var text = $"Server {category}: {formatter(state, exception)}{(exception is null ? "" : $" ({exception.GetType().Name}: {exception.Message})")}";
            world.Post(() =>
            {
                if (logLevel >= LogLevel.Error) world.Log.Error(text);
                else world.Log.Warning(text);
            });
        }
    }
}
