using Ludo.Game.Platform;
using Ludo.Game.Tests.Platform;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Avatars;

/// <summary>Signed-in clients that matchmade one match on the real server, each with its account's social id and the
/// match ids kept in its prefs.</summary>
internal sealed class MatchedPlayers : IDisposable
{
    private MatchedPlayers(OnlineSeat[] seats, string[] socialIds, string[] names)
    {
        Seats = seats;
        SocialIds = socialIds;
        Names = names;
    }

    public OnlineSeat[] Seats { get; }

    /// <summary>The social id of each client's account, in the order of <see cref="Seats"/>.</summary>
    public string[] SocialIds { get; }

    /// <summary>The display name of each client's account, in the order of <see cref="Seats"/>.</summary>
    public string[] Names { get; }

    public Ludo.Engine.World[] Worlds => [.. Seats.Select(s => s.World)];

    /// <summary>As many new accounts as <paramref name="matchShortCode"/> seats, signed in and matched.</summary>
    public static async Task<MatchedPlayers> StartAsync(TestServer server, string matchShortCode)
    {
        var count = MatchShortCodes.PlayersOf(matchShortCode);
        var names = Enumerable.Range(0, count).Select(i => "p" + i + Guid.NewGuid().ToString("N")[..6]).ToArray();
        var accounts = new (string Token, string SocialId)[count];
        for (var i = 0; i < count; i++) accounts[i] = await SocialStandIn.CreateAsync(server, names[i]);
        var players = new MatchedPlayers([.. accounts.Select(a => OnlineSeat.SignedIn(server, a.Token))], [.. accounts.Select(a => a.SocialId)], names);
        foreach (var seat in players.Seats)
        {
            seat.KeepMatchIds();
            var reply = seat.Await(done => seat.Client.Matchmaking(matchShortCode, 500, done), "the matchmaking reply");
            Assert.False(reply.HasErrors, reply.ErrorsJson);
        }

        LoopPump.Until(players.Worlds, () => players.Seats.All(s => s.World.Prefs.HasKey(BackendPrefsKeys.ChallengeId) && s.World.Prefs.HasKey(BackendPrefsKeys.MatchId)),
            "every client hears that its match was found and its challenge started");
        return players;
    }

    /// <summary>The social ids of the opponents as the match details reply lists them to <paramref name="seat"/>.</summary>
    public static string[] ListedOpponents(OnlineSeat seat)
    {
        var reply = seat.Await(done => seat.Client.MatchDetails(seat.World.Prefs.GetString(BackendPrefsKeys.MatchId, ""), done), "the match details");
        Assert.False(reply.HasErrors, reply.ErrorsJson);
        Assert.True(JsonRecords.TryRead<DetailsText>(reply.JsonText, out var text, out var error), error);
        return [.. text!.data.opponents.Select(o => o.externalIds.FB)];
    }

    public void Dispose()
    {
        foreach (var seat in Seats) seat.Dispose();
    }

    public sealed record Ids(string FB);

    public sealed record Listed(Ids externalIds);

    public sealed record Details(Listed[] opponents);

    public sealed record DetailsText(Details data);
}
