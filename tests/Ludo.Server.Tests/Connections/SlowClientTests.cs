/*
 * Signs a player in on a socket that is never read, then floods it with large pushes until the
 * server gives up on it. The test cannot learn the player id from a reply, so it looks it up
 * through the server's own services. The drop is then checked in four places: the connection
 * registry, the player grain, a bystander that must still be served, and the log.
 */
using System.Net.WebSockets;
using System.Text;
using Ludo.Protocol;
using Ludo.Server.Players;
using Ludo.Server.Push;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Ludo.Server.Tests.Connections;

/// <summary>A client that stops reading fills its send queue; the server drops that connection instead of waiting
/// for it, so the sender (a grain, in play) never blocks and other players still get their pushes; the log says why.</summary>
public sealed class SlowClientTests
{
    [Fact]
    public async Task ClientThatStopsReadingIsDroppedAndOthersGoOn()
    {
        var logs = new CapturedLogs();
        await using var server = await TestServer.StartAsync(builder => builder.Logging.AddProvider(logs), "--Ludo:SendQueueFrames=8");
        await using var reader = await Bystander.SignInAsync(server, "reads");
        var (token, _) = await SocialAccounts.CreateAsync(server, "stalls");
        // A bare socket is used because the test never receives on it, so even the sign-in reply
        // stays unread.
        using var stalled = new ClientWebSocket();
        using var patience = new CancellationTokenSource(WireClient.Patience);
        await stalled.ConnectAsync(server.WebSocketAddress, patience.Token);
        await stalled.SendAsync(Encoding.UTF8.GetBytes($"{{\"rid\":1,\"op\":\"SocialSignIn\",\"accessToken\":\"{token}\"}}"), WebSocketMessageType.Text, true, patience.Token);
        // The token leads to the social account and that to the player, which gives the id that
        // the unread reply would have told.
        var accountId = await server.Services.GetRequiredService<Ludo.Server.Social.ISocialSignIn>().AccountOfTokenAsync(token);
        var player = await server.Services.GetRequiredService<Ludo.Server.Storage.IGameStore>().GetOrCreatePlayerAsync(accountId!.SocialId, accountId.DisplayName, 0, 0);
        var grain = server.Services.GetRequiredService<IGrainFactory>().GetGrain<IPlayerGrain>(player.PlayerId);
        // The sign-in was sent without waiting for an answer, so the grain has to be polled before
        // its address can be taken.
        await Eventually.HoldsAsync(async () => await grain.GetConnection() is not null, "the stalled client signing in");
        var address = (await grain.GetConnection())!.Value;
        var registry = server.Services.GetRequiredService<ConnectionRegistry>();
        // Counted once both connections are open, so a lower number later means that one was
        // dropped.
        var open = registry.Count;

        var sender = server.Services.GetRequiredService<IPushSender>();
        // Large frames fill the network buffers quickly; until those are full, the server can keep
        // writing and its queue of 8 does not back up.
        var big = Pushes.Encode(ShortCodes.ChatMsg, [WireField.Of(DataKeys.MsgId, new string('x', 60_000))]);
        // The loop stops as soon as the count changes. The cap of 2,000 sends, about 120 MB of
        // text, keeps it finite if no drop ever comes.
        for (var i = 0; i < 2_000 && registry.Count == open; i++)
        {
            sender.Send(big, address);
        }

        await Eventually.HoldsAsync(() => Task.FromResult(registry.Count < open), "the stalled connection being dropped");
        await Eventually.HoldsAsync(async () => await grain.GetConnection() is null, "the player grain hearing of the drop");
        await reader.AssertUnaffectedAsync();
        // The log line must name the player and the configured limit of 8, so that the cause of
        // the drop can be found from the log alone.
        Assert.Contains(logs.Lines, line => line.StartsWith("Warning", StringComparison.Ordinal) && line.Contains($"player {player.PlayerId} dropped: its send queue of 8 frames is full", StringComparison.Ordinal));
    }
}
