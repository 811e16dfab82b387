/*
 * Follows a bought model from the shop into an online match between two signed-in devices on one
 * server. The buyer's world gets a menu canvas with the profile strip and the shop, where model 3
 * is bought and then chosen by taps. Both devices then request a one-versus-one match and are
 * pumped together until play starts and their own goties are dressed. What the goties wear is
 * finally compared per device and per colour.
 */
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Board;
using Ludo.Game.Tests.OnlineMatch;
using Ludo.Game.Tests.Platform;
using Ludo.Game.Tests.Shell;
using Ludo.Protocol;
using Ludo.Server.Storage;
using Ludo.Server.Tests.Support;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Game.Tests.Shop;

/// <summary>From the shop to the board: a model bought and chosen in the shop is what the player's goties wear in the
/// next online match on the real server.</summary>
public sealed class ChosenModelInMatchTests
{
    [Fact]
    public async Task AModelBoughtAndChosenInTheShopDressesTheBuyersGotiesInTheNextOnlineMatch()
    {
        await using var server = await TestServer.StartAsync();
        var buyerName = "buyer" + Guid.NewGuid().ToString("N")[..6];
        var (token, socialId) = await SocialStandIn.CreateAsync(server, buyerName);
        // The account is made in the store before the buyer signs in, so that it holds 500 gems,
        // exactly the price of model 3.
        await server.Services.GetRequiredService<IGameStore>().GetOrCreatePlayerAsync(socialId, buyerName, 10_000, 500);
        var opponentAccount = (await MatchDevice.AccountsAsync(server, "opp", 1))[0];
        using var buyer = MatchDevice.SignIn(server, buyerName, token, 1);
        using var opponent = MatchDevice.SignIn(server, opponentAccount.Name, opponentAccount.Token, 2);

        GotiShop shop = null!;
        buyer.World.Build(() =>
        {
            var canvas = UiFactory.Canvas(buyer.World, "MenuCanvas").Owner;
            var user = MenuProfileStripBuilder.Build(buyer.World, canvas);
            shop = ShopPanelBuilder.Build(buyer.World, canvas, buyer.Client, new BackendAccountDetails(buyer.Client), user.currency1!, user.currency2!);
        });
        // The shop weighs a purchase against the wallet labels, so a tap before the 500 is shown
        // would not buy.
        LoopPump.Until(buyer.World, () => shop.currency2!.Text == "500", "the shop shows the buyer's gems");
        // The first tap buys the model and turns its label to Select; the second chooses it.
        UiTap.Tap(buyer.World, shop.gotiButtons[3]);
        UiTap.Tap(buyer.World, shop.gotiButtons[3]);
        Assert.Equal(ShopLabels.Selected, ShopButton.State(shop.gotiButtons[3]));

        MatchDevice[] devices = [buyer, opponent];
        foreach (var device in devices) device.Manager.Match_Request(MatchShortCodes.OneVsOne);
        MatchPump.Until(devices, () => devices.All(d => d.Playing), "both devices open the first turn of the online match");
        // Dressing can finish after the first turn opens. The pattern asks for exactly one worn
        // item that is not the undressed "Model".
        MatchPump.Until(devices, () => devices.All(d => d.Board!.Players[d.Flow!.myPlayerColor!].goties.All(g => GotiDressing.Worn(g.character) is [not "Model"])),
            "each device dresses its own goties");

        var buyerColour = buyer.Flow!.myPlayerColor!;
        var opponentColour = opponent.Flow!.myPlayerColor!;
        Assert.All(buyer.Board!.Players[buyerColour].goties, g => Assert.Equal(["Knight3"], GotiDressing.Worn(g.character)));
        // On the buyer's device the opponent's goties still wear "Model", while the opponent's own
        // device shows them as Footman0.
        Assert.All(buyer.Board.Players[opponentColour].goties, g => Assert.Equal(["Model"], GotiDressing.Worn(g.character)));
        Assert.All(opponent.Board!.Players[opponentColour].goties, g => Assert.Equal(["Footman0"], GotiDressing.Worn(g.character)));
    }
}
