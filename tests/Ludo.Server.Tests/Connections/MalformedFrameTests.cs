/*
 * Sends broken, incomplete or oversized input to one shared server and checks how it is refused.
 * Text frames that fit the limit get an error reply, after which the same connection must answer a
 * further request. Frames too big or of binary type end in a close with a status and a reason.
 * Tests that refuse input also check a signed-in bystander where they have one, and two edge tests
 * cover a plain HTTP request and a frame of exactly the allowed size.
 */
using System.Net.WebSockets;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Connections;

/// <summary>Frames that are not requests of the protocol: a clear error reply to the rid when it was read (0 before),
/// the connection kept, and a signed-in player beside it unaffected. Frames that cannot be read close the connection
/// with a reason.</summary>
public sealed class MalformedFrameTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    /// <summary>
    /// Each row holds a label for failure messages, the raw frame, the rid the reply must carry and
    /// the error code. The rid is 0 where no whole number could be read, so "7" in quotes and 7.5
    /// both give 0. The frame cut short still gives 4, because its rid stands before the cut.
    /// </summary>
    public static TheoryData<string, string, long, string> Refused => new()
    {
        { "not JSON", "hello there", 0, ErrorCodes.Malformed },
        { "not an object", "[1,2,3]", 0, ErrorCodes.Malformed },
        { "a bare string", "\"SocialSignIn\"", 0, ErrorCodes.Malformed },
        { "cut short", "{\"rid\":4,\"op\":\"SocialSign", 4, ErrorCodes.Malformed },
        { "text after the object", "{\"rid\":5,\"op\":\"SocialSignIn\"} {}", 5, ErrorCodes.Malformed },
        { "unknown field", "{\"rid\":6,\"op\":\"SocialSignIn\",\"bogus\":1}", 6, ErrorCodes.Unknown },
        { "rid a string", "{\"rid\":\"7\",\"op\":\"SocialSignIn\"}", 0, ErrorCodes.Invalid },
        { "rid a fraction", "{\"rid\":7.5,\"op\":\"SocialSignIn\"}", 0, ErrorCodes.Invalid },
        { "op a number", "{\"rid\":8,\"op\":5}", 8, ErrorCodes.Invalid },
        { "attributes an array", "{\"rid\":9,\"op\":\"PlayerEvent\",\"eventKey\":\"BuyCoins\",\"attributes\":[1]}", 9, ErrorCodes.Invalid },
        { "attribute a boolean", "{\"rid\":10,\"op\":\"PlayerEvent\",\"eventKey\":\"BuyCoins\",\"attributes\":{\"num\":true}}", 10, ErrorCodes.Invalid },
        { "attribute nested", "{\"rid\":11,\"op\":\"PlayerEvent\",\"eventKey\":\"BuyCoins\",\"attributes\":{\"num\":{\"a\":1}}}", 11, ErrorCodes.Invalid },
        { "flag a string", "{\"rid\":12,\"op\":\"SocialSignIn\",\"accessToken\":\"t\",\"syncDisplayName\":\"yes\"}", 12, ErrorCodes.Invalid },
        { "missing op", "{\"rid\":13}", 13, ErrorCodes.Missing },
        { "unknown op", "{\"rid\":14,\"op\":\"Teleport\"}", 14, ErrorCodes.UnknownOperation },
        { "player event before sign-in", "{\"rid\":15,\"op\":\"PlayerEvent\",\"eventKey\":\"BuyCoins\",\"attributes\":{\"num\":1}}", 15, ErrorCodes.NotSignedIn },
        { "sign-in without a token", "{\"rid\":16,\"op\":\"SocialSignIn\"}", 16, ErrorCodes.Missing },
    };

    /// <summary>
    /// Runs once per row: the frame goes out as raw text, so it reaches the server with its faults
    /// intact.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public async Task BadFrameGetsAnErrorReplyAndTheConnectionWorksOn(string what, string frame, long rid, string code)
    {
        // The server is shared by the whole class, so eight random hex digits keep this player's
        // name apart from those of other runs.
        await using var bystander = await Bystander.SignInAsync(fixture.Server, "by" + Guid.NewGuid().ToString("N")[..8]);
        await using var client = await WireClient.ConnectAsync(fixture.Server);

        // The wait for the reply is set up before the frame is sent, so that a quick answer finds
        // someone waiting for its rid.
        var reply = client.ReplyToAsync(rid);
        await client.SendRawAsync(frame);

        var error = (await reply).Errors;
        Assert.True(error is not null, $"{what}: an error reply");
        Assert.Equal(code, error.Value.Code);
        Assert.False(string.IsNullOrWhiteSpace(error.Value.Message), $"{what}: the error says why");
        // An operation the server does not know is a cheap probe: the unknown-operation code shows
        // that the connection still reads, parses and answers.
        var next = await client.RequestAsync(new RequestFrame { Op = "Teleport" });
        Assert.Equal(ErrorCodes.UnknownOperation, next.Errors?.Code);
        await bystander.AssertUnaffectedAsync();
    }

    [Fact]
    public async Task PlayerEventOfAnUnknownKeyIsRefused()
    {
        await using var player = await Bystander.SignInAsync(fixture.Server, "ev" + Guid.NewGuid().ToString("N")[..8]);

        // The dice and turn keys are defined in the protocol, yet as player events they must be
        // refused just like an invented key.
        foreach (var key in new[] { "Teleport", EventKeys.RollDice, EventKeys.EndTurn })
        {
            var reply = await player.Client.RequestAsync(new RequestFrame { Op = Operations.PlayerEvent, EventKey = key });
            Assert.Equal(ErrorCodes.UnknownEvent, reply.Errors?.Code);
        }

        // With no key at all the answer is the missing-field code, not the unknown-event code used
        // for a key that is present.
        var missing = await player.Client.RequestAsync(new RequestFrame { Op = Operations.PlayerEvent });
        Assert.Equal(ErrorCodes.Missing, missing.Errors?.Code);
        await player.AssertUnaffectedAsync();
    }

    /// <summary>
    /// The label also picks the frame to send in the test below, so renaming "oversize" here
    /// without changing the comparison there would send the binary frame instead.
    /// </summary>
    public static TheoryData<string, WebSocketCloseStatus, string> Unreadable => new()
    {
        { "oversize", WebSocketCloseStatus.MessageTooBig, $"at most {ServerFixture.MaxFrameBytes} bytes" },
        { "binary", WebSocketCloseStatus.InvalidMessageType, "binary" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public async Task UnreadableFrameClosesWithAReason(string what, WebSocketCloseStatus status, string reasonPart)
    {
        await using var bystander = await Bystander.SignInAsync(fixture.Server, "cl" + Guid.NewGuid().ToString("N")[..8]);
        await using var client = await WireClient.ConnectAsync(fixture.Server);

        if (what == "oversize")
        {
            // The 2048 letters alone fill the limit; the 15 characters before them and the 2 after
            // make 2065 bytes, 17 too many.
            await client.SendRawAsync("{\"rid\":1,\"op\":\"" + new string('a', ServerFixture.MaxFrameBytes) + "\"}");
        }
        else
        {
            await client.SendBinaryAsync(new byte[] { 1, 2, 3 });
        }

        // Status and reason are read after the close has been seen, since they are what the server
        // sent with it.
        await client.WaitClosedAsync();
        Assert.Equal(status, client.Closed.Status);
        Assert.Contains(reasonPart, client.Closed.Reason, StringComparison.Ordinal);
        await bystander.AssertUnaffectedAsync();
    }

    [Fact]
    public async Task PlainHttpRequestToTheSocketPathIsRefused()
    {
        using var http = new HttpClient { BaseAddress = fixture.Server.BaseAddress };

        // Without its leading slash the path is resolved relative to the base address.
        var response = await http.GetAsync(HttpPaths.WebSocket.TrimStart('/'));

        Assert.Equal(System.Net.HttpStatusCode.BadRequest, response.StatusCode);
        Assert.Contains("WebSocket", await response.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task FrameJustAtTheLimitIsRead()
    {
        await using var client = await WireClient.ConnectAsync(fixture.Server);
        var head = "{\"rid\":3,\"op\":\"";
        var tail = "\"}";
        // The wrapper takes 15 + 2 characters, which leaves 2048 - 17 = 2031 letters. All of them
        // are ASCII, so characters and bytes count the same and the frame is exactly 2048 bytes.
        var frame = head + new string('a', ServerFixture.MaxFrameBytes - head.Length - tail.Length) + tail;

        var reply = client.ReplyToAsync(3);
        await client.SendRawAsync(frame);

        // An unknown operation is the wanted outcome: the server must have read the whole frame to
        // judge its op, where one over the limit would have closed the connection.
        Assert.Equal(ErrorCodes.UnknownOperation, (await reply).Errors?.Code);
    }
}
