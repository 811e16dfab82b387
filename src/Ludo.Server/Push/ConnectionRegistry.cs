using System.Collections.Concurrent;
using Ludo.Server.Connections;

namespace Ludo.Server.Push;

/// <summary>The open connections of this silo by number, so a push addressed to one of them goes straight into its
/// send queue. Numbers are never reused while the silo runs.</summary>
public sealed class ConnectionRegistry
{
    private readonly ConcurrentDictionary<long, Connection> _open = new();
    private long _lastNumber;

    /// <summary>The number of open connections.</summary>
    public int Count => _open.Count;

    /// <summary>Registers a new connection under a fresh number.</summary>
    internal long Add(Connection connection)
    {
        var number = Interlocked.Increment(ref _lastNumber);
        _open[number] = connection;
        return number;
    }

    /// <summary>Forgets a closed connection.</summary>
    internal void Remove(long number) => _open.TryRemove(number, out _);

    /// <summary>Queues <paramref name="frame"/> on connection <paramref name="number"/>; false when it is gone.</summary>
    public bool Deliver(long number, ReadOnlyMemory<byte> frame) =>
        _open.TryGetValue(number, out var connection) && connection.Enqueue(frame);
}
