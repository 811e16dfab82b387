using System.Buffers;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Players;
using Ludo.Server.Push;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Connections;

/// <summary>A signed-in player beside a test's misbehaving client, to show that it still gets replies and pushes.</summary>
internal sealed class Bystander(TestServer server, WireClient client, string playerId) : IAsyncDisposable
{
    public WireClient Client => client;

    public string PlayerId => playerId;

    public static async Task<Bystander> SignInAsync(TestServer server, string displayName)
    {
        var (client, playerId) = await SocialAccounts.SignedInAsync(server, displayName);
        return new Bystander(server, client, playerId);
    }

    /// <summary>Asserts the bystander's account still answers and a push sent through the player grain's address arrives.</summary>
    public async Task AssertUnaffectedAsync()
    {
        var account = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.Null(account.Errors);
        var marker = Guid.NewGuid().ToString("N");
        await Pushes.SendToPlayerAsync(server, playerId, ShortCodes.TimerMsg, [WireField.Of(DataKeys.MsgId, marker)]);
        var push = await client.NextPushAsync(ShortCodes.TimerMsg);
        Assert.True(push.Data.TryGetText(DataKeys.MsgId, out var received));
        Assert.Equal(marker, received);
    }

    public ValueTask DisposeAsync() => client.DisposeAsync();
}

/// <summary>Pushes as a grain does: encoded once, sent through the server's <see cref="IPushSender"/> to where the
/// player grain says the player is connected.</summary>
internal static class Pushes
{
    public static byte[] Encode(string shortCode, WireField[] data)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            FrameWriter.Push(writer, shortCode, data);
        }

        return buffer.WrittenSpan.ToArray();
    }

    public static async Task<ConnectionAddress> AddressOfAsync(TestServer server, string playerId)
    {
        var address = await server.Services.GetRequiredService<IGrainFactory>().GetGrain<IPlayerGrain>(playerId).GetConnection();
        Assert.True(address.HasValue, $"player {playerId} is connected");
        return address.Value;
    }

    public static async Task SendToPlayerAsync(TestServer server, string playerId, string shortCode, WireField[] data)
    {
        var address = await AddressOfAsync(server, playerId);
        server.Services.GetRequiredService<IPushSender>().Send(Encode(shortCode, data), address);
    }
}
