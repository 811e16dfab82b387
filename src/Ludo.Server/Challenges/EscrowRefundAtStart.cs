using Ludo.Server.Storage;

namespace Ludo.Server.Challenges;

/// <summary>At start-up, before the silo runs a grain, gives back every stake of an escrow whose match a stop or a
/// crash cut off: no challenge survives a restart.</summary>
public sealed class EscrowRefundAtStart(IGameStore store, ILogger<EscrowRefundAtStart> logger) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        var refunded = await store.RefundOpenEscrowsAsync();
        if (refunded > 0)
        {
            logger.LogInformation("Refunded {Count} escrows of matches a restart cut off", refunded);
        }
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
