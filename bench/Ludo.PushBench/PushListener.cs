/*
 * Creates a social account over HTTP, opens a WebSocket to the same server and signs in with the
 * account's token. After that NextPushAsync takes one frame at a time and turns the timestamp
 * inside it into a latency. The stamp is a raw Stopwatch value, so it means something only when
 * the sender reads the same clock, as it does in this process. Reads share one buffer, so only one
 * may be in progress at a time.
 */
using System.Diagnostics;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Ludo.Protocol;
using Microsoft.AspNetCore.Builder;

namespace Ludo.PushBench;

/// <summary>A signed-in WebSocket client that reads pushes and notes, for each, the time since the stamp it carries.</summary>
internal sealed class PushListener : IAsyncDisposable
{
    /// <summary>
    /// One such span covers connecting and sending the sign-in together; each frame read starts a
    /// fresh one.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ClientWebSocket _socket;
    private readonly byte[] _buffer = new byte[4096];

    private PushListener(ClientWebSocket socket, string playerId)
    {
        _socket = socket;
        PlayerId = playerId;
    }

    public string PlayerId { get; }

    public static async Task<PushListener> SignInAsync(WebApplication server, string displayName)
    {
        var baseAddress = TwoSilos.BaseAddressOf(server);
        using var http = new HttpClient { BaseAddress = baseAddress };
        // The leading slash goes so that the path resolves relative to the base address, which
        // ends in a slash.
        var created = await http.PostAsJsonAsync(HttpPaths.SocialAccounts.TrimStart('/'),
            new Dictionary<string, string> { [HttpFields.DisplayName] = displayName, [HttpFields.Password] = "bench password 1" });
        created.EnsureSuccessStatusCode();
        using var body = JsonDocument.Parse(await created.Content.ReadAsStringAsync());
        var token = body.RootElement.GetProperty(HttpFields.AccessToken).GetString()!;

        var socket = new ClientWebSocket();
        using var timeout = new CancellationTokenSource(Patience);
        await socket.ConnectAsync(new Uri($"ws://{baseAddress.Authority}{HttpPaths.WebSocket}"), timeout.Token);
        // The player id is known only from the reply, so this first listener exists just to read
        // it. It shares its socket with the one returned below and must therefore not be disposed.
        var listener = new PushListener(socket, "");
        await socket.SendAsync(Encoding.UTF8.GetBytes($"{{\"rid\":1,\"op\":\"{Operations.SocialSignIn}\",\"accessToken\":\"{token}\"}}"),
            WebSocketMessageType.Text, true, timeout.Token);
        var reply = await listener.NextAsync();
        // The first frame to arrive is taken as the sign-in reply.
        if (reply.Errors is not null || !reply.Data.TryGetText(AccountFields.UserId, out var playerId))
        {
            throw new InvalidOperationException($"sign-in failed: {reply.JsonText}");
        }

        return new PushListener(socket, playerId);
    }

    /// <summary>Reads the next push and returns its sequence number and the microseconds since its stamp.</summary>
    public async Task<(int Sequence, double LatencyUs)> NextPushAsync()
    {
        var frame = await NextAsync();
        // Taken after NextAsync has decoded the frame, so the latency includes parsing.
        var arrived = Stopwatch.GetTimestamp();
        if (!frame.IsPush || !frame.Data.TryGetInt32(DataKeys.Turn, out var sequence) || !frame.Data.TryGet(DataKeys.MatchTimer, out var stamp))
        {
            throw new InvalidDataException($"not a bench push: {frame.JsonText}");
        }

        // At 10,000,000 ticks a second, a stamp of 1,000 and an arrival at 3,500 give 250
        // microseconds.
        return (sequence, Stopwatch.GetElapsedTime(stamp.Number, arrived).TotalMicroseconds);
    }

    public async ValueTask DisposeAsync()
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try
        {
            // Sends the close frame without waiting for the server's answer, and gives up after
            // two seconds.
            await _socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "done", timeout.Token);
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // The server may have gone first.
        }

        _socket.Dispose();
    }

    private async Task<IncomingFrame> NextAsync()
    {
        using var timeout = new CancellationTokenSource(Patience);
        var length = 0;
        while (true)
        {
            var result = await _socket.ReceiveAsync(_buffer.AsMemory(length), timeout.Token);
            // A message may come in pieces, each placed after the last: 1,000 then 300 bytes make
            // 1,300. Decoding waits for the end, so a character split between two pieces stays
            // whole.
            length += result.Count;
            if (result.EndOfMessage)
            {
                var text = Encoding.UTF8.GetString(_buffer, 0, length);
                return IncomingReader.TryRead(text, out var frame, out var reason) ? frame : throw new InvalidDataException(reason);
            }
        }
    }
}
