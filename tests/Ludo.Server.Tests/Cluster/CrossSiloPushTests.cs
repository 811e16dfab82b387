/*
 * Exercises the push sender between two live silos and towards a silo address that is not in the
 * cluster. Both tests sign players in over real sockets, look up their push addresses, hand
 * encoded frames to IPushSender and read what the sockets receive. Frames that should arrive are
 * checked on the socket, while dropped ones are checked through captured log lines.
 */
using Ludo.Protocol;
using Ludo.Server.Push;
using Ludo.Server.Tests.Connections;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Ludo.Server.Tests.Cluster;

/// <summary>A push sent on one silo to a socket held by the other goes through that silo's relay grain and arrives,
/// in the order sent, while the same frame reaches a socket of the sending silo directly.</summary>
public sealed class CrossSiloPushTests
{
    [Fact]
    public async Task PushesCrossToTheSiloThatHoldsTheSocketInOrder()
    {
        await using var silos = await TwoSilos.StartAsync();
        var (onFirst, firstPlayer) = await SocialAccounts.SignedInAsync(silos.First, "ona");
        var (onSecond, secondPlayer) = await SocialAccounts.SignedInAsync(silos.Second, "twyla");
        await using var first = onFirst;
        await using var second = onSecond;

        // Each address is looked up through the silo that does not hold the socket, and must still
        // name the one that does.
        var firstAddress = await Pushes.AddressOfAsync(silos.Second, firstPlayer);
        var secondAddress = await Pushes.AddressOfAsync(silos.First, secondPlayer);
        Assert.Equal(silos.First.Services.GetRequiredService<ILocalSiloDetails>().SiloAddress.ToParsableString(), firstAddress.Silo);
        Assert.NotEqual(firstAddress.Silo, secondAddress.Silo);

        const int count = 300;
        var fromSecond = silos.Second.Services.GetRequiredService<IPushSender>();
        for (var i = 0; i < count; i++)
        {
            // The loop index travels in the Turn field, so the last frame must read back as turn
            // 299, and a lost or swapped frame breaks the count.
            var frame = Pushes.Encode(ShortCodes.RollDiceMsg, [WireField.Of(DataKeys.Turn, i)]);
            fromSecond.Send(frame, [firstAddress, secondAddress]);
        }

        await AssertTurnsInOrderAsync(first, count);
        await AssertTurnsInOrderAsync(second, count);
    }

    [Fact]
    public async Task PushToASiloThatLeftIsDroppedAndTheSenderGoesOn()
    {
        var logs = new CapturedLogs();
        // A queue of only 4 frames lets the 50 sends below overfill it.
        await using var first = await TestServer.StartAsync(builder => builder.Logging.AddProvider(logs), "--Ludo:RelayQueueFrames=4");
        var (client, playerId) = await SocialAccounts.SignedInAsync(first, "stays");
        await using var stays = client;
        var address = await Pushes.AddressOfAsync(first, playerId);
        var sender = first.Services.GetRequiredService<IPushSender>();
        // Only the silo part differs from a live address, so the silo alone decides the frame's
        // fate.
        var gone = address with { Silo = "S127.0.0.1:1:1" };

        for (var i = 0; i < 50; i++)
        {
            sender.Send(Pushes.Encode(ShortCodes.ChatMsg, [WireField.Of(DataKeys.MsgId, "lost")]), gone);
        }

        // Sent after the lost frames to show that they neither block the sender nor reach this
        // socket: the first chat message read must be this one.
        sender.Send(Pushes.Encode(ShortCodes.ChatMsg, [WireField.Of(DataKeys.MsgId, "kept")]), address);

        Assert.True((await stays.NextPushAsync(ShortCodes.ChatMsg)).Data.TryGetText(DataKeys.MsgId, out var text));
        Assert.Equal("kept", text);
        // The log line may appear after the sends have returned, so it is polled for.
        await Eventually.HoldsAsync(() => Task.FromResult(logs.Lines.Any(line => line.Contains("for silo S127.0.0.1:1:1: its outbox was full", StringComparison.Ordinal))), "the full outbox being logged");
        Assert.Contains(logs.Lines, line => line.StartsWith("Warning", StringComparison.Ordinal) && line.Contains("frames for silo S127.0.0.1:1:1", StringComparison.Ordinal) && line.Contains("not in the cluster", StringComparison.Ordinal));
    }

    private static async Task AssertTurnsInOrderAsync(WireClient client, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var push = await client.NextPushAsync(ShortCodes.RollDiceMsg);
            Assert.True(push.Data.TryGetInt32(DataKeys.Turn, out var turn));
            Assert.Equal(i, turn);
        }
    }
}
