/*
 * Runs a worker as a loop over commands: RunAsync reads one line, HandleAsync picks the step, and
 * the report is written before the next line is read, so steps do not overlap. Setup has to come
 * first, since it creates the shared WorkerContext and the connected clients; matchmaking then
 * seats them, and the window measures them while they play on their own. WatchAsync runs beside
 * the loop from the end of setup until StopAsync sets Stopping, on the exit command or at the end
 * of input. Both it and WindowAsync count lost pushes in the context's tally.
 */
using System.Diagnostics;
using System.Text.Json;
using Ludo.LoadTest.Control;

namespace Ludo.LoadTest.Worker;

/// <summary>A worker process: reads commands from standard input and answers each with one report line on standard
/// output (its diagnostics go to standard error). It holds a share of the run's players.</summary>
internal sealed class LoadWorker
{
    private const int SetupConcurrency = 32;
    private static readonly TimeSpan SeatPatience = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan Drain = TimeSpan.FromSeconds(5);

    private readonly List<PlayerClient> _clients = [];
    private WorkerContext? _context;

    public static async Task<int> RunAsync()
    {
        var worker = new LoadWorker();
        while (await Console.In.ReadLineAsync() is { } line)
        {
            var command = JsonSerializer.Deserialize(line, ControlJson.Default.WorkerCommand)
                ?? throw new FormatException($"not a command: {line}");
            if (command.Command == WorkerCommands.Exit)
            {
                await worker.StopAsync();
                return 0;
            }

            WorkerReport report;
            try
            {
                report = await worker.HandleAsync(command);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // A failed step becomes a report and the loop goes on, so whoever sent the command
                // still gets its one line back.
                report = new WorkerReport(WorkerReports.Failed) { Failure = $"{command.Command}: {error.GetType().Name}: {error.Message}" };
            }

            Console.Out.WriteLine(JsonSerializer.Serialize(report, ControlJson.Default.WorkerReport));
            await Console.Out.FlushAsync();
        }

        await worker.StopAsync();
        return 0;
    }

    private Task<WorkerReport> HandleAsync(WorkerCommand command) => command.Command switch
    {
        WorkerCommands.Setup => SetupAsync(command),
        WorkerCommands.Matchmake => MatchmakeAsync(),
        WorkerCommands.Window => WindowAsync(command),
        _ => throw new FormatException($"unknown command \"{command.Command}\""),
    };

