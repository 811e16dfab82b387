/*
 * Signs in one client that keeps reading and one raw socket that never reads, then watches the
 * player grains to see which connection the server gives up.
 */
using System.Net.WebSockets;
using System.Text;
using Ludo.Protocol;
using Ludo.Server.Players;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Connections;

/// <summary>A peer that stops answering (it neither reads nor closes) fails the server's keep-alive ping and is
/// dropped, so its player counts as disconnected; a client that reads keeps its connection through the same pings.</summary>
public sealed class DeadClientTests
{
    [Fact]
    public async Task PeerThatStopsAnsweringPingsIsDropped()
    {
        // With a ping each second and three seconds to answer it, the silent peer should be
        // dropped after about four seconds.
        await using var server = await TestServer.StartAsync("--Ludo:KeepAliveInterval=00:00:01", "--Ludo:KeepAliveTimeout=00:00:03");
        var (alive, aliveId) = await SocialAccounts.SignedInAsync(server, "alive");
        await using var aliveClient = alive;
        var (token, _) = await SocialAccounts.CreateAsync(server, "silent");
        // ClientWebSocket handles pings only while a receive is pending, so never calling
        // ReceiveAsync leaves them unanswered.
        using var silent = new ClientWebSocket();
        using var patience = new CancellationTokenSource(WireClient.Patience);
        await silent.ConnectAsync(server.WebSocketAddress, patience.Token);
        await silent.SendAsync(Encoding.UTF8.GetBytes($"{{\"rid\":1,\"op\":\"SocialSignIn\",\"accessToken\":\"{token}\"}}"), WebSocketMessageType.Text, true, patience.Token);
        // The sign-in reply is never read, so the player id is found through the token's account
        // instead.
        var account = await server.Services.GetRequiredService<Ludo.Server.Social.ISocialSignIn>().AccountOfTokenAsync(token);
        var player = await server.Services.GetRequiredService<Ludo.Server.Storage.IGameStore>().GetOrCreatePlayerAsync(account!.SocialId, account.DisplayName, 0, 0);
        var grains = server.Services.GetRequiredService<IGrainFactory>();
        var silentGrain = grains.GetGrain<IPlayerGrain>(player.PlayerId);
        // Without waiting for the connection to appear first, the null check below could pass
        // before the sign-in was handled.
        await Eventually.HoldsAsync(async () => await silentGrain.GetConnection() is not null, "the silent client signing in");

        await Eventually.HoldsAsync(async () => await silentGrain.GetConnection() is null, "the silent peer being dropped after its unanswered ping");

        Assert.NotNull(await grains.GetGrain<IPlayerGrain>(aliveId).GetConnection());
        // An unknown operation is enough here: its error reply shows that the socket still works
        // both ways.
        Assert.Equal(ErrorCodes.UnknownOperation, (await alive.RequestAsync(new RequestFrame { Op = "Teleport" })).Errors?.Code);
    }
}
