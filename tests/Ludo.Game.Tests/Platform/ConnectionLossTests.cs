/*
 * Runs a backend client against a real test server, or against none, and checks what its callers
 * are told when the connection ends or never opens. A test sends requests, then LoopPump advances
 * the world's frames until the expected reply or loss report arrives. Replies are delivered only
 * while frames advance, so the pump has to stand between a request and the assertion on its reply.
 * Handlers add to lists instead of setting a flag, which lets the counts tell a missing delivery
 * from a doubled one.
 */
using System.Net;
using System.Net.Sockets;
using Ludo.Game.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Platform;

/// <summary>A connection that is lost, never opened or not there yet: reported once, and no reply handler waits
/// forever.</summary>
public sealed class ConnectionLossTests
{
    /// <summary>
    /// Real time pumped after the expected result has come. An Assert.Single or Assert.Empty after
    /// it proves only that nothing extra arrived within these 300 ms.
    /// </summary>
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(300);

    [Fact]
    public async Task AServerThatClosesTheSocketLeavesNoHandlerWaiting()
    {
        await using var server = await TestServer.StartAsync();
        var (token, _) = await SocialStandIn.CreateAsync(server, "cara3");
        using var seat = OnlineSeat.SignedIn(server, token);
        var replies = new List<BackendReply>();

        // The server closes a socket that sends a frame over its limit, so this request is never answered.
        seat.Client.PlayerEvent(EventKeys.BuyCoins, new EventAttributes().Text(Attributes.Id, new string('x', 20_000)), replies.Add);
        LoopPump.Until(seat.World, () => replies.Count > 0, "the waiting handler is answered");
        LoopPump.For([seat.World], Settle);

        var lost = replies.Single();
        Assert.Equal(BackendReply.ConnectionLostCode, lost.Error?.Code);
        Assert.Equal(Operations.PlayerEvent, lost.Operation);
        Assert.Single(seat.LossReports);
        // Ties the loss to the size limit: the 20,000 character id must be what closed the socket,
        // not some other drop.
        Assert.Contains("MessageTooBig", seat.LossReports[0]);
        Assert.False(seat.Client.IsConnected);
    }

    [Fact]
    public async Task AServerStoppedMidSessionIsReportedOnceAndAnswersEveryHandlerOnce()
    {
        // Held without a using declaration because stopping the server is itself a step of this
        // test.
        var server = await TestServer.StartAsync();
        var (token, _) = await SocialStandIn.CreateAsync(server, "dan4");
        var seat = OnlineSeat.SignedIn(server, token);
        var answers = new Dictionary<int, List<BackendReply>>();
        // No frame runs between these sends, so all 20 handlers are still waiting when the stop
        // begins. Each request has its own list, so a second answer shows up against the request
        // that got it.
        for (var i = 0; i < 20; i++)
        {
            var list = answers[i] = [];
            seat.Client.AccountDetails(list.Add);
        }

        await server.DisposeAsync();
        // The awaited stop may resume on another thread; that thread now runs the loop.
        seat.World.BindLoopThread();
        LoopPump.Until(seat.World, () => seat.LossReports.Count > 0, "the loss is reported");
        LoopPump.Until(seat.World, () => answers.Values.All(list => list.Count > 0), "every handler is answered");
        var after = new List<BackendReply>();
        seat.Client.GameFriends(after.Add);
        // The handler must not run inside the call itself, even though the client already knows
        // the connection is gone; the answer comes with a later frame.
        Assert.Empty(after);
        LoopPump.Until(seat.World, () => after.Count > 0, "a request after the loss is answered");
        LoopPump.For([seat.World], Settle);

        Assert.Single(seat.LossReports);
        Assert.All(answers.Values, list => Assert.Single(list));
        // The server may have answered some requests before it stopped, so only replies that carry
        // errors must have the lost code.
        Assert.All(answers.Values.Select(list => list[0]).Where(r => r.HasErrors), r => Assert.Equal(BackendReply.ConnectionLostCode, r.Error?.Code));
        Assert.Equal(BackendReply.ConnectionLostCode, after.Single().Error?.Code);
        Assert.Single(seat.Log.Texts, line => line.StartsWith("Backend connection lost", StringComparison.Ordinal));
        seat.Dispose();
    }