    private async Task<WorkerReport> SetupAsync(WorkerCommand command)
    {
        var server = new Uri(command.ServerUrl);
        // Idle HTTP connections close soon after the setup, so the server's open files are left to the game's sockets.
        var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = SetupConcurrency, PooledConnectionIdleTimeout = TimeSpan.FromSeconds(2) })
        {
            BaseAddress = server,
            Timeout = WorkerContext.Patience,
        };
        var context = _context = new WorkerContext(server, command.ThinkMs, command.Stake, http);
        var known = SocialLogin.ReadAll(command.LoginsFile);
        // One slot per player, so the parallel bodies each write their own index and need no lock.
        var clients = new PlayerClient?[command.Players];
        var created = new string?[command.Players];
        await Parallel.ForAsync(0, command.Players, new ParallelOptions { MaxDegreeOfParallelism = SetupConcurrency }, async (i, _) =>
        {
            // With FirstPlayer 100 and prefix "a", i = 3 is player 103, named "Lap103"; the name
            // is the key into the known logins, so the same prefix and numbers reuse accounts.
            var player = command.FirstPlayer + i;
            var name = AccountMaker.NameOf(command.NamePrefix, player);
            if (!known.TryGetValue(name, out var login))
            {
                login = await AccountMaker.CreateAsync(http, name);
                created[i] = login.ToLine();
            }

            var client = new PlayerClient(context, login, player);
            await client.ConnectAsync();
            clients[i] = client;
        });
        // Reached only when all players connected: an exception in one body ends the setup first,
        // and the list stays as it was.
        _clients.AddRange(clients.OfType<PlayerClient>());
        _ = WatchAsync(context);
        return new WorkerReport(WorkerReports.SignedIn)
        {
            Players = _clients.Count,
            NewLogins = [.. created.OfType<string>()],
        };
    }

    private async Task<WorkerReport> MatchmakeAsync()
    {
        await Parallel.ForEachAsync(_clients, new ParallelOptions { MaxDegreeOfParallelism = SetupConcurrency },
            async (client, _) => await client.JoinFirstMatchAsync());
        var seated = Task.WhenAll(_clients.Select(client => client.Seated.Task));
        try
        {
            await seated.WaitAsync(SeatPatience);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException($"{_clients.Count(client => !client.Seated.Task.IsCompleted)} of {_clients.Count} players were not seated within {SeatPatience.TotalMinutes} minutes");
        }

        return new WorkerReport(WorkerReports.Seated) { Players = _clients.Count };
    }

    private async Task<WorkerReport> WindowAsync(WorkerCommand command)
    {
        var context = _context ?? throw new InvalidOperationException("the window comes after the setup");
        context.Tally.SetWindow(command.WindowStart, command.WindowEnd);
        await Task.Delay(Until(command.WindowStart));
        // Processor time is summed over the cores, so the figure can exceed the window's length:
        // 12 s here and 30.5 s at the end give 18.5.
        var cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        await Task.Delay(Until(command.WindowEnd));
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalSeconds;

        // Nothing new is sent after the window: wait for the pushes in flight, then count those that never came.
        var drainEnd = Stopwatch.GetTimestamp() + (long)(Drain.TotalSeconds * Stopwatch.Frequency);
        // AwaitingSince falls back to 0 when the push comes, so this ends early once no client
        // waits, and otherwise when Drain has passed.
        while (_clients.Any(client => client.AwaitingSince != 0) && Stopwatch.GetTimestamp() < drainEnd)
        {
            await Task.Delay(20);
        }

        foreach (var client in _clients.Where(client => client.AwaitingSince != 0))
        {
            // Cleared so that WatchAsync does not count the same push again.
            client.StopAwaiting();
            context.Tally.LostPush("no push for a roll or move sent before the window closed");
        }

        return new WorkerReport(WorkerReports.Result) { Figures = context.Tally.Figures(cpu) };
    }

    // Counts a roll or move whose push has not come long after it was sent, once, while the run goes on.
    private async Task WatchAsync(WorkerContext context)
    {
        var lostAfter = (long)(WorkerContext.Patience.TotalSeconds * Stopwatch.Frequency);
        using var timer = new PeriodicTimer(TimeSpan.FromSeconds(1));
        while (!context.Stopping && await timer.WaitForNextTickAsync())
        {
            var now = Stopwatch.GetTimestamp();
            foreach (var client in _clients)
            {
                // Read once into a local: the client may clear it at any moment, and a 0 read
                // after the test would make the wait look as long as the clock itself.
                var since = client.AwaitingSince;
                if (since != 0 && now - since > lostAfter)
                {
                    client.StopAwaiting();
                    context.Tally.LostPush($"no push within {WorkerContext.Patience.TotalSeconds} s of a roll or move");
                }
            }
        }
    }

    private async Task StopAsync()
    {
        if (_context is { } context)
        {
            // Set before the clients are disposed, so that a match ending meanwhile queues no new
            // one and the watcher leaves its loop.
            context.Stopping = true;
        }

        await Task.WhenAll(_clients.Select(client => client.DisposeAsync().AsTask()));
    }

    /// <summary>
    /// A timestamp already past gives zero, because Task.Delay does not take a negative span as no
    /// wait. At 10,000,000 ticks per second, a timestamp 25,000,000 ticks ahead gives 2.5 s.
    /// </summary>
    private static TimeSpan Until(long timestamp) =>
        TimeSpan.FromSeconds(Math.Max(0, timestamp - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency);
}
