using System.Buffers;
using System.Net.WebSockets;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Hosting;
using Ludo.Server.Players;
using Ludo.Server.Push;

namespace Ludo.Server.Connections;

/// <summary>One client's socket on this silo: its number and address, the player it is signed in as, its send queue,
/// and the context of the request it is answering (requests of one connection are handled one at a time, so one
/// context and one reply buffer serve them all).</summary>
public sealed class Connection : IOperationContext
{
    private readonly SendQueue _sends;
    private readonly IGrainFactory _grains;
    private readonly ILogger _logger;
    private readonly ArrayBufferWriter<byte> _replyBuffer = new(256);
    private readonly Utf8JsonWriter _replyWriter;
    private long _rid;
    private bool _replied;

    internal Connection(WebSocket socket, ServerOptions options, TimeProvider clock, IGrainFactory grains, ILogger logger)
    {
        _grains = grains;
        _logger = logger;
        _replyWriter = new Utf8JsonWriter(_replyBuffer);
        _sends = new SendQueue(socket, options.SendQueueFrames, () =>
        {
            ConnectionLog.SendQueueFull(logger, Address.Connection, PlayerId, options.SendQueueFrames);
            socket.Abort();
        });
        RateLimit = new TokenBucket(clock, options.RequestsPerSecond, options.RequestBurst);
    }

    /// <inheritdoc />
    public string? PlayerId { get; private set; }

    /// <inheritdoc />
    public string DisplayName { get; private set; } = "";

    /// <inheritdoc />
    public ConnectionAddress Address { get; internal set; }

    internal SendQueue Sends => _sends;

    internal TokenBucket RateLimit { get; }

    /// <summary>True once the current request has its reply.</summary>
    internal bool Replied => _replied;

    /// <summary>Queues a frame for the socket; false when the connection is closing or was dropped.</summary>
    public bool Enqueue(ReadOnlyMemory<byte> frame) => _sends.TryEnqueue(frame);

    /// <summary>Starts answering the request with id <paramref name="rid"/>.</summary>
    internal void BeginRequest(long rid)
    {
        _rid = rid;
        _replied = false;
    }

    /// <inheritdoc />
    public async Task SignInAsync(string playerId, string displayName)
    {
        if (PlayerId is { } previous && previous != playerId)
        {
            await _grains.GetGrain<IPlayerGrain>(previous).Disconnected(Address);
        }

        // Bound only once the player grain knows, so a failed call leaves the connection as it was.
        await _grains.GetGrain<IPlayerGrain>(playerId).Connected(Address, displayName);
        PlayerId = playerId;
        DisplayName = displayName;
        ConnectionLog.SignedIn(_logger, Address.Connection, playerId);
    }

    /// <inheritdoc />
    public void ReplyOk(ReadOnlySpan<WireField> data)
    {
        if (StartReply())
        {
            FrameWriter.Reply(_replyWriter, _rid, data);
            SendReply();
        }
    }

    /// <inheritdoc />
    public void Reply<TState>(TState state, Action<Utf8JsonWriter, TState> writeData)
    {
        if (StartReply())
        {
            FrameWriter.Reply(_replyWriter, _rid, state, writeData);
            SendReply();
        }
    }

    /// <inheritdoc />
    public void Reply<TState>(ReadOnlySpan<WireField> topLevel, TState state, Action<Utf8JsonWriter, TState> writeData)
    {
        if (StartReply())
        {
            FrameWriter.Reply(_replyWriter, _rid, topLevel, state, writeData);
            SendReply();
        }
    }

    /// <inheritdoc />
    public void ReplyError(ProtocolError error)
    {
        if (StartReply())
        {
            FrameWriter.Error(_replyWriter, _rid, error);
            SendReply();
        }
    }

    /// <summary>Tells the player grain that this socket closed, unless it was never signed in.</summary>
    internal async Task ReportClosedAsync()
    {
        ConnectionLog.Closed(_logger, Address.Connection, PlayerId);
        if (PlayerId is not { } playerId)
        {
            return;
        }

        try
        {
            await _grains.GetGrain<IPlayerGrain>(playerId).Disconnected(Address);
        }
        catch (Exception exception)
        {
            ConnectionLog.DisconnectFailed(_logger, exception, Address.Connection, playerId);
        }
    }

    private bool StartReply()
    {
        if (_replied)
        {
            return false;
        }

        _replied = true;
        _replyBuffer.ResetWrittenCount();
        _replyWriter.Reset(_replyBuffer);
        return true;
    }

    private void SendReply() => _sends.TryEnqueue(_replyBuffer.WrittenSpan.ToArray());
}
