using System.Collections.Concurrent;
using Ludo.Server.Hosting;
using Ludo.Server.Push.Relay;

namespace Ludo.Server.Push;

/// <summary>Delivers frames to connections of this silo through the registry and to connections of other silos through
/// one outbox per silo, which keeps the order in which frames were sent. Each frame is copied once into an array that
/// all its recipients share, since the caller reuses its buffer and the send queues write later.</summary>
public sealed class PushSender(ConnectionRegistry registry, LocalSilo localSilo, IGrainFactory grains, ServerOptions options, ILogger<PushSender> logger) : IPushSender
{
    private readonly ConcurrentDictionary<string, RemoteSiloOutbox> _outboxes = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public void Send(ReadOnlyMemory<byte> frame, ConnectionAddress target) => Deliver(frame.ToArray(), target);

    /// <inheritdoc />
    public void Send(ReadOnlyMemory<byte> frame, ReadOnlySpan<ConnectionAddress> targets)
    {
        var shared = frame.ToArray();
        foreach (var target in targets)
        {
            Deliver(shared, target);
        }
    }

    private void Deliver(byte[] frame, ConnectionAddress target)
    {
        if (target.Silo == localSilo.Address)
        {
            registry.Deliver(target.Connection, frame);
        }
        else
        {
            OutboxOf(target.Silo).Post(frame, target.Connection);
        }
    }

    private RemoteSiloOutbox OutboxOf(string silo) =>
        _outboxes.GetOrAdd(silo, key => new RemoteSiloOutbox(grains.GetGrain<IPushRelayGrain>(key), key, options.RelayQueueFrames, logger));
}
