using System.Diagnostics;
using Ludo.Sim;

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

IMatchEngine? engine = options.Engine switch
{
    EngineKind.Rules => new RulesMatchEngine(),
    _ => null,
};
if (engine is null)
{
    Console.Error.WriteLine("error: the behaviours engine is not built yet");
    return 2;
}

var rng = new SeededSimRandom(options.Seed);
var tally = new SimTally();
using var trace = options.TracePath is { } path ? new TraceWriter(path) : null;
var clock = Stopwatch.StartNew();
for (var match = 1; match <= options.Matches; match++)
{
    tally.Add(engine.Play(match, options.Seats, rng, trace));
}

Console.WriteLine(tally.Summary(engine.Name, options.Seats, clock.Elapsed));
return 0;
