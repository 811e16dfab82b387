using Ludo.PushBench;

// Pushes from a silo to a socket it holds (straight into the send queue) and to a socket of the other silo (through
// that silo's relay grain), on two silos of one cluster in this process: one line of figures.
var pushes = args.Length == 2 && args[0] == "--pushes" && int.TryParse(args[1], out var n) && n > 0 ? n : 100_000;
if (args.Length != 0 && args.Length != 2)
{
    Console.Error.WriteLine("usage: dotnet run -c Release --project bench/Ludo.PushBench -- [--pushes N]");
    return 2;
}

await using var silos = await TwoSilos.StartAsync();
await using var listener = await PushListener.SignInAsync(silos.First, "bench");
const int Stream = 256;
var pings = Math.Min(pushes, 5_000);
var localStream = await PushRun.MeasureAsync(silos.First, listener, pushes, Stream);
var relayStream = await PushRun.MeasureAsync(silos.Second, listener, pushes, Stream);
var localPing = await PushRun.MeasureAsync(silos.First, listener, pings, 1);
var relayPing = await PushRun.MeasureAsync(silos.Second, listener, pings, 1);
Console.WriteLine($"push pushes={pushes} window={Stream} local_per_s={localStream.PerSecond:F0} relay_per_s={relayStream.PerSecond:F0} " +
                  $"one_at_a_time={pings} local_p50_us={localPing.P50Us:F0} local_p99_us={localPing.P99Us:F0} " +
                  $"relay_p50_us={relayPing.P50Us:F0} relay_p99_us={relayPing.P99Us:F0}");
return 0;
