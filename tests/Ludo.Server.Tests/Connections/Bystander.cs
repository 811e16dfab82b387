using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Server.Tests.Connections;

/// <summary>A signed-in player beside a test's misbehaving client, to show that it still gets replies and pushes.</summary>
internal sealed class Bystander(TestServer server, WireClient client, string playerId) : IAsyncDisposable
{
    public WireClient Client => client;

    public string PlayerId => playerId;

    public static async Task<Bystander> SignInAsync(TestServer server, string displayName)
    {
        var (client, playerId) = await SocialAccounts.SignedInAsync(server, displayName);
        return new Bystander(server, client, playerId);
    }

    /// <summary>Asserts the bystander's account still answers and a push sent through the player grain's address arrives.</summary>
    public async Task AssertUnaffectedAsync()
    {
        var account = await client.RequestAsync(new RequestFrame { Op = Operations.AccountDetails });
        Assert.Null(account.Errors);
        var marker = Guid.NewGuid().ToString("N");
        await Pushes.SendToPlayerAsync(server, playerId, ShortCodes.TimerMsg, [WireField.Of(DataKeys.MsgId, marker)]);
        var push = await client.NextPushAsync(ShortCodes.TimerMsg);
        Assert.True(push.Data.TryGetText(DataKeys.MsgId, out var received));
        Assert.Equal(marker, received);
    }

    public ValueTask DisposeAsync() => client.DisposeAsync();
}