    [Fact]
    public void RequestsBeforeConnectAreAnsweredOnTheLoopWithTheLostReply()
    {
        using var seat = OnlineSeat.Unconnected();
        var replies = new List<BackendReply>();
        // Starts true and is and-ed inside the handler, so it would stay true if the handler never
        // ran; the check on the two operations below rules that out.
        var onLoop = true;

        seat.Client.AccountDetails(r =>
        {
            onLoop &= seat.World.IsLoopThread;
            replies.Add(r);
        });
        seat.Client.Matchmaking(MatchShortCodes.OneVsOne, 500, replies.Add);
        // Counted before the first frame, to show that neither request was answered inside its own
        // call. The single 1/60 s step that follows must then deliver both, in the order sent.
        var beforeAFrame = replies.Count;
        seat.World.Advance(1f / 60f);

        Assert.Equal(0, beforeAFrame);
        Assert.True(onLoop);
        Assert.Equal([Operations.AccountDetails, Operations.Matchmaking], replies.Select(r => r.Operation));
        Assert.All(replies, r => Assert.Equal(BackendReply.ConnectionLostCode, r.Error?.Code));
        Assert.All(replies, r => Assert.Equal("""{"code":"CONNECTION_LOST","message":"connection lost"}""", r.ErrorsJson));
        // A connection that never opened cannot be lost, so the handlers are answered without a
        // loss report.
        Assert.Empty(seat.LossReports);
    }

    [Fact]
    public void AFailedConnectIsReportedOnce()
    {
        using var seat = OnlineSeat.Unconnected();
        var connected = false;
        seat.Client.Connected += () => connected = true;

        // The refusal does not surface here as an exception; it arrives later, through the loss
        // report.
        seat.Client.Connect(new Uri($"ws://127.0.0.1:{ClosedPort()}/ws"));
        LoopPump.Until(seat.World, () => seat.LossReports.Count > 0, "the failed connect is reported");
        LoopPump.For([seat.World], Settle);

        Assert.Single(seat.LossReports);
        Assert.StartsWith("could not connect", seat.LossReports[0]);
        Assert.False(connected);
        Assert.False(seat.Client.IsConnected);
    }

    [Theory]
    [InlineData("http://127.0.0.1:1/ws")]
    [InlineData("file:///tmp/ws")]
    public void AUrlThatIsNoWebSocketIsRefused(string url)
    {
        using var seat = OnlineSeat.Unconnected();

        // A wrong scheme is refused inside the call, so no frame has to run.
        var error = Assert.Throws<ArgumentException>(() => seat.Client.Connect(new Uri(url)));

        Assert.Contains("ws://", error.Message);
    }

    [Fact]
    public async Task ClosingTheClientAnswersWaitingHandlersWithoutReportingALoss()
    {
        await using var server = await TestServer.StartAsync();
        using var seat = OnlineSeat.Connected(server);
        var replies = new List<BackendReply>();

        seat.Client.AccountDetails(replies.Add);
        // Closes before any frame has run, so the handler is still waiting. The seat's own using
        // disposes the client again at the end, so a second Dispose must be harmless.
        seat.Client.Dispose();
        LoopPump.Until(seat.World, () => replies.Count > 0, "the waiting handler is answered");
        LoopPump.For([seat.World], Settle);

        Assert.Single(replies);
        Assert.Empty(seat.LossReports);
    }

    [Fact]
    public async Task ClosingWhileConnectingLeavesNoConnectionAndTheClientCanConnectAgain()
    {
        await using var server = await TestServer.StartAsync();
        using var seat = OnlineSeat.Unconnected();

        seat.Client.Connect(server.WebSocketAddress);
        seat.Client.Dispose();
        LoopPump.For([seat.World], Settle);
        // Read after the settling time, so that a handshake finishing late, after the close, would
        // be caught.
        var openAfterClose = seat.Client.IsConnected;
        seat.Client.Connect(server.WebSocketAddress);
        LoopPump.Until(seat.World, () => seat.Client.IsConnected, "the second connect");
        var reply = seat.Await(done => seat.Client.AccountDetails(done), "a reply on the new connection");

        Assert.False(openAfterClose);
        // This code comes from the server, as a client without a connection would answer with the
        // lost code. It therefore proves a full round trip on the second connection.
        Assert.Equal(ErrorCodes.NotSignedIn, reply.Error?.Code);
        Assert.Empty(seat.LossReports);
    }

    // A loopback port that nothing listens on: bound, read and released.
    private static int ClosedPort()
    {
        // Port 0 lets the system pick a free port, whose number can be read only once the listener
        // has started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
