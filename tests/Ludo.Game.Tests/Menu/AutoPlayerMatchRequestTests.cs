using Ludo.Game.Tests.Platform;
using Ludo.Game.Turns;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Menu;

/// <summary>The quick match request in the real signed-in menu against the real server: once the account's coins are
/// on the menu it asks for one match through the match manager, as the menu's button does, or says why it does not.</summary>
public sealed class AutoPlayerMatchRequestTests
{
    [Theory]
    [InlineData(MatchShortCodes.OneVsOne, 10_000, true)]
    [InlineData(MatchShortCodes.Four, 500, true)]
    [InlineData(MatchShortCodes.OneVsOne, 499, false)]
    public async Task OnceTheCoinsAreShownItAsksForOneMatchOrSaysWhyNot(string kind, long coins, bool asks)
    {
        await using var server = await TestServer.StartAsync();
        using var menu = await SignedInMenu.StartAsync(server, "quick" + coins, coins);
        var request = menu.World.CreateObject(AutoPlayer.ObjectName).AddComponent<AutoPlayerMatchRequest>();
        request.matchShortCode = kind;

        if (asks) LoopPump.Until(menu.World, () => menu.Log.Texts.Contains("Matchmaking request sent"), "the server's answer to the request");
        else LoopPump.For([menu.World], TimeSpan.FromSeconds(0.5));
        LoopPump.For([menu.World], TimeSpan.FromSeconds(0.5));

        Assert.True(request.Asked);
        Assert.Equal(asks, menu.MatchMaker.timeStarted);
        Assert.Equal(asks ? kind : "", menu.MatchMaker.MatchShortCode);
        var said = Assert.Single(menu.Log.Texts, t => t.StartsWith("Autoplay: ", StringComparison.Ordinal));
        Assert.Equal(asks
            ? $"Autoplay: asking for a {kind} match with {coins} coins"
            : $"Autoplay: no {kind} match asked for: {coins} coins are below the stake floor of 500", said);
        Assert.Equal(asks ? 1 : 0, menu.Log.Texts.Count(t => t == "Matchmaking request sent"));
    }
}
