using System.Diagnostics;
using System.Security.Cryptography;
using Ludo.LoadTest.Control;
using Ludo.LoadTest.Options;

namespace Ludo.LoadTest.Coordinator;

/// <summary>One run: the server (ours, or the one given), the workers with their share of the rooms, the sign-in, the
/// matchmaking one worker after another (so a match's four players mostly share a worker and its clock), the warm-up,
/// the window, and the result line.</summary>
internal static class LoadRun
{
    /// <summary>The stake and matchmaking skill of every match.</summary>
    public const long Stake = 500;

    /// <summary>Settings the generator starts its server with: the per-connection request limit is raised, since a
    /// seat with no think time sends far faster than a person; everything else is the server's default.</summary>
    private static readonly string[] ServerSettings = ["--Ludo:RequestsPerSecond=5000", "--Ludo:RequestBurst=5000"];

    private static readonly TimeSpan SetupPatience = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan SeatPatience = TimeSpan.FromMinutes(4);

    /// <summary>Runs the load and prints its line; returns the exit code.</summary>
    public static async Task<int> RunAsync(LoadOptions options)
    {
        await using var server = options.ServerUrl is null ? await ServerProcess.StartAsync(ServerSettings, options.Database) : null;
        var url = options.ServerUrl ?? server!.Url;
        var pid = server?.Pid ?? options.ServerPid;
        // On a kept database the same names sign in again; otherwise each run names its players afresh.
        var namePrefix = options.Database is null ? Convert.ToHexString(RandomNumberGenerator.GetBytes(3)).ToLowerInvariant() : "";
        var loginsFile = options.Database is null ? "" : Path.GetFullPath(options.Database) + ".logins";

        var workers = Enumerable.Range(0, options.WorkerCount).Select(WorkerProcess.Start).ToList();
        try
        {
            var clock = Stopwatch.StartNew();
            await Task.WhenAll(workers.Select((worker, index) => worker.SendAsync(new WorkerCommand(WorkerCommands.Setup)
            {
                ServerUrl = url.ToString(),
                FirstPlayer = 4 * Enumerable.Range(0, index).Sum(before => RoomsOf(options, before)),
                NamePrefix = namePrefix,
                LoginsFile = loginsFile,
                Players = 4 * RoomsOf(options, index),
                ThinkMs = options.ThinkMs,
                Stake = Stake,
            })));
            var signIns = await Task.WhenAll(workers.Select(worker => worker.ReportAsync(WorkerReports.SignedIn, SetupPatience)));
            Expect(options, signIns, "signed in");
            if (loginsFile.Length > 0)
            {
                await File.AppendAllLinesAsync(loginsFile, signIns.SelectMany(report => report.NewLogins));
            }

            var signedIn = clock.Elapsed.TotalSeconds;

            var seatings = new List<WorkerReport>();
            foreach (var worker in workers)
            {
                await worker.SendAsync(new WorkerCommand(WorkerCommands.Matchmake));
                seatings.Add(await worker.ReportAsync(WorkerReports.Seated, SeatPatience));
            }

            Expect(options, seatings, "seated");

            var seated = clock.Elapsed.TotalSeconds - signedIn;
            Console.Error.WriteLine($"# workers={workers.Count} players={4 * options.Rooms} signin_s={signedIn:F1} seat_s={seated:F1}");

            var start = Stopwatch.GetTimestamp() + (long)(options.WarmUpSeconds * Stopwatch.Frequency);
            var end = start + (long)(options.Seconds * Stopwatch.Frequency);
            var results = workers.Select(async worker =>
            {
                await worker.SendAsync(new WorkerCommand(WorkerCommands.Window) { WindowStart = start, WindowEnd = end });
                return (await worker.ReportAsync(WorkerReports.Result, TimeSpan.FromSeconds(options.WarmUpSeconds + options.Seconds + 60))).Figures!;
            }).ToList();

            await Task.Delay(Until(start));
            var serverAtStart = pid > 0 ? ProcessSample.Of(pid) : (ProcessSample?)null;
            await Task.Delay(Until(end));
            var serverAtEnd = pid > 0 ? ProcessSample.Of(pid) : (ProcessSample?)null;

            var figures = new RunFigures(await Task.WhenAll(results), options.Seconds);
            Console.Out.WriteLine(figures.Line(options.Rooms, options.ThinkMs, serverAtStart, serverAtEnd));
            Console.Error.WriteLine(figures.Details(serverAtEnd));
            foreach (var sample in figures.ErrorSamples)
            {
                Console.Error.WriteLine($"# error: {sample}");
            }

            return 0;
        }
        finally
        {
            await Task.WhenAll(workers.Select(worker => worker.DisposeAsync().AsTask()));
        }
    }

    // Every player of every worker, or the run would measure fewer matches than it names.
    private static void Expect(LoadOptions options, IReadOnlyList<WorkerReport> reports, string what)
    {
        var players = reports.Sum(report => report.Players);
        if (players != 4 * options.Rooms)
        {
            throw new InvalidOperationException($"{players} of {4 * options.Rooms} players {what}");
        }
    }

    // Rooms are shared out as evenly as they go, the first workers taking one more.
    private static int RoomsOf(LoadOptions options, int worker) =>
        (options.Rooms / options.WorkerCount) + (worker < options.Rooms % options.WorkerCount ? 1 : 0);

    private static TimeSpan Until(long timestamp) =>
        TimeSpan.FromSeconds(Math.Max(0, timestamp - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency);
}
