/*
 * Lets a test push to a player without going through a game: it asks the player grain for the
 * current connection, encodes the frame and hands the bytes to the server's push sender.
 */
using System.Buffers;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Players;
using Ludo.Server.Push;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Server.Tests.Connections;

/// <summary>Pushes as a grain does: encoded once, sent through the server's <see cref="IPushSender"/> to where the
/// player grain says the player is connected.</summary>
internal static class Pushes
{
    public static byte[] Encode(string shortCode, WireField[] data)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds output back until it is flushed, which its disposal does, so the block
        // must end before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            FrameWriter.Push(writer, shortCode, data);
        }

        return buffer.WrittenSpan.ToArray();
    }

    public static async Task<ConnectionAddress> AddressOfAsync(TestServer server, string playerId)
    {
        var address = await server.Services.GetRequiredService<IGrainFactory>().GetGrain<IPlayerGrain>(playerId).GetConnection();
        // A player without a connection fails the test here with a clear message, instead of a
        // push that never arrives.
        Assert.True(address.HasValue, $"player {playerId} is connected");
        return address.Value;
    }

    public static async Task SendToPlayerAsync(TestServer server, string playerId, string shortCode, WireField[] data)
    {
        var address = await AddressOfAsync(server, playerId);
        server.Services.GetRequiredService<IPushSender>().Send(Encode(shortCode, data), address);
    }
}
