using Microsoft.Extensions.Hosting;

namespace Ludo.Desktop.Online;

/// <summary>The embedded server's host lifetime: it waits for nothing and hooks no signals. The default one takes over
/// Ctrl+C and SIGTERM to stop only the server, which would leave the window open with its server gone; the game stops
/// its server itself when the window closes.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
