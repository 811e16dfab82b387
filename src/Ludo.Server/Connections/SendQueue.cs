using System.Net.WebSockets;
using System.Threading.Channels;

namespace Ludo.Server.Connections;

/// <summary>The one writer of a socket: replies and pushes are queued from any thread and written in order, one whole
/// frame at a time. The thread that queues onto an idle socket writes at once, so a grain's push goes out inside its
/// turn with no hop to another thread; a write that cannot finish at once goes on by itself and takes what was queued
/// meanwhile. The queue is bounded so a slow or dead client never holds up the grain that pushes to it: when it is
/// full the connection is dropped.</summary>
internal sealed class SendQueue
{
    private readonly Channel<ReadOnlyMemory<byte>> _frames;
    private readonly WebSocket _socket;
    private readonly Action _overflowed;
    private CancellationToken _stopping;
    private Task _writing = Task.CompletedTask;
    private int _busy;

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

    /// <summary>Takes the token that ends the writes when the server stops.</summary>
    public void Start(CancellationToken stopping) => _stopping = stopping;

    /// <summary>Queues a frame; false when the queue is closed or full (a full queue drops the connection).</summary>
    public bool TryEnqueue(ReadOnlyMemory<byte> frame)
    {
        if (!_frames.Writer.TryWrite(frame))
        {
            if (_frames.Writer.TryComplete())
            {
                _overflowed();
            }

            return false;
        }

        WriteWhenIdle();
        return true;
    }

    /// <summary>Writes what is queued (within <paramref name="patience"/>), then closes the socket with a reason.</summary>
    public async Task CloseAsync(WebSocketCloseStatus status, string reason, TimeSpan patience)
    {
        _frames.Writer.TryComplete();
        using var timeout = new CancellationTokenSource(patience);
        try
        {
            await DrainedAsync().WaitAsync(timeout.Token);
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
            await DrainedAsync().WaitAsync(patience);
        }
        catch (TimeoutException)
        {
            _socket.Abort();
        }
    }

    // Whoever finds the socket idle becomes its writer until the queue is empty.
    private void WriteWhenIdle()
    {
        if (Interlocked.CompareExchange(ref _busy, 1, 0) == 0)
        {
            _writing = WriteQueuedAsync();
        }
    }

    private async Task WriteQueuedAsync()
    {
        var reader = _frames.Reader;
        try
        {
            do
            {
                while (reader.TryRead(out var frame))
                {
                    var sending = _socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, _stopping);
                    if (!sending.IsCompletedSuccessfully)
                    {
                        await sending;
                    }
                }

                Volatile.Write(ref _busy, 0);
            }
            // A frame queued after the last read found the socket busy and left it to this writer: take it here.
            while (reader.TryPeek(out _) && Interlocked.CompareExchange(ref _busy, 1, 0) == 0);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            // The socket is gone; the read loop ends the connection.
            _frames.Writer.TryComplete();
        }
    }

    // Done once no write is in flight and nothing is queued (the queue is closed by then, so nothing more comes).
    private async Task DrainedAsync()
    {
        while (Volatile.Read(ref _busy) != 0 || _frames.Reader.TryPeek(out _))
        {
            if (!_writing.IsCompleted)
            {
                await _writing;
            }
            else if (Volatile.Read(ref _busy) == 0)
            {
                WriteWhenIdle();
            }
            else
            {
                // A writer has taken the socket and not yet published its task.
                await Task.Yield();
            }
        }
    }
}
