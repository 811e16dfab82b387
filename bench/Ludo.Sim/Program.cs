using System.Diagnostics;
using System.Globalization;
using Ludo.Sim;
using Ludo.Sim.Behaviours;

SimOptions options;
try
{
    options = SimOptions.Parse(args);
}
catch (FormatException error)
{
    Console.Error.WriteLine($"error: {error.Message}");
    Console.Error.WriteLine(SimOptions.Usage);
    return 2;
}

var digest = new LogDigest();
IMatchEngine engine = options.Engine switch
{
    EngineKind.Behaviours => new BehavioursMatchEngine(options.Seed, digest),
    _ => new RulesMatchEngine(),
};

var rng = new SeededSimRandom(options.Seed);
var tally = new SimTally();
using var trace = options.TracePath is { } path ? new TraceWriter(path) : null;
var clock = Stopwatch.StartNew();
for (var match = 1; match <= options.Matches; match++)
{
    tally.Add(engine.Play(match, options.Seats, rng, trace));
}

Console.WriteLine(tally.Summary(engine.Name, options.Seats, clock.Elapsed));
if (engine is BehavioursMatchEngine behaviours)
{
    Console.Error.WriteLine(string.Create(
        CultureInfo.InvariantCulture,
        $"turns ended by the 30 s clock: {behaviours.ClockEndedTurns} of {behaviours.Turns}"));
    digest.WriteTo(Console.Error);
}

return 0;
