using Ludo.Engine;
using Ludo.Engine.Logging;
using Ludo.Game.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>One headless game client: a world on its manual clock, its developer log kept in memory, and a backend
/// client connected to the real server. Made on the test's thread, which is then the world's loop.</summary>
internal sealed class OnlineSeat : IDisposable
{
    private OnlineSeat(World world, BackendClient client, MemoryLogSink log)
    {
        World = world;
        Client = client;
        Log = log;
        client.ConnectionLost += reason => LossReports.Add(reason);
    }

    public World World { get; }

    public BackendClient Client { get; }

    public MemoryLogSink Log { get; }

    /// <summary>Every connection loss reported, in order.</summary>
    public List<string> LossReports { get; } = [];

    /// <summary>A world and a client that is not connected yet.</summary>
    public static OnlineSeat Unconnected()
    {
        var world = new World();
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        return new OnlineSeat(world, new BackendClient(world), log);
    }

    /// <summary>A client connected to <paramref name="server"/>.</summary>
    public static OnlineSeat Connected(TestServer server)
    {
        var seat = Unconnected();
        var connected = false;
        seat.Client.Connected += () => connected = true;
        seat.Client.Connect(server.WebSocketAddress);
        LoopPump.Until(seat.World, () => connected, "the client connects");
        return seat;
    }

    /// <summary>A client connected and signed in with <paramref name="token"/>.</summary>
    public static OnlineSeat SignedIn(TestServer server, string token)
    {
        var seat = Connected(server);
        var reply = seat.Await(done => seat.Client.SocialSignIn(token, true, true, true, true, done), "the sign-in reply");
        Assert.False(reply.HasErrors, reply.ErrorsJson);
        return seat;
    }

    /// <summary>Sends one request through <paramref name="send"/> and pumps the loop until its reply comes.</summary>
    public BackendReply Await(Action<Action<BackendReply>> send, string what)
    {
        BackendReply? reply = null;
        send(r => reply = r);
        LoopPump.Until(World, () => reply is not null, what);
        return reply!;
    }

    /// <summary>Keeps match found's match id and challenge started's challenge id in the prefs, as the menu does.</summary>
    public void KeepMatchIds()
    {
        Client.SetMatchFoundListener(m =>
        {
            if (m.TryGetText(DataKeys.MatchId, out var id)) World.Prefs.SetString(BackendPrefsKeys.MatchId, id);
        });
        Client.SetChallengeStartedListener(m =>
        {
            if (m.TryGetText(DataKeys.ChallengeInstanceId, out var id)) World.Prefs.SetString(BackendPrefsKeys.ChallengeId, id);
        });
    }

    public void Dispose() => Client.Dispose();
}
