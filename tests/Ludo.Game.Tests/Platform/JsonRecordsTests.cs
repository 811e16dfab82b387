/*
 * Checks how JsonRecords.TryRead turns JSON text into records: true with a filled record, or false
 * with a null record and a reason. Board and its entries stand for a nested reply, Clock for a
 * single number. Their parameter names are the JSON keys letter for letter, so renaming one
 * changes what is read.
 */
using Ludo.Game.Platform;

namespace Ludo.Game.Tests.Platform;

/// <summary>Plain records filled from JSON text by exact key names.</summary>
public sealed class JsonRecordsTests
{
    public sealed record ExternalIds(string FB);

    public sealed record BoardEntry(string userName, int rank, ExternalIds? externalIds, int vip_att);

    public sealed record Board(BoardEntry[] data, string leaderboardShortCode);

    public sealed record Clock(int MatchTimer);

    [Fact]
    public void ALeaderboardReplyFillsItsRecords()
    {
        // Keys without a matching parameter, such as rid, when and city, are passed over.
        const string text = """
            {"rid":11,"requestId":"11","leaderboardShortCode":"vip_lb","data":[
              {"userId":"p1","vip_att":100,"when":"2026-12-24T09:58:05.555Z","city":"","country":"","userName":"ann1","externalIds":{"FB":"s38"},"rank":1},
              {"userId":"p2","vip_att":40,"userName":"bob2","externalIds":{"FB":"s99"},"rank":2}]}
            """;

        Assert.True(JsonRecords.TryRead<Board>(text, out var board, out var error), error);

        Assert.Equal("vip_lb", board!.leaderboardShortCode);
        Assert.Equal([("ann1", 1, "s38", 100), ("bob2", 2, "s99", 40)],
            board.data.Select(e => (e.userName, e.rank, e.externalIds!.FB, e.vip_att)));
    }

    /// <summary>
    /// A key in another case counts as unknown: {"matchTimer":25} still reads successfully, but
    /// MatchTimer stays 0.
    /// </summary>
    [Theory]
    [InlineData("""{"MatchTimer":25}""", 25)]
    [InlineData("""{"matchTimer":25}""", 0)]
    [InlineData("""{"MATCHTIMER":25,"other":1}""", 0)]
    [InlineData("""{}""", 0)]
    public void KeysMatchOnlyWithTheExactSpelling(string text, int expected)
    {
        Assert.True(JsonRecords.TryRead<Clock>(text, out var clock, out var error), error);

        Assert.Equal(expected, clock!.MatchTimer);
    }

    /// <summary>
    /// 2.5 is refused, not rounded to an int. The text null is valid JSON but gives no record, so
    /// it has its own reason.
    /// </summary>
    [Theory]
    [InlineData("not json", "not a Clock")]
    [InlineData("""{"MatchTimer":"soon"}""", "not a Clock")]
    [InlineData("""{"MatchTimer":2.5}""", "not a Clock")]
    [InlineData("null", "null")]
    public void TextThatDoesNotFitIsRefusedWithAReason(string text, string reason)
    {
        Assert.False(JsonRecords.TryRead<Clock>(text, out var clock, out var error));

        Assert.Null(clock);
        Assert.Contains(reason, error);
    }
}
