using System.Threading.Channels;

namespace Ludo.Server.Push.Relay;

/// <summary>The frames bound for one other silo: queued without waiting, then sent to its relay in batches, one batch
/// at a time, so they arrive in the order they were sent. A batch the relay cannot take (the silo is gone) is dropped
/// and logged; so are frames that find the outbox full while a slow silo holds up its batch.</summary>
internal sealed class RemoteSiloOutbox
{
    private const int MaxBatch = 256;

    private readonly Channel<(byte[] Frame, long Connection)> _queue;

    private readonly IPushRelayGrain _relay;
    private readonly string _silo;
    private readonly ILogger _logger;
    private long _dropped;

    public RemoteSiloOutbox(IPushRelayGrain relay, string silo, int capacity, ILogger logger)
    {
        _queue = Channel.CreateBounded<(byte[], long)>(new BoundedChannelOptions(capacity) { SingleReader = true, FullMode = BoundedChannelFullMode.Wait });
        _relay = relay;
        _silo = silo;
        _logger = logger;
        _ = Task.Run(PumpAsync);
    }

    public void Post(byte[] frame, long connection)
    {
        if (!_queue.Writer.TryWrite((frame, connection)))
        {
            Interlocked.Increment(ref _dropped);
        }
    }

    private async Task PumpAsync()
    {
        var frames = new List<byte[]>(MaxBatch);
        var connections = new List<long>(MaxBatch);
        while (await _queue.Reader.WaitToReadAsync())
        {
            while (frames.Count < MaxBatch && _queue.Reader.TryRead(out var item))
            {
                frames.Add(item.Frame);
                connections.Add(item.Connection);
            }

            try
            {
                await _relay.Deliver(new RelayedFrames([.. frames], [.. connections]));
            }
            catch (Exception exception)
            {
                _logger.LogWarning(exception, "Dropped {Count} frames for silo {Silo}", frames.Count, _silo);
            }

            frames.Clear();
            connections.Clear();
            if (Interlocked.Exchange(ref _dropped, 0) is var dropped and > 0)
            {
                _logger.LogWarning("Dropped {Count} frames for silo {Silo}: its outbox was full", dropped, _silo);
            }
        }
    }
}
