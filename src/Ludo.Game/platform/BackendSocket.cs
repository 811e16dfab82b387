using System.Net.WebSockets;
using System.Threading.Channels;
using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>One open WebSocket to the server: a writer loop that sends queued frames one at a time and a reader loop
/// that hands every frame read to <see cref="_onFrame"/>. Both run off the frame loop; the first failure of either
/// (or the server closing) calls <see cref="_onLost"/> once.</summary>
internal sealed class BackendSocket
{
    // The server refuses frames over 16 KiB; a reply it sends can be longer (a leaderboard), but never this long.
    private const int MaxIncomingBytes = 1 << 20;

    private readonly ClientWebSocket _socket;
    private readonly Channel<byte[]> _outbox = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private readonly CancellationTokenSource _stop = new();
    private readonly Action<IncomingFrame> _onFrame;
    private readonly Action<string> _onLost;
    private readonly Action<string> _onUnreadable;
    private int _lost;

    private BackendSocket(ClientWebSocket socket, Action<IncomingFrame> onFrame, Action<string> onLost, Action<string> onUnreadable)
    {
        _socket = socket;
        _onFrame = onFrame;
        _onLost = onLost;
        _onUnreadable = onUnreadable;
    }

    /// <summary>Connects to <paramref name="url"/> and starts both loops; throws what the connect threw.</summary>
    public static async Task<BackendSocket> OpenAsync(Uri url, Action<IncomingFrame> onFrame, Action<string> onLost, Action<string> onUnreadable)
    {
        var socket = new ClientWebSocket();
        try
        {
            await socket.ConnectAsync(url, CancellationToken.None).ConfigureAwait(false);
        }
        catch
        {
            socket.Dispose();
            throw;
        }

        var opened = new BackendSocket(socket, onFrame, onLost, onUnreadable);
        _ = opened.WriteLoopAsync();
        _ = opened.ReadLoopAsync();
        return opened;
    }

    /// <summary>Queues one text frame; false once the socket is lost or closed.</summary>
    public bool Send(byte[] frame) => _outbox.Writer.TryWrite(frame);

    /// <summary>Stops both loops and drops the socket without calling <see cref="_onLost"/>.</summary>
    public void Close()
    {
        if (Interlocked.Exchange(ref _lost, 1) != 0) return;
        Shut();
    }

    private async Task WriteLoopAsync()
    {
        try
        {
            await foreach (var frame in _outbox.Reader.ReadAllAsync(_stop.Token).ConfigureAwait(false))
                await _socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, _stop.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or IOException)
        {
            Lose($"sending failed: {e.Message}");
        }
    }

    private async Task ReadLoopAsync()
    {
        var buffer = new byte[16 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var received = await _socket.ReceiveAsync(buffer, _stop.Token).ConfigureAwait(false);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    Lose($"the server closed the connection ({received.CloseStatus} {received.CloseStatusDescription})");
                    return;
                }

                message.Write(buffer, 0, received.Count);
                if (message.Length > MaxIncomingBytes)
                {
                    Lose($"the server sent a frame over {MaxIncomingBytes} bytes");
                    return;
                }

                if (!received.EndOfMessage) continue;
                var text = System.Text.Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                message.SetLength(0);
                if (IncomingReader.TryRead(text, out var frame, out var reason)) _onFrame(frame);
                else _onUnreadable(reason);
            }
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException or IOException)
        {
            Lose($"receiving failed: {e.Message}");
        }
    }

    private void Lose(string reason)
    {
        if (Interlocked.Exchange(ref _lost, 1) != 0) return;
        Shut();
        _onLost(reason);
    }

    private void Shut()
    {
        _outbox.Writer.TryComplete();
        _stop.Cancel();
        _socket.Abort();
        _socket.Dispose();
    }
}
