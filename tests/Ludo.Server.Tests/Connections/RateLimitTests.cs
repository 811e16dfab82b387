/*
 * Starts a server with a small request allowance, sends 40 requests without waiting for replies,
 * and counts which were answered and which refused. The flooding connection must later be answered
 * normally again, while a bystander on the same server notices nothing.
 */
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Connections;

/// <summary>A flood of requests gets "RATE_LIMITED" replies past the burst; the connection stays open and is answered
/// again once the bucket has refilled; another player is unaffected.</summary>
public sealed class RateLimitTests
{
    private const int Burst = 5;
    private const int PerSecond = 20;

    [Fact]
    public async Task FloodIsLimitedAndTheConnectionRecovers()
    {
        await using var server = await TestServer.StartAsync($"--Ludo:RequestBurst={Burst}", $"--Ludo:RequestsPerSecond={PerSecond}");
        await using var bystander = await Bystander.SignInAsync(server, "calm");
        await using var flooder = await WireClient.ConnectAsync(server);

        var replies = new List<Task<IncomingFrame>>();
        for (var rid = 1; rid <= 40; rid++)
        {
            // Each reply is awaited by its rid, registered before the send, and collected later so
            // that the flood is not slowed by round trips.
            replies.Add(flooder.ReplyToAsync(rid));
            await flooder.SendRawAsync($"{{\"rid\":{rid},\"op\":\"Teleport\"}}");
        }

        // The results keep the order of the tasks, so the first five codes belong to rids 1 to 5,
        // the burst.
        var codes = (await Task.WhenAll(replies)).Select(reply => reply.Errors?.Code).ToList();
        Assert.All(codes.Take(Burst), code => Assert.Equal(ErrorCodes.UnknownOperation, code));
        Assert.Contains(ErrorCodes.RateLimited, codes);
        // Tokens refill during the flood, so the exact number answered varies; at most 29 of the
        // 40 may get through.
        Assert.True(codes.Count(code => code == ErrorCodes.UnknownOperation) < 40 - 10, string.Join(",", codes));

        await bystander.AssertUnaffectedAsync();
        Assert.Equal(ErrorCodes.UnknownOperation, await AnsweredAgainAsync(flooder));
    }

    private static async Task<string?> AnsweredAgainAsync(WireClient client)
    {
        using var patience = new CancellationTokenSource(WireClient.Patience);
        while (true)
        {
            var reply = await client.RequestAsync(new RequestFrame { Op = "Teleport" });
            if (reply.Errors?.Code != ErrorCodes.RateLimited)
            {
                return reply.Errors?.Code;
            }

            // At 20 requests a second one token takes 1000 / 20 = 50 ms to return. The token
            // source ends the loop with a cancellation if recovery takes too long.
            await Task.Delay(TimeSpan.FromMilliseconds(1000.0 / PerSecond), TimeProvider.System, patience.Token);
        }
    }
}
