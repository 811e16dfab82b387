/*
 * Runs matches in sequence against one server, handing the same log digest and latency record to
 * each and adding each returned outcome to one tally. The first fault, from making accounts or
 * from play, ends the loop. The server is disposed before anything is reported, and the summary
 * line is written for a faulted run too, from the matches that finished.
 */
using System.Diagnostics;
using System.Globalization;
using Ludo.Sim.Behaviours;

namespace Ludo.Sim.Online;

/// <summary>An online run: a server in this process, then every match with fresh accounts and fresh headless clients,
/// one after another; one summary line on <c>output</c>, everything else on <c>errors</c>.</summary>
public static class OnlineRun
{
    /// <summary>Plays the run of <paramref name="options"/>; answers the exit code: 0 when every match was won with no
    /// divergence, 1 otherwise or when a match faulted (a stall, a frame that threw, an error in a client's log).</summary>
    public static async Task<int> RunAsync(SimOptions options, TextWriter output, TextWriter errors)
    {
        var digest = new LogDigest();
        var tally = new OnlineTally();
        var wall = Stopwatch.StartNew();
        MatchFault? fault = null;
        // The block's end stops the server and removes its folder, so the wall time read later
        // includes its start and shutdown.
        await using (var server = await SimServer.StartAsync())
        {
            errors.WriteLine($"server: {server.BaseAddress} (in this process, a temporary database)");
            using var http = new HttpClient { BaseAddress = server.BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
            for (var number = 1; number <= options.Matches && fault is null; number++)
            {
                var tokens = new string[options.Clients];
                // CreateAsync throws InvalidOperationException on a refusal, and HttpClient
                // reports its 30-second timeout as TaskCanceledException; both become a fault that
                // names the match.
                try
                {
                    for (var seat = 0; seat < tokens.Length; seat++)
                    {
                        tokens[seat] = await SimAccounts.CreateAsync(http, SimAccounts.NameOf(number, seat));
                    }
                }
                catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidOperationException)
                {
                    fault = new MatchFault(number, $"its accounts could not be made: {error.Message}", []);
                    break;
                }

                try
                {
                    var match = new OnlineMatch(number, server, tokens, MatchSeed.For(options.Seed, number), digest, tally.Latency, errors);
                    // Add runs only once Play has returned, so a faulted match is not in the
                    // tally's counts, though latency samples it already took remain.
                    tally.Add(match.Play());
                }
                catch (MatchFault error)
                {
                    fault = error;
                }
            }
        }

        output.WriteLine(tally.Summary(options.Clients));
        // Zero frames, as when the first match faults, print 0 instead of dividing; 2 s over
        // 100,000 frames prints 20 us.
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"wall time: {wall.Elapsed.TotalSeconds:F1} s; rolls: {tally.Rolls} ({tally.Latency.Samples.Count} samples); moves: {tally.Moves}, " +
            $"{tally.ComparedWithServer} of them compared with the server too; taps made again with a key: {tally.Keyed}; " +
            $"turns ended by the server's clock: {tally.ClockEnded}; client frames: {tally.Frames} " +
            $"({(tally.Frames == 0 ? 0 : wall.Elapsed.TotalMicroseconds / tally.Frames):F0} us of wall time each)"));
        digest.WriteTo(errors);
        if (fault is not null)
        {
            errors.WriteLine($"error: {fault.Message}");
            // One context entry may span several lines; splitting it keeps each line indented
            // under the error.
            foreach (var line in fault.Context.SelectMany(entry => entry.Split('\n', StringSplitOptions.TrimEntries)))
            {
                errors.WriteLine($"    {line}");
            }

            // A fault in match 4 of 10 reports 3 of 10.
            errors.WriteLine($"error: the run stopped after {tally.Matches} of {options.Matches} matches");
            return 1;
        }

        // Both checks run, so one run can report unwon matches and divergences together.
        var faults = new List<string>();
        if (tally.Won < tally.Matches)
        {
            faults.Add($"{tally.Matches - tally.Won} of {tally.Matches} matches were not won");
        }

        if (tally.Divergences > 0)
        {
            faults.Add($"the boards differed after {tally.Divergences} moves");
        }

        foreach (var line in faults)
        {
            errors.WriteLine($"error: {line}");
        }

        return faults.Count == 0 ? 0 : 1;
    }
}
