using System.Buffers;
using System.Text.Json;
using Ludo.Engine;
using Ludo.Protocol;

namespace Ludo.Game.Platform;

/// <summary>The game's one connection to its backend: requests with optional reply handlers, the push handler
/// slots, and the server's match found and challenge started messages. Every reply, push and connection report is
/// delivered on the frame loop through the world's inbox, never on a socket thread. Requests are made on the loop.
/// A lost connection (or a failed connect) is reported once through <see cref="ConnectionLost"/>, and every handler
/// still waiting gets an error reply; a request made while no connection is open gets that reply on the loop too.</summary>
public sealed class BackendClient : IDisposable
{
    private readonly World _world;
    private readonly PushSlots _slots = new();
    private readonly Lock _gate = new();
    private readonly Dictionary<long, PendingRequest> _pending = [];
    private BackendSocket? _socket;
    private bool _connecting;
    private long _lastRid;
    private Action<PushMessage>? _matchFound;
    private Action<PushMessage>? _challengeStarted;

    /// <summary>A client that delivers on <paramref name="world"/>'s frame loop and logs to its developer log.</summary>
    public BackendClient(World world) => _world = world ?? throw new ArgumentNullException(nameof(world));

    /// <summary>Raised on the loop once a connection is open.</summary>
    public event Action? Connected;

    /// <summary>Raised on the loop, once per connection, when it is lost or could not be opened; says why.</summary>
    public event Action<string>? ConnectionLost;

    /// <summary>True while a connection is open.</summary>
    public bool IsConnected
    {
        get
        {
            lock (_gate) return _socket is not null;
        }
    }

    /// <summary>Opens the connection to the server's WebSocket at <paramref name="url"/> (ws://HOST:PORT/ws); the
    /// outcome comes on the loop as <see cref="Connected"/> or <see cref="ConnectionLost"/>.</summary>
    public void Connect(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (url.Scheme is not ("ws" or "wss")) throw new ArgumentException($"a backend URL is ws:// or wss://, not {url.Scheme}://", nameof(url));
        lock (_gate)
        {
            if (_socket is not null || _connecting) throw new InvalidOperationException("the backend client is already connected or connecting");
            _connecting = true;
        }

        _ = OpenAsync(url);
    }

    /// <summary>Closes the connection (or drops one being opened); handlers still waiting get the connection-lost reply
    /// and <see cref="ConnectionLost"/> is not raised, since nothing was lost. The client may connect again later.</summary>
    public void Dispose()
    {
        BackendSocket? socket;
        lock (_gate)
        {
            socket = _socket;
            _socket = null;
            _connecting = false;
        }

        socket?.Close();
        AnswerAllWaiting();
    }

    /// <summary>Signs in with a social access token and the four sign-in flags.</summary>
    public void SocialSignIn(string accessToken, bool doNotLinkToCurrentPlayer, bool errorOnSwitch, bool switchIfPossible, bool syncDisplayName,
        Action<BackendReply>? onReply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(accessToken);
        Send(new RequestFrame
        {
            Op = Operations.SocialSignIn,
            AccessToken = accessToken,
            DoNotLinkToCurrentPlayer = doNotLinkToCurrentPlayer,
            ErrorOnSwitch = errorOnSwitch,
            SwitchIfPossible = switchIfPossible,
            SyncDisplayName = syncDisplayName,
        }, onReply);
    }

    /// <summary>Asks for the signed-in player's account record.</summary>
    public void AccountDetails(Action<BackendReply>? onReply = null) => Send(new RequestFrame { Op = Operations.AccountDetails }, onReply);

    /// <summary>Asks for the signed-in player's friends who play the game.</summary>
    public void GameFriends(Action<BackendReply>? onReply = null) => Send(new RequestFrame { Op = Operations.GameFriends }, onReply);

    /// <summary>Joins matchmaking for <paramref name="matchShortCode"/> with <paramref name="skill"/> (the stake).</summary>
    public void Matchmaking(string matchShortCode, int skill, Action<BackendReply>? onReply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(matchShortCode);
        Send(new RequestFrame { Op = Operations.Matchmaking, MatchShortCode = matchShortCode, Skill = skill }, onReply);
    }

    /// <summary>Leaves matchmaking for <paramref name="matchShortCode"/>.</summary>
    public void CancelMatchmaking(string matchShortCode, Action<BackendReply>? onReply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(matchShortCode);
        Send(new RequestFrame { Op = Operations.Matchmaking, MatchShortCode = matchShortCode, Action = Operations.CancelAction }, onReply);
    }

    /// <summary>Asks for the opponents of the match <paramref name="matchId"/>.</summary>
    public void MatchDetails(string matchId, Action<BackendReply>? onReply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(matchId);
        Send(new RequestFrame { Op = Operations.MatchDetails, MatchId = matchId }, onReply);
    }

    /// <summary>Gives up the seat in the challenge <paramref name="challengeInstanceId"/>.</summary>
    public void WithdrawChallenge(string challengeInstanceId, Action<BackendReply>? onReply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(challengeInstanceId);
        Send(new RequestFrame { Op = Operations.WithdrawChallenge, ChallengeInstanceId = challengeInstanceId }, onReply);
    }

