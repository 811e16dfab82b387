using System.Numerics;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Tests.Platform;
using Ludo.Game.Tests.Shell;
using Ludo.Server.Storage;

namespace Ludo.Game.Tests.Shop;

/// <summary>A signed-in client of the real server with the real shop panel and the menu's profile strip in its world,
/// shown once the first account details have come.</summary>
internal sealed class ShopRig : IDisposable
{
    private ShopRig(OnlineSeat seat, string token, string playerId)
    {
        Seat = seat;
        Token = token;
        PlayerId = playerId;
        seat.World.Build(() =>
        {
            var camera = seat.World.CreateObject("Main Camera", new Vector3(0, 17, -21));
            camera.AddComponent<CameraView>().FieldOfView = 50;
            camera.Transform.LookAt(new Vector3(-7.5f, 0, 0));
            var canvas = UiFactory.Canvas(seat.World, "ShopCanvas").Owner;
            // The menu's profile strip, whose wallet labels the shop weighs purchases against.
            var user = MenuProfileStripBuilder.Build(seat.World, canvas);
            Shop = ShopPanelBuilder.Build(seat.World, canvas, seat.Client, new BackendAccountDetails(seat.Client), user.currency1!, user.currency2!);
        });
        LoopPump.Until(seat.World, () => Shop.currency1!.Text != MenuProfileStripBuilder.NoBalance, "the shop shows the first account details");
    }

    public OnlineSeat Seat { get; }

    /// <summary>The account's social access token, for a second device.</summary>
    public string Token { get; }

    public string PlayerId { get; }

    public GotiShop Shop { get; private set; } = null!;

    public string Coins => Shop.currency1!.Text;

    public string Gems => Shop.currency2!.Text;

    /// <summary>An account with the starting wallet, as a new player has it.</summary>
    public static async Task<ShopRig> NewAccountAsync(ShopServerFixture fixture)
    {
        var (token, _) = await SocialStandIn.CreateAsync(fixture.Server, NewName());
        var seat = OnlineSeat.SignedIn(fixture.Server, token);
        var details = seat.Await(done => seat.Client.AccountDetails(done), "the account reply");
        Assert.True(details.Data.TryGetText(Ludo.Protocol.AccountFields.UserId, out var playerId), details.JsonText);
        return new ShopRig(seat, token, playerId);
    }

    /// <summary>An account whose wallet holds <paramref name="coins"/> and <paramref name="gems"/>, with
    /// <paramref name="setUp"/> done to it in the server's store before it signs in.</summary>
    public static async Task<ShopRig> WithWalletAsync(ShopServerFixture fixture, long coins, long gems, Func<IGameStore, string, Task>? setUp = null)
    {
        var name = NewName();
        var (token, socialId) = await SocialStandIn.CreateAsync(fixture.Server, name);
        var player = await fixture.Store.GetOrCreatePlayerAsync(socialId, name, coins, gems);
        if (setUp != null) await setUp(fixture.Store, player.PlayerId);
        return new ShopRig(OnlineSeat.SignedIn(fixture.Server, token), token, player.PlayerId);
    }

    public SceneObject Button(int model) => Shop.gotiButtons[model];

    public string Label(int model) => ShopButton.State(Button(model))!;

    public bool Locked(int model) => ShopButton.IsLocked(Button(model));

    public bool Interactable(int model) => ShopButton.IsInteractable(Button(model));

    /// <summary>Taps the shop button of <paramref name="model"/> as a player does; replies have not come yet.</summary>
    public void Tap(int model)
    {
        OnThisThread();
        UiTap.Tap(Seat.World, Button(model));
    }

    /// <summary>Calls the shop's button action for <paramref name="model"/> straight, as another binding of it would.</summary>
    public void Press(int model)
    {
        OnThisThread();
        Shop.gotiButton(model);
    }

    /// <summary>Taps the coin offer that costs <paramref name="gems"/> gems.</summary>
    public void TapOffer(int gems)
    {
        OnThisThread();
        UiTap.Tap(Seat.World, Seat.World.Find($"CoinOffer_{gems}")!.FindChild("BuyCoinsButton")!);
    }

    /// <summary>Asks the shop to show the account again, as the menu does after a gem credit.</summary>
    public void Refresh()
    {
        OnThisThread();
        Shop.RefreshAccount();
    }

    /// <summary>Waits until every answer to what the shop sent has come, and the refresh that an answer asked for too:
    /// the server answers a connection's requests in order, so a round trip comes back after every earlier one, and a
    /// second after what the first one's wait let the shop send.</summary>
    public void Settle()
    {
        OnThisThread();
        for (var i = 0; i < 2; i++)
        {
            var reply = Seat.Await(done => Seat.Client.AccountDetails(done), "a round trip behind the shop's requests");
            Assert.False(reply.HasErrors, reply.ErrorsJson);
        }
    }

    /// <summary>The six slots the server holds now, read over the wire.</summary>
    public long[] ServerSlots()
    {
        OnThisThread();
        var reply = BackendAccountDetails.Read(Seat.Await(done => Seat.Client.AccountDetails(done), "the account reply").JsonText);
        Assert.Null(reply.Error);
        return [.. Enumerable.Range(1, 6).Select(slot => long.Parse(reply.Currencies[$"{slot}"], System.Globalization.CultureInfo.InvariantCulture))];
    }

    // An awaited call in the test may resume on another thread; the test's thread is the one that runs the loop.
    private void OnThisThread() => Seat.World.BindLoopThread();

    private static string NewName() => "shop" + Guid.NewGuid().ToString("N")[..8];

    public void Dispose() => Seat.Dispose();
}
