using Ludo.Protocol;
using Ludo.Server.Tests.Matchmaking;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Challenges;

/// <summary>Players matched into one challenge over the real protocol: seat i is the i-th to ask (colour code i + 1).</summary>
internal sealed class Table : IAsyncDisposable
{
    private Table(Player[] players, string matchId, string challengeId)
    {
        Players = players;
        MatchId = matchId;
        ChallengeId = challengeId;
    }

    /// <summary>Settings that lift the per-connection rate limit, for tests whose devices play many turns at once.</summary>
    public static readonly string[] Unthrottled = ["--Ludo:RequestsPerSecond=100000", "--Ludo:RequestBurst=100000"];

    public Player[] Players { get; }

    public string MatchId { get; }

    public string ChallengeId { get; }

    public Player this[int seat] => Players[seat];

    /// <summary>Signs in as many players as <paramref name="matchShortCode"/> needs and matchmakes them one after the
    /// other; returns once every one has the match found and then the challenge started message.</summary>
    public static async Task<Table> SeatAsync(TestServer server, string matchShortCode, long skill = 500)
    {
        var players = new Player[MatchShortCodes.PlayersOf(matchShortCode)];
        for (var i = 0; i < players.Length; i++)
        {
            players[i] = await Player.SignInAsync(server, "seat");
        }

        return await SeatAsync(players, matchShortCode, skill);
    }

    /// <summary>Matchmakes <paramref name="players"/> in their order into one challenge, after
    /// <paramref name="waiting"/>, who asked already and sit before them.</summary>
    public static async Task<Table> SeatAsync(Player[] players, string matchShortCode, long skill, Player[]? waiting = null)
    {
        foreach (var player in players)
        {
            var queued = await player.MatchmakeAsync(matchShortCode, skill);
            Assert.True(queued.Errors is null, queued.JsonText);
        }

        players = [.. waiting ?? [], .. players];

        string? matchId = null;
        string? challengeId = null;
        foreach (var player in players)
        {
            var found = await player.Client.NextPushAsync(ShortCodes.MatchFound);
            var started = await player.Client.NextPushAsync(ShortCodes.ChallengeStarted);
            Assert.True(found.Data.TryGetText(DataKeys.MatchId, out var foundId), found.JsonText);
            Assert.True(found.Data.TryGetText(DataKeys.MatchShortCode, out var code) && code == matchShortCode, found.JsonText);
            Assert.True(started.Data.TryGetText(DataKeys.ChallengeInstanceId, out var startedId), started.JsonText);
            Assert.Equal(matchId ??= foundId, foundId);
            Assert.Equal(challengeId ??= startedId, startedId);
        }

        return new Table(players, matchId!, challengeId!);
    }

    public Task<IncomingFrame> EventAsync(int seat, string eventKey, WireData? attributes = null) =>
        Players[seat].ChallengeEventAsync(ChallengeId, eventKey, attributes);

    /// <summary>Every seat asks its colour and says it is ready; returns when all have the all-ready message.</summary>
    public async Task ReadyAsync()
    {
        for (var seat = 0; seat < Players.Length; seat++)
        {
            var colour = await EventAsync(seat, EventKeys.GetMyColor);
            Assert.True(colour.Data.TryGetText(DataKeys.MyColor, out var code), colour.JsonText);
            Assert.Equal((seat + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), code);
            Assert.Null((await EventAsync(seat, EventKeys.ImReady)).Errors);
        }

        foreach (var player in Players)
        {
            var ready = await player.Client.NextPushAsync(ShortCodes.AllReadyMsg);
            Assert.True(ready.Data.TryGetInt32(DataKeys.AllReady, out var flag) && flag == 1, ready.JsonText);
        }
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var player in Players)
        {
            await player.Client.DisposeAsync();
        }
    }
}