    /// <summary>Sends a challenge event to the challenge whose id "challid" holds at this moment.</summary>
    public void ChallengeEvent(string eventKey, EventAttributes? attributes = null, Action<BackendReply>? onReply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventKey);
        Send(new RequestFrame
        {
            Op = Operations.ChallengeEvent,
            ChallengeInstanceId = _world.Prefs.GetString(BackendPrefsKeys.ChallengeId),
            EventKey = eventKey,
            Attributes = attributes?.Data ?? WireData.Empty,
        }, onReply);
    }

    /// <summary>Sends a player event, which acts on the sender's account.</summary>
    public void PlayerEvent(string eventKey, EventAttributes? attributes = null, Action<BackendReply>? onReply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(eventKey);
        Send(new RequestFrame { Op = Operations.PlayerEvent, EventKey = eventKey, Attributes = attributes?.Data ?? WireData.Empty }, onReply);
    }

    /// <summary>Asks for the top <paramref name="entryCount"/> entries of a leaderboard; the entries are in the
    /// reply's JSON text.</summary>
    public void LeaderboardData(string leaderboardShortCode, int entryCount, Action<BackendReply>? onReply = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(leaderboardShortCode);
        Send(new RequestFrame { Op = Operations.LeaderboardData, LeaderboardShortCode = leaderboardShortCode, EntryCount = entryCount }, onReply);
    }

    /// <summary>Puts <paramref name="handler"/> (or none, which empties it) into the slot of one of the seven short
    /// codes that have their own slot.</summary>
    public void SetPushHandler(string shortCode, Action<PushMessage>? handler) => _slots.Set(shortCode, handler);

    /// <summary>Puts <paramref name="handler"/> (or none) into the general slot, which gets every other pushed code.</summary>
    public void SetGeneralPushHandler(Action<PushMessage>? handler) => _slots.SetGeneral(handler);

    /// <summary>Listens (or, with none, stops listening) for the server's match found message.</summary>
    public void SetMatchFoundListener(Action<PushMessage>? listener) => _matchFound = listener;

    /// <summary>Listens (or, with none, stops listening) for the server's challenge started message.</summary>
    public void SetChallengeStartedListener(Action<PushMessage>? listener) => _challengeStarted = listener;

    private async Task OpenAsync(Uri url)
    {
        try
        {
            var socket = await BackendSocket.OpenAsync(url, OnFrame, OnLost, OnUnreadable).ConfigureAwait(false);
            lock (_gate)
            {
                // Closed while the connect was under way: the caller no longer wants this socket.
                if (!_connecting)
                {
                    socket.Close();
                    return;
                }

                _connecting = false;
                _socket = socket;
            }

            _world.Post(() =>
            {
                _world.Log.Info($"Backend connected to {url}");
                Connected?.Invoke();
            });
        }
        catch (Exception e) when (e is System.Net.WebSockets.WebSocketException or HttpRequestException or IOException or OperationCanceledException)
        {
            lock (_gate) _connecting = false;
            Report($"could not connect to {url}: {e.Message}");
        }
    }

    private void Send(RequestFrame request, Action<BackendReply>? onReply)
    {
        _world.RequireLoopThread(request.Op);
        lock (_gate)
        {
            if (_socket is { } socket)
            {
                request.Rid = ++_lastRid;
                _pending[request.Rid] = new PendingRequest(request.Op, onReply);
                if (socket.Send(Serialize(request))) return;
                _pending.Remove(request.Rid);
            }
        }

        var reply = BackendReply.ConnectionLost(request.Op);
        _world.Post(() => Deliver(reply, onReply));
    }

    private static byte[] Serialize(RequestFrame request)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer)) FrameWriter.Request(writer, request);
        return buffer.WrittenSpan.ToArray();
    }

    // Runs on the socket's reader thread: find the waiting handler now, deliver on the loop.
    private void OnFrame(IncomingFrame frame)
    {
        if (frame.IsPush)
        {
            var message = PushMessage.From(frame);
            _world.Post(() => DeliverPush(message));
            return;
        }

        PendingRequest? pending;
        lock (_gate)
        {
            if (_pending.Remove(frame.Rid, out var found)) pending = found;
            else pending = null;
        }

        if (pending is null)
        {
            _world.Post(() => _world.Log.Warning($"Backend reply to no waiting request (rid {frame.Rid}): {frame.ErrorsJson}"));
            return;
        }

        var reply = BackendReply.From(pending.Operation, frame);
        _world.Post(() => Deliver(reply, pending.OnReply));
    }

    private void OnUnreadable(string reason) => _world.Post(() => _world.Log.Warning($"Backend frame not read: {reason}"));

    private void OnLost(string reason)
    {
        lock (_gate) _socket = null;
        AnswerAllWaiting();
        Report(reason);
    }

    private void Report(string reason) => _world.Post(() =>
    {
        _world.Log.Error($"Backend connection lost: {reason}");
        ConnectionLost?.Invoke(reason);
    });

    private void AnswerAllWaiting()
    {
        List<PendingRequest> waiting;
        lock (_gate)
        {
            waiting = [.. _pending.OrderBy(entry => entry.Key).Select(entry => entry.Value)];
            _pending.Clear();
        }

        foreach (var pending in waiting)
        {
            var reply = BackendReply.ConnectionLost(pending.Operation);
            _world.Post(() => Deliver(reply, pending.OnReply));
        }
    }

    private void Deliver(BackendReply reply, Action<BackendReply>? onReply)
    {
        if (reply.HasErrors) _world.Log.Warning($"{reply.Operation} failed: {reply.ErrorsJson}");
        else _world.Log.Info($"{reply.Operation} done");
        onReply?.Invoke(reply);
    }

    private void DeliverPush(PushMessage message)
    {
        var handler = message.ShortCode switch
        {
            ShortCodes.MatchFound => _matchFound,
            ShortCodes.ChallengeStarted => _challengeStarted,
            _ => _slots.HandlerFor(message),
        };
        handler?.Invoke(message);
    }

    private sealed record PendingRequest(string Operation, Action<BackendReply>? OnReply);
}
