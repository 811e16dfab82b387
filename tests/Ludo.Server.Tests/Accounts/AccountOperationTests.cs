/*
 * Exercises the account operations of a running server over its wire protocol: account details,
 * the list of friends who play, and the VIP leaderboard. A test creates accounts on the social
 * side, signs them in to get a game connection, sends a RequestFrame and reads the reply. Where
 * the exact shape matters, the raw JSON is parsed instead of the decoded data. The last tests
 * cover leaderboard requests that are refused and connections that never signed in.
 */
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Tests.Economy;
using Ludo.Server.Tests.Social;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Accounts;

public sealed class AccountOperationTests
{
    [Fact]
    public async Task AccountDetailsCarryTheNameIdsAndTheStartingWallet()
    {
        // Two different, unusual amounts show that the settings reach the wallet and that coins
        // and gems are not swapped.
        await using var server = await TestServer.StartAsync("--Ludo:StartingCoins=1234", "--Ludo:StartingGems=56");
        var (token, socialId) = await SocialAccounts.CreateAsync(server, "Detail Reader");
        await using var client = await PlayerEventTests.SignInAsync(server, token);

        var reply = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });

        using var document = JsonDocument.Parse(reply.JsonText);
        var data = document.RootElement.GetProperty(FrameFields.Data);
        Assert.Equal("Detail Reader", data.GetProperty(AccountFields.DisplayName).GetString());
        Assert.StartsWith("p", data.GetProperty(AccountFields.UserId).GetString(), StringComparison.Ordinal);
        // The account's social id comes back under the external ids, which is how a player is
        // matched to a social account in the other tests too.
        Assert.Equal(socialId, data.GetProperty(AccountFields.ExternalIds).GetProperty(AccountFields.Fb).GetString());
        // Compares the raw text, so the order of the keys and the number format count as well.
        // Currency 1 holds the 1234 coins, 2 the 56 gems, and the other four must be present with
        // zero.
        Assert.Equal("""{"1":1234,"2":56,"3":0,"4":0,"5":0,"6":0}""", data.GetProperty(AccountFields.Currencies).GetRawText());
    }

    [Fact]
    public async Task GameFriendsListsFriendsWhoPlayByNameAndLeavesOutOthers()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);
        var (me, _) = await SocialAccounts.CreateAsync(server, "Middle Person");
        var (zed, zedSocial) = await SocialAccounts.CreateAsync(server, "zed friend");
        var (amy, amySocial) = await SocialAccounts.CreateAsync(server, "Amy Friend");
        // These two accounts never sign in to the game. The first is befriended below and the
        // second is not, so the reply must leave out both a friend who does not play and a
        // stranger.
        await SocialAccounts.CreateAsync(server, "never plays");
        await SocialAccounts.CreateAsync(server, "not a friend");
        foreach (var name in new[] { "zed friend", "Amy Friend", "never plays" })
        {
            Assert.Equal(200, (await http.BefriendAsync(me, name)).Status);
        }

        // Signing in is what makes the two friends players; without it they would be left out like
        // the third friend.
        await using var zedClient = await PlayerEventTests.SignInAsync(server, zed);
        await using var amyClient = await PlayerEventTests.SignInAsync(server, amy);
        await using var client = await PlayerEventTests.SignInAsync(server, me);
        // Maps each friend's social id to the user id that friend's own connection reports, for
        // comparison with the ids in the reply.
        var ids = new Dictionary<string, string>
        {
            [zedSocial] = await UserIdAsync(zedClient),
            [amySocial] = await UserIdAsync(amyClient),
        };

        var reply = await client.RequestAsync(new RequestFrame { Op = Operations.GameFriends });

        Assert.Null(reply.Errors);
        using var document = JsonDocument.Parse(reply.JsonText);
        var friends = document.RootElement.GetProperty(FrameFields.Data).GetProperty(AccountFields.Friends).EnumerateArray()
            .Select(friend => (
                Id: friend.GetProperty(AccountFields.Id).GetString(),
                Name: friend.GetProperty(AccountFields.DisplayName).GetString(),
                Fb: friend.GetProperty(AccountFields.ExternalIds).GetProperty(AccountFields.Fb).GetString()!))
            .ToList();
        // Amy comes first although zed was created, befriended and signed in before her, so the
        // order follows the names and not the time of any of these steps. The exact list also
        // proves that nobody else is in it.
        Assert.Equal([("Amy Friend", amySocial), ("zed friend", zedSocial)], friends.Select(friend => (friend.Name!, friend.Fb)));
        // Looks up by social id, so an id attached to the wrong friend fails even if both ids
        // occur in the list.
        Assert.All(friends, friend => Assert.Equal(ids[friend.Fb], friend.Id));
    }

    [Fact]
    public async Task TheVipBoardReplyHasItsFieldsBesideTheEntries()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);
        var (token, socialId) = await SocialAccounts.CreateAsync(server, "Vip Person");
        await using var client = await PlayerEventTests.SignInAsync(server, token);
        // The purchase goes over HTTP and comes before the two events that report it on the game
        // connection. All three carry 500, the score the board entry must show.
        await http.PurchaseAsync(token, 500);
        await AccountWire.EventAsync(client, EventKeys.BuyGems, Attributes.Num, 500);
        await AccountWire.EventAsync(client, EventKeys.VipScore, Attributes.VipAtt, 500);

        var reply = await client.RequestAsync(new RequestFrame { Op = Operations.LeaderboardData, LeaderboardShortCode = LeaderboardShortCodes.Vip, EntryCount = 10 });

        Assert.Null(reply.Errors);
        using var document = JsonDocument.Parse(reply.JsonText);
        var root = document.RootElement;
        // The request id is sent as text here, while Rid is a number, so it is formatted with the
        // invariant culture before comparing.
        Assert.Equal(reply.Rid.ToString(System.Globalization.CultureInfo.InvariantCulture), root.GetProperty(AccountFields.RequestId).GetString());
        Assert.Equal(LeaderboardShortCodes.Vip, root.GetProperty(AccountFields.LeaderboardShortCode).GetString());
        // Only one account has a VIP score on this new server, so the board holds exactly one
        // entry, with rank 1.
        var entry = Assert.Single(root.GetProperty(FrameFields.Data).EnumerateArray());
        Assert.Equal(await UserIdAsync(client), entry.GetProperty(AccountFields.UserId).GetString());
        Assert.Equal(500, entry.GetProperty(AccountFields.VipAtt).GetInt32());
        Assert.Equal("Vip Person", entry.GetProperty(AccountFields.UserName).GetString());
        Assert.Equal(socialId, entry.GetProperty(AccountFields.ExternalIds).GetProperty(AccountFields.Fb).GetString());
        Assert.Equal(1, entry.GetProperty(AccountFields.Rank).GetInt32());
        // City and country are sent as empty strings; GetProperty would throw if the fields were
        // left out.
        Assert.Equal("", entry.GetProperty(AccountFields.City).GetString());
        Assert.Equal("", entry.GetProperty(AccountFields.Country).GetString());
        Assert.True(DateTimeOffset.TryParse(entry.GetProperty(AccountFields.When).GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
    }

    /// <summary>
    /// A null stands for a field that is not sent, which is Missing, whereas a board name the
    /// server does not keep is NotFound. The counts 0 and 101 are Invalid; the test above shows 10
    /// being accepted.
    /// </summary>
    [Theory]
    [InlineData(null, 10L, ErrorCodes.Missing)]
    [InlineData(LeaderboardShortCodes.Vip, null, ErrorCodes.Missing)]
    [InlineData("coins_lb", 10L, ErrorCodes.NotFound)]
    [InlineData(LeaderboardShortCodes.Vip, 0L, ErrorCodes.Invalid)]
    [InlineData(LeaderboardShortCodes.Vip, 101L, ErrorCodes.Invalid)]
    public async Task ALeaderboardRequestOutsideWhatIsKeptIsRefused(string? board, long? count, string expected)
    {
        await using var server = await TestServer.StartAsync();
        var (client, _) = await SocialAccounts.SignedInAsync(server, "Board Asker");
        // The client came out of a tuple, so this second variable exists only to dispose it when
        // the test ends.
        await using var _ = client;

        var reply = await client.RequestAsync(new RequestFrame { Op = Operations.LeaderboardData, LeaderboardShortCode = board, EntryCount = count });

        Assert.Equal(expected, reply.Errors?.Code);
    }

    [Theory]
    [InlineData(Operations.AccountDetails)]
    [InlineData(Operations.GameFriends)]
    [InlineData(Operations.LeaderboardData)]
    public async Task AccountOperationsNeedASignedInPlayer(string operation)
    {
        await using var server = await TestServer.StartAsync();
        // Connects without signing in, which is the only thing wrong with the requests below.
        await using var client = await WireClient.ConnectAsync(server);

        // The leaderboard fields are filled in for all three operations, so the leaderboard row
        // cannot fail for a missing field instead of the missing sign-in.
        var reply = await client.RequestAsync(new RequestFrame { Op = operation, LeaderboardShortCode = LeaderboardShortCodes.Vip, EntryCount = 10 });

        Assert.Equal(ErrorCodes.NotSignedIn, reply.Errors?.Code);
    }

    /// <summary>
    /// Gets the user id of whoever is signed in on this connection by asking for its account
    /// details, so the client must be signed in first.
    /// </summary>
    private static async Task<string> UserIdAsync(WireClient client)
    {
        var reply = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.True(reply.Data.TryGetText(AccountFields.UserId, out var id));
        return id;
    }
}
