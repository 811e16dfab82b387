/*
 * Tests how SimOptions turns a command line into the settings of an online run, and which
 * combinations it refuses. Good lines go through Parse and are checked by the resulting values;
 * bad ones go through ParseOrExplain, which returns null and writes the reason and the usage to
 * the given writer.
 */
namespace Ludo.Sim.Tests;

public sealed class OnlineOptionsTests
{
    /// <summary>
    /// Rows without --matches expect the online default, and the last row puts --online at the end,
    /// so the order of the options must not matter.
    /// </summary>
    [Theory]
    [InlineData("--online", 4, SimOptions.OnlineMatches)]
    [InlineData("--online --clients 2", 2, SimOptions.OnlineMatches)]
    [InlineData("--online --clients 4 --matches 20", 4, 20)]
    [InlineData("--clients 2 --matches 1 --online", 2, 1)]
    public void OnlineTakesTwoOrFourClientsWhoAreTheSeats(string line, int clients, int matches)
    {
        var options = SimOptions.Parse(line.Split(' '));

        // The client count is expected twice because it also sets Seats: "--online --clients 2"
        // gives 2 clients and 2 seats.
        Assert.Equal((EngineKind.Online, clients, clients, matches), (options.Engine, options.Clients, options.Seats, options.Matches));
    }

    /// <summary>
    /// Without --matches an offline run gets 1000, so the online default must depend on the chosen
    /// engine.
    /// </summary>
    [Fact]
    public void AnOfflineRunKeepsItsOwnDefaultMatches() =>
        Assert.Equal((EngineKind.Behaviours, 1000), (SimOptions.Parse(["--behaviours"]).Engine, SimOptions.Parse(["--behaviours"]).Matches));

    /// <summary>
    /// Some rows fail on a value, others on a combination: "--clients 2" is a valid count but is
    /// refused without --online, and two engines are refused in either order.
    /// </summary>
    [Theory]
    [InlineData("--online --clients 3", "--clients takes 2 or 4 (a one-against-one or a four-player match), not '3'")]
    [InlineData("--online --clients four", "--clients takes 2 or 4 (a one-against-one or a four-player match), not 'four'")]
    [InlineData("--online --clients", "--clients needs a value")]
    [InlineData("--clients 2", "--clients sets the game clients of an online match; it needs --online")]
    [InlineData("--online --behaviours", "choose one engine: --rules, --behaviours or --online")]
    [InlineData("--rules --online", "choose one engine: --rules, --behaviours or --online")]
    [InlineData("--online --seats 2", "--seats is for an offline run; online, --clients sets the seats and every seat is tapped")]
    [InlineData("--online --levels hard,easy,easy,easy", "--levels is for an offline run; online, --clients sets the seats and every seat is tapped")]
    [InlineData("--online --matches 0", "--matches takes an integer from 1 to 2147483647, not '0'")]
    public void ABadOnlineCommandLineSaysWhatIsWrongAndShowsTheUsage(string line, string reason)
    {
        using var errors = new StringWriter();

        var options = SimOptions.ParseOrExplain(line.Split(' '), errors);

        Assert.Null(options);
        // The whole text is compared, so anything written besides the reason line and the usage
        // fails the test.
        Assert.Equal($"error: {reason}{Environment.NewLine}{SimOptions.Usage}{Environment.NewLine}", errors.ToString());
    }
}
