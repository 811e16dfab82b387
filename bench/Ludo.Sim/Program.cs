using System.Diagnostics;
using System.Globalization;
using Ludo.Sim;
using Ludo.Sim.Behaviours;
using Ludo.Sim.Online;

if (SimOptions.ParseOrExplain(args, Console.Error) is not { } options)
{
    return 2;
}

if (options.Help)
{
    Console.WriteLine(SimOptions.Usage);
    return 0;
}

if (options.Engine == EngineKind.Online)
{
    return await OnlineRun.RunAsync(options, Console.Out, Console.Error);
}

const int WarmUpSeedMask = 0x5EED;
var digest = new LogDigest();
var engine = Engine(options.Seed, digest);

var rng = new SeededSimRandom(options.Seed);
var tally = new SimTally();
using var trace = options.TracePath is { } path ? new TraceWriter(path) : null;

// Allocation is counted once the first matches have warmed the code up (all of them in a short run).
var warmUp = options.Matches > SimAllocation.WarmUpMatches ? SimAllocation.WarmUpMatches : 0;
var allocation = new SimAllocation();
var clock = new Stopwatch();
try
{
    // Warm-up matches run on an engine and draws of their own, so the seeded run plays exactly the same matches.
    if (options.WarmUpMatches > 0)
    {
        var warmUpEngine = Engine(options.Seed ^ WarmUpSeedMask, new LogDigest());
        var warmUpDraws = new SeededSimRandom(options.Seed ^ WarmUpSeedMask);
        for (var match = 1; match <= options.WarmUpMatches; match++)
        {
            warmUpEngine.Play(match, options.Seats, warmUpDraws, null);
        }
    }

    clock.Start();
    for (var match = 1; match <= options.Matches; match++)
    {
        if (match == warmUp + 1)
        {
            allocation.Start(tally.Moves);
        }

        tally.Add(engine.Play(match, options.Seats, rng, trace));
    }
}
catch (MatchFault fault)
{
    // A fault is a bug, not a figure: the run stops with what is known of it.
    Console.Error.WriteLine($"error: {fault.Message}{(clock.IsRunning ? "" : " (in a warm-up match)")}");
    foreach (var line in fault.Context.SelectMany(entry => entry.Split('\n', StringSplitOptions.TrimEntries)))
    {
        Console.Error.WriteLine($"    {line}");
    }

    Console.Error.WriteLine($"error: the run stopped after {tally.Matches} of {options.Matches} matches");
    return 1;
}

clock.Stop();
var levels = options.Levels is { } chosen ? SeatLevels.Describe(chosen) : null;
Console.WriteLine(tally.Summary(engine.Name, options.Seats, clock.Elapsed, allocation.BytesPerMove(tally.Moves), levels));
if (engine is BehavioursMatchEngine behaviours)
{
    Console.Error.WriteLine(string.Create(
        CultureInfo.InvariantCulture,
        $"turns ended by the 30 s clock: {behaviours.ClockEndedTurns} of {behaviours.Turns}"));
    digest.WriteTo(Console.Error);
}

if (tally.Won < tally.Matches)
{
    Console.Error.WriteLine($"error: {tally.Matches - tally.Won} of {tally.Matches} matches were not won");
    return 1;
}

return 0;

IMatchEngine Engine(int seed, LogDigest log) => options.Engine switch
{
    EngineKind.Behaviours => new BehavioursMatchEngine(seed, log, options.Levels, options.Pace),
    _ => new RulesMatchEngine(options.Levels),
};
