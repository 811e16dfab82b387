namespace Ludo.Server.Push.Relay;

/// <summary>Runs on the silo its key names (<see cref="SiloRelayPlacementAttribute"/>) and puts relayed frames into that
/// silo's send queues.</summary>
[SiloRelayPlacement]
internal sealed class PushRelayGrain(ConnectionRegistry registry, LocalSilo localSilo, ILogger<PushRelayGrain> logger) : Grain, IPushRelayGrain
{
    public Task Deliver(RelayedFrames batch)
    {
        if (this.GetPrimaryKeyString() != localSilo.Address)
        {
            logger.LogError("Relay {Relay} runs on silo {Silo}; dropped {Count} frames", this.GetPrimaryKeyString(), localSilo.Address, batch.Frames.Length);
            return Task.CompletedTask;
        }

        for (var i = 0; i < batch.Frames.Length; i++)
        {
            registry.Deliver(batch.Connections[i], batch.Frames[i]);
        }

        return Task.CompletedTask;
    }
}
