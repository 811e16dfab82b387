/*
 * Looks up the listener's connection once, then alternates between topping up the pushes in flight
 * and awaiting one arrival. Each push carries its sequence number and send time, which the
 * listener hands back as order check and latency.
 */
using System.Buffers;
using System.Diagnostics;
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Players;
using Ludo.Server.Push;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.PushBench;

/// <summary>Pushes from one silo's <see cref="IPushSender"/> to the listener, at most <c>window</c> ahead of what
/// arrived: pushes per second, and the time from encoding to arrival (with a window of 1, the path's own latency).</summary>
internal static class PushRun
{
    public static async Task<(double PerSecond, double P50Us, double P99Us)> MeasureAsync(WebApplication sendingSilo, PushListener listener, int pushes, int window)
    {
        var sender = sendingSilo.Services.GetRequiredService<IPushSender>();
        var address = await sendingSilo.Services.GetRequiredService<IGrainFactory>().GetGrain<IPlayerGrain>(listener.PlayerId).GetConnection()
            ?? throw new InvalidOperationException("the listener is not connected");
        var buffer = new ArrayBufferWriter<byte>(128);
        using var writer = new Utf8JsonWriter(buffer);
        var latencies = new double[pushes];
        var started = Stopwatch.GetTimestamp();
        var sent = 0;
        for (var received = 0; received < pushes; received++)
        {
            // With a window of 256 the first pass sends 0 to 255; each arrival then makes room for
            // one more, until all are sent and the rest drain.
            while (sent < pushes && sent - received < window)
            {
                buffer.ResetWrittenCount();
                writer.Reset(buffer);
                FrameWriter.Push(writer, ShortCodes.TimerMsg, [WireField.Of(DataKeys.Turn, sent), WireField.Of(DataKeys.MatchTimer, Stopwatch.GetTimestamp())]);
                // The next pass rewinds this buffer at once, so Send must have finished with the
                // memory when it returns.
                sender.Send(buffer.WrittenMemory, address);
                sent++;
            }

            var (sequence, latency) = await listener.NextPushAsync();
            // Arrivals must match the sending order exactly, so a lost, repeated or reordered push
            // ends the run.
            if (sequence != received)
            {
                throw new InvalidDataException($"push {sequence} arrived where {received} was due");
            }

            latencies[received] = latency;
        }

        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Array.Sort(latencies);
        // For 5,000 pushes these are the sorted entries 2,500 and 4,950. At least one push is
        // required, or there is no entry to read.
        return (pushes / seconds, latencies[pushes / 2], latencies[(int)(pushes * 0.99)]);
    }
}
