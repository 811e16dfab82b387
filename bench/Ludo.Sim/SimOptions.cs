using System.Globalization;
using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Sim;

/// <summary>The command line of a simulator run.</summary>
/// <param name="Seats">Seats per match, 2 to 4.</param>
/// <param name="Matches">Matches to play, at least 1.</param>
/// <param name="Seed">The seed of the run's random draws.</param>
/// <param name="TracePath">The file that receives one JSON line per move, or null.</param>
/// <param name="Engine">The engine that plays the matches.</param>
/// <param name="Help">The usage was asked for; nothing is played.</param>
/// <param name="WarmUp">Untimed matches to play first, or null for the engine's default.</param>
/// <param name="Levels">The computer level of each seat in play, in turn order, or null for every seat easy.</param>
/// <param name="Pace">The match scene's pace, or null for the one the game starts with (Normal).</param>
/// <param name="Clients">Online: the headless game clients of each match, 2 or 4; they are its seats.</param>
public sealed record SimOptions(int Seats, int Matches, int Seed, string? TracePath, EngineKind Engine, bool Help = false, int? WarmUp = null,
    IReadOnlyList<ComputerLevel>? Levels = null, MatchPace? Pace = null, int Clients = 4)
{
    /// <summary>Matches an online run plays when --matches is not given: each one is a real match over the network.</summary>
    public const int OnlineMatches = 20;

    /// <summary>Untimed matches played first on the rules, so that the timed run sees the optimised code.</summary>
    public const int RulesWarmUp = 10_000;

    /// <summary>The untimed matches to play before the run: as asked, or by default some on the rules and none in the scene.</summary>
    public int WarmUpMatches => WarmUp ?? (Engine == EngineKind.Rules ? RulesWarmUp : 0);

    /// <summary>The usage text printed with a command line error.</summary>
    public const string Usage =
        "usage: Ludo.Sim [--seats 2|3|4] [--matches M] [--seed S] [--warmup W] [--trace FILE] [--levels L,...]\n" +
        "                [--pace normal|fast] [--rules|--behaviours] [--help]\n" +
        "       Ludo.Sim --online [--clients 2|4] [--matches M] [--seed S]\n" +
        "  --seats N      seats per match, 2 to 4 (default 4)\n" +
        "  --matches M    matches to play (default 1000)\n" +
        "  --seed S       seed of every draw of the run (default 1); the same seed gives the same results\n" +
        "  --warmup W     untimed matches first, on draws of their own, so that matches_per_s is a steady-state\n" +
        "                 figure (default 10000 on the rules, 0 in the scene); they change no other figure\n" +
        "  --trace FILE   write one JSON line per move\n" +
        "  --levels L,... the computer level of each seat in play, in turn order (Blue, Green, Yellow, Red), one of\n" +
        "                 easy|normal|hard each, e.g. --levels hard,easy,easy,easy (default every seat easy); the\n" +
        "                 summary then shows them as levels=...\n" +
        "  --pace P       the match scene's pace, normal or fast (default normal); scene only, the rules have no clock\n" +
        "  --rules        play on the rules alone, as fast as they go (default)\n" +
        "  --behaviours   play in the real match scene on a manual clock\n" +
        "  --online       start a server in this process and play each match with headless game clients over\n" +
        "                 WebSockets, every seat tapped by the simulator (default 20 matches); the summary gives the\n" +
        "                 matches won, the moves after which the boards differed and the roll latency; the server\n" +
        "                 draws the dice, so online the seed fixes only the simulated players' choices\n" +
        "  --clients N    online: game clients (seats) per match, 2 (\"1v1match\") or 4 (\"4match\"); default 4\n" +
        "  --help         print this text\n" +
        "The run ends with one summary line; it exits 1 when a match is not won, or online when boards differed. It\n" +
        "stops at once and exits 1 when a match faults: a frame throws, the game logs an error (the engine logs there\n" +
        "the failures it catches), the match refuses a computer seat's step, or an online match stalls.";

    /// <summary>Reads the arguments; on a bad command line writes the reason and then the usage to
    /// <paramref name="errors"/> and answers null.</summary>
    public static SimOptions? ParseOrExplain(IReadOnlyList<string> args, TextWriter errors)
    {
        try
        {
            return Parse(args);
        }
        catch (FormatException error)
        {
            errors.WriteLine($"error: {error.Message}");
            errors.WriteLine(Usage);
            return null;
        }
    }

    /// <summary>Reads the arguments; throws <see cref="FormatException"/> with the reason when they are not valid.</summary>
    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SimOptions(4, 1000, 1, null, EngineKind.Rules);
        var engineChosen = false;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            given.Add(args[i]);
            switch (args[i])
            {
                case "--seats":
                    options = options with { Seats = ReadInt(args, ref i, 2, 4) };
                    break;
                case "--matches":
                    options = options with { Matches = ReadInt(args, ref i, 1, int.MaxValue) };
                    break;
                case "--seed":
                    options = options with { Seed = ReadInt(args, ref i, int.MinValue, int.MaxValue) };
                    break;
                case "--warmup":
                    options = options with { WarmUp = ReadInt(args, ref i, 0, int.MaxValue) };
                    break;
                case "--trace":
                    options = options with { TracePath = ReadValue(args, ref i) };
                    break;
                case "--levels":
                    options = options with { Levels = SeatLevels.Parse(ReadValue(args, ref i)) };
                    break;
                case "--rules" or "--behaviours" or "--online":
                    var engine = args[i] switch
                    {
                        "--rules" => EngineKind.Rules,
                        "--behaviours" => EngineKind.Behaviours,
                        _ => EngineKind.Online,
                    };
                    if (engineChosen && engine != options.Engine)
                    {
                        throw new FormatException("choose one engine: --rules, --behaviours or --online");
                    }

                    engineChosen = true;
                    options = options with { Engine = engine };
                    break;
                case "--clients":
                    options = options with { Clients = ReadClients(args, ref i) };
                    break;
                case "--pace":
                    options = options with { Pace = ReadPace(args, ref i) };
                    break;
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                default:
                    throw new FormatException($"unknown argument '{args[i]}'");
            }
        }

        if (options.Engine == EngineKind.Online)
        {
            return Online(options, given);
        }

        if (given.Contains("--clients"))
        {
            throw new FormatException("--clients sets the game clients of an online match; it needs --online");
        }

        if (options.Levels is { } levels)
        {
            SeatLevels.RequireOnePerSeat(levels, options.Seats);
        }

        if (options.Pace is not null && options.Engine != EngineKind.Behaviours)
        {
            throw new FormatException("--pace sets the match scene's pace; it needs --behaviours");
        }

        return options;
    }

    // Online, the clients are the seats and the server rolls: what only an offline run can use is refused by name.
    private static SimOptions Online(SimOptions options, HashSet<string> given)
    {
        foreach (var offlineOnly in (string[])["--seats", "--levels", "--pace", "--trace", "--warmup"])
        {
            if (given.Contains(offlineOnly))
            {
                throw new FormatException($"{offlineOnly} is for an offline run; online, --clients sets the seats and every seat is tapped");
            }
        }

        return options with { Seats = options.Clients, Matches = given.Contains("--matches") ? options.Matches : OnlineMatches };
    }

    private static int ReadClients(IReadOnlyList<string> args, ref int i)
    {
        var text = ReadValue(args, ref i);
        return text switch
        {
            "2" => 2,
            "4" => 4,
            _ => throw new FormatException($"--clients takes 2 or 4 (a one-against-one or a four-player match), not '{text}'"),
        };
    }

    private static MatchPace ReadPace(IReadOnlyList<string> args, ref int i) => ReadValue(args, ref i) switch
    {
        "normal" => MatchPace.Normal,
        "fast" => MatchPace.Fast,
        var other => throw new FormatException($"--pace takes normal or fast, not '{other}'"),
    };

    private static string ReadValue(IReadOnlyList<string> args, ref int i)
    {
        var name = args[i];
        if (++i >= args.Count)
        {
            throw new FormatException($"{name} needs a value");
        }

        return args[i];
    }

    private static int ReadInt(IReadOnlyList<string> args, ref int i, int min, int max)
    {
        var name = args[i];
        var text = ReadValue(args, ref i);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
        {
            throw new FormatException($"{name} takes an integer from {min} to {max}, not '{text}'");
        }

        return value;
    }
}
