using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;

namespace Ludo.LoadTest.Worker;

/// <summary>One player of the load: a real WebSocket connection of the game protocol, signed in as its own account,
/// with its own copy of its match. Its receive loop handles every frame in order; sends go one at a time under a lock,
/// so a frame is written into the client's one buffer and sent before the next.</summary>
internal sealed partial class PlayerClient(WorkerContext context, SocialLogin login, int seed) : IAsyncDisposable
{
    private readonly ClientWebSocket _socket = new();
    private readonly RequestWriter _requests = new();
    private readonly SemaphoreSlim _sending = new(1, 1);
    private readonly Dictionary<long, TaskCompletionSource<IncomingMessage>> _awaited = [];
    private readonly MatchReplay _replay = new(seed);
    private Task _receiving = Task.CompletedTask;
    private long _nextRid;

    /// <summary>Done at the client's first all-ready message: it is seated in a match in play.</summary>
    public TaskCompletionSource Seated { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Connects and signs in with the social token; throws with the reason when the server refuses.</summary>
    public async Task ConnectAsync()
    {
        _socket.Options.KeepAliveInterval = TimeSpan.Zero;
        using (var timeout = new CancellationTokenSource(WorkerContext.Patience))
        {
            await _socket.ConnectAsync(context.WebSocket, timeout.Token);
        }

        _receiving = Task.Run(ReceiveLoopAsync);
        var reply = await RequestAsync(Request.SignIn, 0, 0);
        if (reply.HasErrors)
        {
            throw new InvalidOperationException($"sign-in of {login.DisplayName} refused: {reply.ErrorText}");
        }
    }

    public async ValueTask DisposeAsync()
    {
        _socket.Abort();
        await _receiving.WaitAsync(TimeSpan.FromSeconds(2)).ContinueWith(_ => { }, TaskScheduler.Default);
        _socket.Dispose();
        _sending.Dispose();
    }

    private async Task ReceiveLoopAsync()
    {
        var buffer = new byte[4096];
        var length = 0;
        try
        {
            while (true)
            {
                var result = await _socket.ReceiveAsync(buffer.AsMemory(length), CancellationToken.None);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    Lost($"the server closed the connection ({_socket.CloseStatus} {_socket.CloseStatusDescription})");
                    return;
                }

                length += result.Count;
                if (!result.EndOfMessage)
                {
                    if (length == buffer.Length)
                    {
                        Array.Resize(ref buffer, buffer.Length * 2);
                    }

                    continue;
                }

                var now = Stopwatch.GetTimestamp();
                var frame = buffer.AsSpan(0, length);
                if (FrameParser.TryParse(frame, out var message))
                {
                    if (message.HasErrors)
                    {
                        message.ErrorText = Encoding.UTF8.GetString(frame);
                    }

                    Dispatch(ref message, now);
                }
                else
                {
                    context.Tally.LostPush($"a frame that is not of the protocol: {Encoding.UTF8.GetString(frame)}");
                }

                length = 0;
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            Lost($"the connection failed: {error.Message}");
        }
    }

    private void Lost(string what)
    {
        if (!context.Stopping)
        {
            context.Tally.Dropped(what);
        }
    }

    private void Dispatch(ref IncomingMessage message, long now)
    {
        if (!message.IsPush)
        {
            Replied(in message);
            return;
        }

        context.Tally.Delivered(now);
        switch (message.Kind)
        {
            case PushKind.RollDice:
                OnRolled(in message, now);
                break;
            case PushKind.MoveGoti:
                OnMoved(in message);
                break;
            case PushKind.Turn:
                OnTurnPassed(in message, now);
                break;
            case PushKind.Leave:
                OnLeft(in message);
                break;
            case PushKind.MatchOver:
                OnMatchOver(in message, now);
                break;
            case PushKind.AllReady:
                OnAllReady();
                break;
            case PushKind.ChallengeStarted:
                OnChallengeStarted(in message);
                break;
        }
    }

    private void Replied(in IncomingMessage reply)
    {
        TaskCompletionSource<IncomingMessage>? waiting;
        lock (_awaited)
        {
            _awaited.Remove(reply.Rid, out waiting);
        }

        if (waiting is not null)
        {
            waiting.TrySetResult(reply);
        }
        else if (reply.HasErrors)
        {
            context.Tally.Refused(reply.ErrorText ?? "a refused request");
        }
    }

    // Sends a request and returns its reply; a reply with errors is counted here, the caller decides what follows.
    private async Task<IncomingMessage> RequestAsync(Request request, long number, int extra)
    {
        var rid = Interlocked.Increment(ref _nextRid);
        var reply = new TaskCompletionSource<IncomingMessage>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_awaited)
        {
            _awaited[rid] = reply;
        }

        await SendAsync(request, rid, number, extra);
        IncomingMessage answer;
        try
        {
            answer = await reply.Task.WaitAsync(WorkerContext.Patience);
        }
        catch (TimeoutException)
        {
            lock (_awaited)
            {
                _awaited.Remove(rid);
            }

            context.Tally.LostPush($"no reply to {request} within {WorkerContext.Patience.TotalSeconds} s");
            return IncomingMessage.Empty with { HasErrors = true, ErrorText = "no reply" };
        }

        if (answer.HasErrors)
        {
            context.Tally.Refused($"{request}: {answer.ErrorText}");
        }

        return answer;
    }

    // Writes the frame of a request and sends it; the only place that touches the socket's send side. A roll's number
    // is the count of rolls this client has seen in the challenge, which names it in the roll stamps.
    private async Task SendAsync(Request request, long rid, long number, int extra)
    {
        if (!await _sending.WaitAsync(WorkerContext.Patience))
        {
            context.Tally.LostPush($"{request} waited {WorkerContext.Patience.TotalSeconds} s for the socket");
            return;
        }

        try
        {
            if (request is Request.RollDice or Request.MoveGoti && !Stamp(request, (int)number))
            {
                return;
            }

            var frame = Write(request, rid, number, extra);
            await _socket.SendAsync(frame, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or InvalidOperationException)
        {
            Lost($"a send failed: {error.Message}");
        }
        finally
        {
            _sending.Release();
        }
    }
}
