using System.Globalization;

namespace Ludo.LoadTest.Options;

/// <summary>The command line of a load run.</summary>
/// <param name="Rooms">Matches of four players kept in play.</param>
/// <param name="ThinkMs">What the seat on turn waits before each roll and each move.</param>
/// <param name="Seconds">The measured window, after the warm-up.</param>
/// <param name="ServerUrl">The server to load, or null to start one of our own.</param>
/// <param name="ServerPid">The process id of a given server, for its CPU and memory figures (0: not known).</param>
/// <param name="Workers">Worker processes, or 0 to choose from the number of sockets.</param>
/// <param name="WarmUpSeconds">Seconds of play before the window opens.</param>
/// <param name="Database">The started server's database, kept for the next run with its accounts' logins beside it
/// (null: a new database in a temporary folder).</param>
/// <param name="Help">The usage was asked for; nothing runs.</param>
internal sealed record LoadOptions(int Rooms, int ThinkMs, int Seconds, Uri? ServerUrl = null, int ServerPid = 0, int Workers = 0,
    int WarmUpSeconds = 3, string? Database = null, bool Help = false)
{
    /// <summary>Client sockets a worker holds at most, well under the 20 000 open files a process may have here.</summary>
    public const int SocketsPerWorker = 4_000;

    /// <summary>The usage text printed with a command line error.</summary>
    public const string Usage =
        "usage: Ludo.LoadTest --rooms R --think-ms T --seconds D [--server URL [--server-pid PID] | --database FILE]\n" +
        "                     [--workers N] [--warmup S]\n" +
        "  --rooms R        matches of four players kept in play (a finished match starts a new one)\n" +
        "  --think-ms T     what the seat on turn waits before each roll and each move, 0 or more\n" +
        "  --seconds D      the measured window\n" +
        "  --server URL     load this server (http://HOST:PORT) instead of starting Ludo.Server here\n" +
        "  --server-pid PID the given server's process, for server_rss_mb and server_cpu_s (nan without it)\n" +
        "  --database FILE  keep the started server's database in FILE and the accounts' logins in FILE.logins, so the\n" +
        "                   next run with the same FILE signs its players in without creating them again\n" +
        "  --workers N      worker processes (default: one per 1000 rooms, at least two when T is 0)\n" +
        "  --warmup S       seconds of play before the window opens (default 3)\n" +
        "  --help           print this text\n" +
        "Prints one line: ludo rooms=R think_ms=T deliveries_per_s=N p50_ms=N p99_ms=N max_ms=N server_rss_mb=N\n" +
        "server_cpu_s=N errors=N, and '#' detail lines on standard error.";

    /// <summary>The worker processes the run uses.</summary>
    public int WorkerCount => Workers > 0
        ? Math.Min(Workers, Rooms)
        : Math.Min(Rooms, Math.Max(ThinkMs == 0 ? 2 : 1, (int)Math.Ceiling(Rooms * 4.0 / SocketsPerWorker)));

    /// <summary>Reads the arguments; throws <see cref="FormatException"/> with the reason when they are not valid.</summary>
    public static LoadOptions Parse(IReadOnlyList<string> args)
    {
        int? rooms = null, think = null, seconds = null;
        var options = new LoadOptions(0, 0, 0);
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--rooms":
                    rooms = ReadInt(args, ref i, 1, 100_000);
                    break;
                case "--think-ms":
                    think = ReadInt(args, ref i, 0, 60_000);
                    break;
                case "--seconds":
                    seconds = ReadInt(args, ref i, 1, 3_600);
                    break;
                case "--server":
                    options = options with { ServerUrl = ReadUrl(args, ref i) };
                    break;
                case "--server-pid":
                    options = options with { ServerPid = ReadInt(args, ref i, 1, int.MaxValue) };
                    break;
                case "--workers":
                    options = options with { Workers = ReadInt(args, ref i, 1, 64) };
                    break;
                case "--database":
                    options = options with { Database = ReadValue(args, ref i) };
                    break;
                case "--warmup":
                    options = options with { WarmUpSeconds = ReadInt(args, ref i, 0, 600) };
                    break;
                case "--help" or "-h":
                    return options with { Help = true };
                default:
                    throw new FormatException($"unknown argument \"{args[i]}\"");
            }
        }

        if (options.Database is not null && options.ServerUrl is not null)
        {
            throw new FormatException("--database is the database of the server the generator starts, not of a --server");
        }

        if (options.ServerPid != 0 && options.ServerUrl is null)
        {
            throw new FormatException("--server-pid names the process of a --server");
        }

        return options with
        {
            Rooms = rooms ?? throw new FormatException("--rooms is required"),
            ThinkMs = think ?? throw new FormatException("--think-ms is required"),
            Seconds = seconds ?? throw new FormatException("--seconds is required"),
        };
    }

    private static string ReadValue(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new FormatException($"{args[i]} needs a value");
        }

        return args[++i];
    }

    private static int ReadInt(IReadOnlyList<string> args, ref int i, int min, int max)
    {
        var name = args[i];
        var text = ReadValue(args, ref i);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
        {
            throw new FormatException($"{name} takes a whole number from {min} to {max}, not \"{text}\"");
        }

        return value;
    }

    private static Uri ReadUrl(IReadOnlyList<string> args, ref int i)
    {
        var text = ReadValue(args, ref i);
        if (!Uri.TryCreate(text, UriKind.Absolute, out var url) || url.Scheme != Uri.UriSchemeHttp)
        {
            throw new FormatException($"--server takes an http:// URL, not \"{text}\"");
        }

        return url;
    }
}
