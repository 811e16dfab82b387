/*
 * Turns the desktop host's command line into one immutable set of settings, or into an error text.
 * Parse walks the arguments from left to right, handles the flags without a value first, then
 * pairs each other option with the argument after it and stores the result in a changed copy of
 * the record. Rules about combinations run after the walk, so the order of the options does not
 * matter to them. A repeated option replaces its earlier value. HasNoServer and FirstScene are
 * worked out from the stored values at each read.
 */
using System.Globalization;
using Ludo.Game.Online;
using Ludo.Game.Scenes;
using Ludo.Game.Turns;

namespace Ludo.Desktop.CommandLine;

/// <summary>What the command line asked the desktop host to do.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// Parse does not read this text, so a new option has to be added here by hand as well as in
    /// Parse and its lists of names. The indentation of the closing quotes is cut from each line.
    /// </summary>
    public const string Usage = """
        Usage: Ludo.Desktop [options]
          --scene NAME         open this scene first (default: sign-in, or the menu when there is no server:
                               --offline, and --screenshot or a bench without --server)
          --seats N            open an offline match of N seats (2, 3 or 4) straight away; not with --scene
          --data-dir DIR       keep preferences and logs in DIR
                               (default: $XDG_CONFIG_HOME/ludo for preferences, $XDG_DATA_HOME/ludo for logs)
          --quality N          force graphics quality for this session: 1 (fast, no anti-aliasing),
                               2 (smoothed edges), 3 (smoothed edges, soft shadows, and MSAA 4x)
                               (default: the level chosen in the game's menu)
          --screenshot FILE    save the window as a PNG and exit once --after and --frames are both reached
          --after SECONDS      real seconds to run before the screenshot (default 0)
          --frames N           frames to run before the screenshot (default 1)
          --bench SECONDS      run unthrottled for SECONDS, print frame times, start-up time and memory, exit
          --bench-frames N     play a four-seat match of computer seats unthrottled for N frames, print
                               frames=N mean_ms= p99_ms= first_frame_ms= rss_mb= quality=, exit
          --bench-baseline     with --bench-frames: draw the same meshes with plain raylib calls instead
          --window WxH         open the window at W×H pixels, each 320 to 4096 (default 1280x720)
          --server URL         play online through the server at URL (http:// or https://), starting none here;
                               without it the game starts its own server on 127.0.0.1 in the background (its
                               database in the data folder, server.db) and logs the address for a second window
          --offline            start no server and open the menu at once; online play is off (--screenshot and
                               the benches start none either)
          --autoplay           play this window's own seat without a person (online, or the person seat offline):
                               taps on the die, a random movable goti and its step buttons, after a short think
          --quick-match KIND   once signed in, ask for an online match of KIND (1v1match or 4match), as the
                               menu's match buttons do; not with --offline or --seats
          --say ID             in the first online match, say the canned chat line ID (hi, gl, nice, oops, hurry,
                               gg) by taps on the chat buttons; not with --offline or --seats
          --help               print this text
        """;

    /// <summary>The one line printed after a command-line error.</summary>
    public const string UsageHint = "Usage: Ludo.Desktop [options]; --help lists them";

    /// <summary>
    /// Reading goes on after --help, so a later bad argument still ends in an error, with this left
    /// false.
    /// </summary>
    public bool ShowHelp { get; init; }

    /// <summary>
    /// Null leaves the choice to FirstScene. Parse stores the name as typed and does not check that
    /// such a scene exists.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>
    /// Null, or 2 to 4 when it comes from Parse. The init setters check nothing, so the ranges of
    /// the numbers here hold for parsed options only.
    /// </summary>
    public int? Seats { get; init; }

    public string? DataDir { get; init; }

    public int? Quality { get; init; }

    public string? ScreenshotFile { get; init; }

    public double ScreenshotAfterSeconds { get; init; }

    public int ScreenshotAfterFrames { get; init; } = 1;

    public double? BenchSeconds { get; init; }

    public int? BenchFrames { get; init; }

    public bool BenchBaseline { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>The server named by --server; null to start the embedded one (or none, offline).</summary>
    public Uri? ServerUrl { get; init; }

    public bool Offline { get; init; }

    /// <summary>True when the window plays its own seat by itself (--autoplay).</summary>
    public bool AutoPlay { get; init; }

    /// <summary>The kind of online match asked for once signed in (--quick-match), or null.</summary>
    public string? QuickMatch { get; init; }

    /// <summary>The canned chat line said in the first online match (--say), or null.</summary>
    public string? Say { get; init; }

    /// <summary>True when this session has no server to play online with: --offline, or a screenshot or bench run
    /// with no --server (those must not pay for starting one).</summary>
    public bool HasNoServer => ServerUrl == null && (Offline || ScreenshotFile != null || BenchFrames != null || BenchSeconds != null);

    /// <summary>The scene opened first: the one named by --scene; else sign-in, or the menu at once when there is no
    /// server to sign in to.</summary>
    public string FirstScene => Scene ?? (HasNoServer ? GameScenes.Menu : GameScenes.FirstScene);

    /// <summary>Reads the arguments; an unknown option or a bad value gives an error text and no options.</summary>
    public static ParsedOptions Parse(IReadOnlyList<string> args)
    {
        // Each with expression makes a changed copy, and Fail hands out fresh defaults, so an
        // error part way through leaves no half-read options behind.
        var options = new HostOptions();
        // The defaults 0 and 1 are also legal values, so the record cannot tell "--frames 1" from
        // no --frames at all. These two remember that the option was typed, for the check after
        // the loop.
        var sawAfter = false;
        var sawFrames = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h")
            {
                options = options with { ShowHelp = true };
                continue;
            }
            if (name == "--bench-baseline")
            {
                options = options with { BenchBaseline = true };
                continue;
            }
            if (name == "--offline")
            {
                options = options with { Offline = true };
                continue;
            }
            if (name == "--autoplay")
            {
                options = options with { AutoPlay = true };
                continue;
            }
            if (!ValuedOptions.Contains(name)) return ParsedOptions.Fail($"Unknown option '{name}'.");
            // In "--offline --seats", i is 1 and Count is 2, so there is no argument left to read.
            if (i + 1 >= args.Count) return ParsedOptions.Fail($"{name} needs a value.");
            // Moves the index onto the value, so that the loop's own increment lands on the next
            // option: in "--seats 3 --offline", i goes from 0 to 1 here and then to 2.
            var value = args[++i];
            if (string.IsNullOrWhiteSpace(value)) return ParsedOptions.Fail($"{name} needs a value, not an empty one.");
            // In "--scene --offline" the second word is refused instead of being taken as a scene
            // name. The match is on exact option names, so "-5" goes on to the option's own check.
            if (value is "--help" or "-h" || ValuedOptions.Contains(value) || FlagOptions.Contains(value)) return ParsedOptions.Fail($"{name} needs a value before {value}.");
            switch (name)
            {
                case "--scene": options = options with { Scene = value }; break;
                case "--say":
                    // The ids in the message come from CannedMessages itself, while Usage spells
                    // them out and has to be kept in step by hand.
                    if (!CannedMessages.IsCanned(value))
                        return ParsedOptions.Fail($"--say takes a canned line ({string.Join(", ", CannedMessages.All.Select(line => line.Id))}), not '{value}'.");
                    options = options with { Say = value };
                    break;
                case "--quick-match":
                    if (!AutoPlayerMatchRequest.IsKnownKind(value)) return ParsedOptions.Fail($"--quick-match takes 1v1match or 4match, not '{value}'.");
                    options = options with { QuickMatch = value };
                    break;
                case "--data-dir": options = options with { DataDir = value }; break;
                case "--server":
                    // ServerAddress.Parse also gives null for a path, a query, a fragment or user
                    // info, so an address with "/play" after the port is refused here.
                    if (ServerAddress.Parse(value) is not { } server)
                        return ParsedOptions.Fail($"--server takes an http:// or https:// address with a host, such as http://127.0.0.1:5080, not '{value}'.");
                    options = options with { ServerUrl = server };
                    break;
                case "--screenshot":
                    // A trailing separator means a folder even if none exists yet;
                    // Directory.Exists catches an existing folder typed without the separator.
                    if (Path.EndsInDirectorySeparator(value) || Directory.Exists(value)) return ParsedOptions.Fail($"--screenshot takes a file name, not the folder '{value}'.");
                    options = options with { ScreenshotFile = value };
                    break;
                case "--seats":
                    // TryParse returns false on overflow as well as on text, so both get the same
                    // message as 5 does. A leading sign and surrounding spaces are allowed: "+3"
                    // gives 3.
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seats) || seats is < 2 or > 4)
                        return ParsedOptions.Fail($"--seats takes 2, 3 or 4, not '{value}'.");
                    options = options with { Seats = seats };
                    break;
                case "--quality":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var q) || q is < 1 or > 3)
                        return ParsedOptions.Fail($"--quality takes 1, 2 or 3, not '{value}'.");
                    options = options with { Quality = q };
                    break;
                case "--after":
                    if (!TryNonNegative(value, out var after)) return ParsedOptions.Fail($"--after takes a number of seconds, not '{value}'.");
                    options = options with { ScreenshotAfterSeconds = after };
                    sawAfter = true;
                    break;
                case "--window":
                    if (!TryWindowSize(value, out var w, out var h))
                        return ParsedOptions.Fail($"--window takes a size such as 720x1280, each side 320 to 4096 pixels, not '{value}'.");
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 1)
                        return ParsedOptions.Fail($"--frames takes a whole number of at least 1, not '{value}'.");
                    options = options with { ScreenshotAfterFrames = frames };
                    sawFrames = true;
                    break;
                case "--bench-frames":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var benchFrames) || benchFrames < 2)
                        return ParsedOptions.Fail($"--bench-frames takes a whole number of at least 2, not '{value}'.");
                    options = options with { BenchFrames = benchFrames };
                    break;
                default:
                    // Reached by --bench, the one name in ValuedOptions without a case of its own;
                    // a name added there without a case would be read as bench seconds too.
                    // TryNonNegative accepts 0, so the second test refuses a run of no length.
                    if (!TryNonNegative(value, out var bench) || bench <= 0) return ParsedOptions.Fail($"--bench takes a positive number of seconds, not '{value}'.");
                    options = options with { BenchSeconds = bench };
                    break;
            }
        }
        if ((sawAfter || sawFrames) && options.ScreenshotFile == null) return ParsedOptions.Fail("--after and --frames need --screenshot FILE.");
        if (options.Seats != null && options.Scene != null) return ParsedOptions.Fail("--seats opens a match itself and cannot be combined with --scene.");
        if (options.ScreenshotFile != null && options.BenchSeconds != null) return ParsedOptions.Fail("--screenshot and --bench cannot be combined.");
        if (options.BenchFrames != null && (options.ScreenshotFile != null || options.BenchSeconds != null || options.Scene != null || options.Seats != null))
            return ParsedOptions.Fail("--bench-frames plays its own match of four seats and cannot be combined with --screenshot, --bench, --scene or --seats.");
        // HasNoServer tests ServerUrl before Offline, so with both set the address would win and
        // the session would count as having a server.
        if (options.Offline && options.ServerUrl != null) return ParsedOptions.Fail("--server and --offline cannot be combined.");
        if (options.QuickMatch != null && (options.Offline || options.Seats != null))
            return ParsedOptions.Fail("--quick-match asks the server for a match and cannot be combined with --offline or --seats.");
        if (options.Say != null && (options.Offline || options.Seats != null))
            return ParsedOptions.Fail("--say speaks in an online match and cannot be combined with --offline or --seats.");
        // BaselineBench runs for a given number of frames, and this flag carries no number of its
        // own.
        if (options.BenchBaseline && options.BenchFrames == null) return ParsedOptions.Fail("--bench-baseline needs --bench-frames N.");
        // A null Error marks success. After a failure Options is not null but holds plain
        // defaults, so a caller has to look at Error first.
        return new ParsedOptions(options, null);
    }

    // A flag given where a value belongs is a forgotten value, not a value that looks like a flag.
    private static readonly string[] FlagOptions = ["--bench-baseline", "--offline", "--autoplay"];

    /// <summary>
    /// Parse uses this list both to recognise an option that takes a value and to spot an option
    /// name typed where a value belongs.
    /// </summary>
    private static readonly string[] ValuedOptions = ["--scene", "--seats", "--data-dir", "--quality", "--screenshot", "--after", "--frames", "--bench", "--bench-frames", "--window", "--server", "--quick-match", "--say"];

    /// <summary>
    /// Takes digits, a lower-case x and digits: "720x1280" gives 720 and 1280, while "720X1280"
    /// stays one part and fails. NumberStyles.None refuses signs and spaces. On false the sizes may
    /// still hold parsed numbers that are out of range, so they count only on true.
    /// </summary>
    private static bool TryWindowSize(string text, out int width, out int height)
    {
        // The chain of conditions can stop before either TryParse runs, and out parameters must be
        // set on every path.
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 4096 && height is >= 320 and <= 4096;
    }

    /// <summary>
    /// NumberStyles.Float allows an exponent but no thousands separator, so "1e3" is 1000 and
    /// "1,000" fails. NaN fails the comparison with 0, and the last test refuses infinity.
    /// </summary>
    private static bool TryNonNegative(string text, out double value)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && value >= 0 && double.IsFinite(value);
}
