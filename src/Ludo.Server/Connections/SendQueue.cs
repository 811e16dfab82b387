using System.Net.WebSockets;
using System.Threading.Channels;

namespace Ludo.Server.Connections;

/// <summary>The one writer of a socket: replies and pushes are queued from any thread and written in order, one whole
/// frame at a time. The queue is bounded so a slow or dead client never holds up the grain that pushes to it: when it
/// is full the connection is dropped.</summary>
internal sealed class SendQueue
{
    private readonly Channel<ReadOnlyMemory<byte>> _frames;
    private readonly WebSocket _socket;
    private readonly Action _overflowed;
    private Task _writing = Task.CompletedTask;

    public SendQueue(WebSocket socket, int capacity, Action overflowed)
    {
        _socket = socket;
        _overflowed = overflowed;
        _frames = Channel.CreateBounded<ReadOnlyMemory<byte>>(new BoundedChannelOptions(capacity)
        {
            SingleReader = true,
            FullMode = BoundedChannelFullMode.Wait,
        });
    }

    /// <summary>Starts the writer.</summary>
    public void Start(CancellationToken stopping) => _writing = WriteAsync(stopping);

    /// <summary>Queues a frame; false when the queue is closed or full (a full queue drops the connection).</summary>
    public bool TryEnqueue(ReadOnlyMemory<byte> frame)
    {
        if (_frames.Writer.TryWrite(frame))
        {
            return true;
        }

        if (_frames.Writer.TryComplete())
        {
            _overflowed();
        }

        return false;
    }

    /// <summary>Writes what is queued (within <paramref name="patience"/>), then closes the socket with a reason.</summary>
    public async Task CloseAsync(WebSocketCloseStatus status, string reason, TimeSpan patience)
    {
        _frames.Writer.TryComplete();
        using var timeout = new CancellationTokenSource(patience);
        try
        {
            await _writing.WaitAsync(timeout.Token);
            await _socket.CloseOutputAsync(status, reason, timeout.Token);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or TimeoutException)
        {
            _socket.Abort();
        }
    }

    /// <summary>Stops taking frames and waits (within <paramref name="patience"/>) for the writer to finish.</summary>
    public async Task StopAsync(TimeSpan patience)
    {
        _frames.Writer.TryComplete();
        try
        {
            await _writing.WaitAsync(patience);
        }
        catch (TimeoutException)
        {
            _socket.Abort();
        }
    }

    private async Task WriteAsync(CancellationToken stopping)
    {
        var reader = _frames.Reader;
        try
        {
            while (await reader.WaitToReadAsync(stopping))
            {
                while (reader.TryRead(out var frame))
                {
                    await _socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, stopping);
                }
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The socket is gone; the read loop ends the connection.
            _frames.Writer.TryComplete();
        }
    }
}
