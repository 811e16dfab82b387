/*
 * Checks the social account endpoints over HTTP: creating an account, logging in, looking up a
 * token's owner and adding friends, along with the status code of each refusal. Each test starts
 * its own server and creates the accounts it needs through SocialHttp, which returns error
 * statuses instead of throwing. Fields of the JSON replies are read through Text, so a missing
 * field shows up as a failed assertion.
 */
using System.Text.Json;
using Ludo.Protocol;
using Ludo.Server.Storage;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Social;

public sealed class SocialAccountTests
{
    [Fact]
    public async Task AnAccountLogsInAndItsTokensNameIt()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);

        // The outer spaces here and the capitals in the login pin two rules: the stored name is
        // trimmed, and login ignores case.
        var (created, account) = await http.CreateAsync("  Asha Rao ", "correct horse 1");
        var (loggedIn, login) = await http.LoginAsync("ASHA RAO", "correct horse 1");

        Assert.Equal((201, 200), (created, loggedIn));
        var socialId = Text(account, HttpFields.SocialId);
        Assert.Equal("Asha Rao", Text(account, HttpFields.DisplayName));
        Assert.Equal(socialId, Text(login, HttpFields.SocialId));
        Assert.NotEqual(Text(account, HttpFields.AccessToken), Text(login, HttpFields.AccessToken));
        // The token is base64url without padding, so it has to be converted before .NET can decode
        // it and the 32 bytes can be counted.
        Assert.Equal(32, Convert.FromBase64String(Base64(Text(login, HttpFields.AccessToken))).Length);
        // A coarse check that the expiry is a real date: it has to fall after the start of 2020,
        // which a zero or default timestamp would not.
        Assert.True(DateTimeOffset.Parse(Text(login, HttpFields.Expires), System.Globalization.CultureInfo.InvariantCulture) > DateTimeOffset.UnixEpoch.AddYears(50));
        foreach (var token in new[] { Text(account, HttpFields.AccessToken), Text(login, HttpFields.AccessToken) })
        {
            var (status, me) = await http.MeAsync(token);
            Assert.Equal((200, socialId), (status, Text(me, HttpFields.SocialId)));
        }
    }

    [Fact]
    public async Task SocialIdsAreRandomTextNotCounters()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);

        var first = Text((await http.CreateAsync("first one", "correct horse 1")).Body, HttpFields.SocialId);
        var second = Text((await http.CreateAsync("second one", "correct horse 1")).Body, HttpFields.SocialId);

        Assert.Equal(33, first.Length);
        // Only the first eight characters are compared, because padded counter values would differ
        // at the end and still share their beginning.
        Assert.NotEqual(first[..8], second[..8]);
    }

    /// <summary>
    /// The rows sit on the edges of the rules. Three spaces around "ab" do not help, as two
    /// characters remain after trimming; 25 characters are refused and 24 accepted; a tab and an
    /// invisible zero-width space are refused, while an accented letter and an emoji are fine.
    /// </summary>
    [Theory]
    [InlineData("ab", "correct horse 1", 400)]
    [InlineData("   ab   ", "correct horse 1", 400)]
    [InlineData("a name that is far too long", "correct horse 1", 400)]
    [InlineData("tab\there", "correct horse 1", 400)]
    [InlineData("zero\u200Bwidth", "correct horse 1", 400)]
    [InlineData("fine name", "short", 400)]
    [InlineData("TAKEN name", "correct horse 1", 409)]
    [InlineData("twenty-five characters!!!", "correct horse 1", 400)]
    [InlineData("twenty-four characters!!", "correct horse 1", 201)]
    [InlineData("Zoë 😀", "correct horse 1", 201)]
    public async Task ANameOrPasswordNotAllowedIsRefusedWithAReason(string displayName, string password, int expected)
    {
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);
        // Occupies the name that the "TAKEN name" row asks for in other capitals, which is what
        // turns that row into a 409.
        await http.CreateAsync("taken name", "correct horse 1");

        var (status, body) = await http.CreateAsync(displayName, password);

        Assert.Equal(expected, status);
        Assert.True(expected == 201 || Text(body, HttpFields.Error).Length > 0, body.GetRawText());
        // Login shows what was really stored. A 201 left a new account; a 409 row reaches the
        // existing account, which has the same password; after a 400 there is no account, so login
        // answers 401.
        var (loginStatus, _) = await http.LoginAsync(displayName, password);
        Assert.Equal(expected is 201 or 409 ? 200 : 401, loginStatus);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"displayName\": 5, \"password\": \"correct horse 1\"}")]
    [InlineData("{\"displayName\": \"no password\"}")]
    [InlineData("too large")]
    public async Task ABodyThatIsNotALoginIsABadRequest(string body)
    {
        // Attribute arguments must be constants, so a marker row is swapped here for a valid JSON
        // body whose 5000-character password makes it too big.
        body = body == "too large" ? $"{{\"displayName\": \"big body\", \"password\": \"{new string('x', 5000)}\"}}" : body;
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);

        var (create, createBody) = await http.PostRawAsync(HttpPaths.SocialAccounts, body);
        var (login, _) = await http.PostRawAsync(HttpPaths.SocialLogin, body);

        Assert.Equal((400, 400), (create, login));
        Assert.NotEmpty(Text(createBody, HttpFields.Error));
    }

    [Fact]
    public async Task AnUnknownTokenIsRefused()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);

        var (status, body) = await http.MeAsync("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA");

        Assert.Equal(401, status);
        Assert.NotEmpty(Text(body, HttpFields.Error));
    }

    [Fact]
    public async Task AnExpiredTokenIsRefused()
    {
        // With a lifetime of zero the token has expired by the time it is first used, so the test
        // needs no waiting.
        await using var server = await TestServer.StartAsync("--Ludo:TokenLifetime=00:00:00");
        using var http = new SocialHttp(server);
        var (_, account) = await http.CreateAsync("short lived", "correct horse 1");

        Assert.Equal(401, (await http.MeAsync(Text(account, HttpFields.AccessToken))).Status);
    }

    [Fact]
    public async Task AnAccountHoldsAtMostTwentyTokensAndANewOneRetiresTheOldest()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);
        var (_, account) = await http.CreateAsync("many logins", "correct horse 1");
        // The token from account creation counts too and is the oldest. With the loop's logins the
        // list holds one token more than the limit, in order of issue, so exactly the first must
        // be refused.
        var tokens = new List<string> { Text(account, HttpFields.AccessToken) };
        for (var i = 0; i < SqliteGameStore.TokensPerAccount; i++)
        {
            tokens.Add(Text((await http.LoginAsync("many logins", "correct horse 1")).Body, HttpFields.AccessToken));
        }

        var statuses = new List<int>();
        foreach (var token in tokens)
        {
            statuses.Add((await http.MeAsync(token)).Status);
        }

        Assert.Equal([401, .. Enumerable.Repeat(200, SqliteGameStore.TokensPerAccount)], statuses);
    }

    [Fact]
    public async Task FriendsAreAddedByNameBothWaysOnce()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new SocialHttp(server);
        var (_, a) = await http.CreateAsync("friend a", "correct horse 1");
        var (_, b) = await http.CreateAsync("friend b", "correct horse 1");
        var tokenA = Text(a, HttpFields.AccessToken);
        var tokenB = Text(b, HttpFields.AccessToken);

        var (added, friend) = await http.BefriendAsync(tokenA, "FRIEND B");

        Assert.Equal((200, Text(b, HttpFields.SocialId)), (added, Text(friend, HttpFields.SocialId)));
        // The friendship already exists from the other side, so B adding A is a conflict. Adding
        // oneself gives the same status.
        Assert.Equal(409, (await http.BefriendAsync(tokenB, "friend a")).Status);
        Assert.Equal(409, (await http.BefriendAsync(tokenA, "friend a")).Status);
        Assert.Equal(404, (await http.BefriendAsync(tokenA, "nobody here")).Status);
        Assert.Equal(401, (await http.BefriendAsync("no such token", "friend b")).Status);
    }

    /// <summary>
    /// Gives an empty string when the field is missing or is not a JSON string; body itself must be
    /// a JSON object.
    /// </summary>
    private static string Text(JsonElement body, string name) =>
        body.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString()! : "";

    /// <summary>
    /// Restores the standard alphabet and the padding. A length of 43 leaves 3 over, so one '=' is
    /// added; for 44 the inner result is 4, which the outer remainder turns into 0.
    /// </summary>
    private static string Base64(string base64Url) =>
        base64Url.Replace('-', '+').Replace('_', '/') + new string('=', (4 - base64Url.Length % 4) % 4);
}
