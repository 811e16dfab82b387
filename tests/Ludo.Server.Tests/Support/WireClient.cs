using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;
using Ludo.Protocol;

namespace Ludo.Server.Tests.Support;

/// <summary>A real WebSocket client of the game protocol for tests: requests are matched to their replies by id,
/// pushes are kept in arrival order. Every wait is bounded and says what did not arrive.</summary>
internal sealed class WireClient : IAsyncDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket _socket = new();
    private readonly ConcurrentDictionary<long, TaskCompletionSource<IncomingFrame>> _waiting = new();
    private readonly Channel<IncomingFrame> _pushes = Channel.CreateUnbounded<IncomingFrame>();
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _sending = new(1, 1);
    private Task _receiving = Task.CompletedTask;
    private long _nextRid;

    /// <summary>Every push received, in order (also those already taken by <see cref="NextPushAsync"/>).</summary>
    public ConcurrentQueue<IncomingFrame> AllPushes { get; } = new();

    /// <summary>Set when the server closed the socket: its close status and reason.</summary>
    public (WebSocketCloseStatus? Status, string? Reason) Closed { get; private set; }

    public static Task<WireClient> ConnectAsync(TestServer server) => ConnectAsync(server.WebSocketAddress);

    /// <summary>Connects to the WebSocket endpoint at <paramref name="webSocketAddress"/> (a server of its own process).</summary>
    public static async Task<WireClient> ConnectAsync(Uri webSocketAddress)
    {
        var client = new WireClient();
        using var timeout = new CancellationTokenSource(Patience);
        await client._socket.ConnectAsync(webSocketAddress, timeout.Token);
        client._receiving = client.ReceiveLoopAsync();
        return client;
    }

    /// <summary>Sends <paramref name="request"/> (its rid is set here) and returns its reply.</summary>
    public async Task<IncomingFrame> RequestAsync(RequestFrame request)
    {
        request.Rid = Interlocked.Increment(ref _nextRid);
        var reply = new TaskCompletionSource<IncomingFrame>(TaskCreationOptions.RunContinuationsAsynchronously);
        _waiting[request.Rid] = reply;
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            FrameWriter.Request(writer, request);
        }

        await SendRawAsync(buffer.WrittenMemory);
        return await reply.Task.WaitAsync(Patience).ConfigureAwait(false) ?? throw new TimeoutException($"no reply to {request.Op}");
    }

    /// <summary>Sends text exactly as given (for malformed-frame tests).</summary>
    public async Task SendRawAsync(ReadOnlyMemory<byte> utf8)
    {
        await _sending.WaitAsync(Patience);
        try
        {
            await _socket.SendAsync(utf8, WebSocketMessageType.Text, endOfMessage: true, _stop.Token);
        }
        finally
        {
            _sending.Release();
        }
    }

    /// <summary>Sends text exactly as given.</summary>
    public Task SendRawAsync(string text) => SendRawAsync(Encoding.UTF8.GetBytes(text));

    /// <summary>Sends a binary frame (which the server refuses).</summary>
    public async Task SendBinaryAsync(ReadOnlyMemory<byte> bytes)
    {
        await _sending.WaitAsync(Patience);
        try
        {
            await _socket.SendAsync(bytes, WebSocketMessageType.Binary, endOfMessage: true, _stop.Token);
        }
        finally
        {
            _sending.Release();
        }
    }

    /// <summary>The next reply with id <paramref name="rid"/> (for replies to raw frames, whose rid the test chose).</summary>
    public Task<IncomingFrame> ReplyToAsync(long rid)
    {
        var reply = _waiting.GetOrAdd(rid, _ => new TaskCompletionSource<IncomingFrame>(TaskCreationOptions.RunContinuationsAsynchronously));
        return reply.Task.WaitAsync(Patience);
    }

    /// <summary>The next push with <paramref name="shortCode"/>; pushes of other codes before it are skipped.</summary>
    public async Task<IncomingFrame> NextPushAsync(string shortCode, TimeSpan? patience = null)
    {
        using var timeout = new CancellationTokenSource(patience ?? Patience);
        try
        {
            while (true)
            {
                var push = await _pushes.Reader.ReadAsync(timeout.Token);
                if (push.ShortCode == shortCode)
                {
                    return push;
                }
            }
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException($"no \"{shortCode}\" push arrived within {(patience ?? Patience).TotalSeconds} s");
        }
    }

    /// <summary>Waits until the server closes the socket.</summary>
    public Task WaitClosedAsync() => _receiving.WaitAsync(Patience);

    public async ValueTask DisposeAsync()
    {
        if (_socket.State == WebSocketState.Open)
        {
            try
            {
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
                await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "bye", timeout.Token);
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
            {
                // The server may have gone first.
            }
        }

        await _stop.CancelAsync();
        await _receiving.WaitAsync(TimeSpan.FromSeconds(5)).ContinueWith(_ => { }, TaskScheduler.Default);
        _socket.Dispose();
        _stop.Dispose();
    }

    /// <summary>Closes the socket abruptly, as a lost connection.</summary>
    public void Abort() => _socket.Abort();

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[64 * 1024];
        var message = new MemoryStream();
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var result = await _socket.ReceiveAsync(buffer, _stop.Token);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    Closed = (result.CloseStatus, result.CloseStatusDescription);
                    return;
                }

                message.Write(buffer, 0, result.Count);
                if (!result.EndOfMessage)
                {
                    continue;
                }

                var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                message.SetLength(0);
                if (!IncomingReader.TryRead(text, out var frame, out var reason))
                {
                    throw new InvalidDataException($"the server sent a frame that is not of the protocol ({reason}): {text}");
                }

                if (frame.IsPush)
                {
                    AllPushes.Enqueue(frame);
                    _pushes.Writer.TryWrite(frame);
                }
                else
                {
                    _waiting.GetOrAdd(frame.Rid, _ => new TaskCompletionSource<IncomingFrame>(TaskCreationOptions.RunContinuationsAsynchronously)).TrySetResult(frame);
                }
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            Closed = (_socket.CloseStatus, _socket.CloseStatusDescription);
        }
    }
}
