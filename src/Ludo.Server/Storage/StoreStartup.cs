namespace Ludo.Server.Storage;

/// <summary>Brings the schema to the current version and refunds the escrows a stop left open, in the host's
/// "starting" phase: before any hosted service starts, so before Kestrel takes a connection or a grain runs.</summary>
internal sealed partial class StoreStartup(IGameStore store, ILogger<StoreStartup> logger) : IHostedLifecycleService
{
    public async Task StartingAsync(CancellationToken cancellationToken)
    {
        await store.MigrateAsync(cancellationToken);
        var refunded = await store.RefundOpenEscrowsAsync();
        LogRefunded(refunded);
    }

    public Task StartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StartedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppingAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StoppedAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    [LoggerMessage(Level = LogLevel.Information, Message = "Store ready; refunded {Count} escrows left open by the last stop")]
    private partial void LogRefunded(int count);
}
