using System.Globalization;

namespace Ludo.Sim.Online;

/// <summary>Adds up the online matches of a run and formats its one summary line.</summary>
public sealed class OnlineTally
{
    /// <summary>The matches played to their end.</summary>
    public int Matches { get; private set; }

    /// <summary>The matches that ended with a winner.</summary>
    public int Won { get; private set; }

    /// <summary>The moves after which some board differed from another device's or from the server's.</summary>
    public int Divergences { get; private set; }

    /// <summary>The moves made over every match.</summary>
    public long Moves { get; private set; }

    /// <summary>The rolls over every match.</summary>
    public long Rolls { get; private set; }

    /// <summary>The moves after which the server's board was compared too.</summary>
    public long ComparedWithServer { get; private set; }

    /// <summary>The taps another figure took, made again with a key.</summary>
    public long Keyed { get; private set; }

    /// <summary>The turns the server's clock ended.</summary>
    public long ClockEnded { get; private set; }

    /// <summary>The frames the clients ran, all of them together.</summary>
    public long Frames { get; private set; }

    /// <summary>The roll latency over every match.</summary>
    public RollLatency Latency { get; } = new();

    /// <summary>Counts one match.</summary>
    public void Add(OnlineOutcome outcome)
    {
        Matches++;
        Won += outcome.Winner is null ? 0 : 1;
        Divergences += outcome.Divergences;
        Moves += outcome.Moves;
        Rolls += outcome.Rolls;
        ComparedWithServer += outcome.ComparedWithServer;
        Keyed += outcome.Keyed;
        ClockEnded += outcome.ClockEnded;
        Frames += outcome.Frames;
    }

    /// <summary>The summary line: clients per match, matches, won, divergences and the roll latency's median and 99th
    /// percentile in milliseconds.</summary>
    public string Summary(int clients) => string.Create(
        CultureInfo.InvariantCulture,
        $"sim engine=online clients={clients} matches={Matches} won={Won} divergences={Divergences} " +
        $"p50_ms={Latency.Percentile(0.5):F2} p99_ms={Latency.Percentile(0.99):F2}");
}
