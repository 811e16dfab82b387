using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Profile;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>Builds the gem and VIP panel on a menu canvas that carries the menu's <see cref="Manager"/>: the VIP
/// leaderboard's first ten players (rank, picture, name) on the left, the gem balance and the store's gem packs on the
/// right. <see cref="iapManager"/> (and the balance line of a panel standing alone) go on the canvas; the menu adds
/// the panel to its <see cref="Manager.m_Menus"/>.</summary>
public static class GemsPanelBuilder
{
    /// <summary>The name of the panel.</summary>
    public const string PanelName = "VIP";

    /// <summary>The gem packs offered, as the server's store sells them.</summary>
    public static readonly int[] Packs = [25, 100, 500, 1000];

    private const float RowWidth = 424;

    /// <summary>The panel's behaviours and the panel itself, hidden; the balance line only on a panel without the
    /// menu's wallet.</summary>
    public sealed record Parts(iapManager Gems, iapGemBalance? Balance, SceneObject Panel);

    /// <summary>Builds the panel under <paramref name="canvas"/>, talking through <paramref name="backend"/> and buying
    /// with the token of <paramref name="social"/>. With <paramref name="wallet"/> (the menu's profile) the gems show
    /// in the wallet alone, which a credit refreshes; without, the panel shows the balance itself.</summary>
    public static Parts Build(World world, SceneObject canvas, BackendClient backend, ISocialLogin social, UserManager? wallet = null)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var manager = canvas.GetComponent<Manager>();
        var panel = UiFactory.Node(world, canvas, PanelName, UiPlace.Fill());
        PanelCard.Header(world, panel, "Gems and VIP", "The VIP board and the gem store.", () => manager?.setMenus(onlineFriends.CenterActionPanel));
        var c = PanelCard.Body(world, panel, PanelCard.BodyWidth, 520);
        // On the canvas, which is always shown, so the pending credit is looked for whichever panel is open.
        var gems = canvas.AddComponent<iapManager>();
        gems.backend = backend;
        gems.social = social;
        gems.store = new StandInBearerCalls(world, StandInHttp.Client);
        iapGemBalance? balance = null;
        if (wallet is null)
        {
            balance = canvas.AddComponent<iapGemBalance>();
            balance.backend = backend;
            gems.updateWallet = balance.UpdateInformation;
        }
        else gems.updateWallet = wallet.UpdateInformation;

        BuildLeaderboard(world, panel, c, gems);
        BuildStore(world, c, gems, balance);
        panel.SetActive(false);
        return new Parts(gems, balance, panel);
    }

    private static void BuildLeaderboard(World world, SceneObject panel, SceneObject card, iapManager gems)
    {
        HudStyle.Readable(UiFactory.Label(world, card, "VipTitle", UiPlace.At(UiAnchor.TopLeft, 40, 20, RowWidth + 16, 36), "VIP players", 30, HudStyle.Soft));
        var list = UiFactory.ScrollList(world, card, "VipList", UiPlace.At(UiAnchor.TopLeft, 40, 62, RowWidth + 16, 430), 6, HudStyle.Outline.WithAlpha(130));
        list.Padding = UiInsets.All(8);
        list.Owner.GetComponent<Panel>()!.CornerRadius = 18;
        gems.vIP_ProfilesParent = list.Owner;
        gems.vIP_Profiles = VipRow(world, panel);
    }

    // The row template stays hidden beside the list; each entry's row is a copy made under the list.
    private static SceneObject VipRow(World world, SceneObject panel)
    {
        var row = UiFactory.Panel(world, panel, "VipRow", UiPlace.At(UiAnchor.Top, 0, 0, RowWidth, 52), HudStyle.Soft.WithAlpha(26), 12).Owner;
        var model = row.AddComponent<SetVIPModel>();
        model.rink = HudStyle.Readable(UiFactory.Label(world, row, "Rank", UiPlace.At(UiAnchor.Left, 8, 0, 52, 44), "", 28, HudStyle.Gold));
        UiFactory.Panel(world, row, "PhotoFrame", UiPlace.At(UiAnchor.Left, 66, 0, 46, 46), HudStyle.Gold.WithAlpha(200), 8);
        model.image = UiFactory.Image(world, row, "Photo", UiPlace.At(UiAnchor.Left, 68, 0, 42, 42), "circle", HudStyle.Soft.WithAlpha(150));
        model.name = HudStyle.Readable(UiFactory.Label(world, row, "Name", UiPlace.At(UiAnchor.Left, 124, 0, 290, 44), "", 26, align: HorizontalAlign.Left));
        row.SetActive(false);
        return row;
    }

    // The packs stand under the panel's own balance, or, with the menu's wallet showing it, in its place.
    private static void BuildStore(World world, SceneObject card, iapManager gems, iapGemBalance? balance)
    {
        var store = UiFactory.Panel(world, card, "Store", UiPlace.At(UiAnchor.TopRight, -60, 20, 500, 480), Rgba.Black.WithAlpha(0)).Owner;
        float packsTop;
        if (balance is not null)
        {
            HudStyle.Readable(UiFactory.Label(world, store, "StoreTitle", UiPlace.At(UiAnchor.Top, 0, 0, 500, 36), "Your gems", 30, HudStyle.Soft));
            UiFactory.Image(world, store, "GemIcon", UiPlace.At(UiAnchor.Top, -70, 46, 64, 64), "icon-gem", Gem);
            balance.gems = HudStyle.Readable(UiFactory.Label(world, store, "GemBalance", UiPlace.At(UiAnchor.Top, 40, 46, 160, 64), "–", 52, HudStyle.Gold));
            packsTop = 134;
        }
        else
        {
            HudStyle.Readable(UiFactory.Label(world, store, "StoreTitle", UiPlace.At(UiAnchor.Top, 0, 0, 500, 36), "Gem packs", 30, HudStyle.Soft));
            packsTop = 62;
        }
        for (var i = 0; i < Packs.Length; i++)
        {
            var pack = Packs[i];
            var place = UiPlace.At(UiAnchor.Top, i % 2 == 0 ? -124 : 124, packsTop + i / 2 * 116, 232, 100);
            var offer = UiFactory.Button(world, store, $"Pack{pack}", place, "", Palette.Blue.Shade(0.75f), () => gems.BuyFromStore(pack), cornerRadius: 20);
            var backing = offer.Owner.GetComponent<Panel>()!;
            backing.BorderColor = Gem.WithAlpha(200);
            backing.BorderWidth = 2;
            offer.Caption!.Owner.SetActive(false);
            UiFactory.Image(world, offer.Owner, "PackIcon", UiPlace.At(UiAnchor.Left, 16, -12, 40, 40), "icon-gem", Gem);
            HudStyle.Readable(UiFactory.Label(world, offer.Owner, "PackGems", UiPlace.At(UiAnchor.Left, 62, -12, 160, 44), $"{pack}", 36, Rgba.White, HorizontalAlign.Left));
            HudStyle.Readable(UiFactory.Label(world, offer.Owner, "PackNote", UiPlace.At(UiAnchor.Bottom, 0, -10, 220, 26), "test purchase", 20, HudStyle.Soft), bold: false);
        }
        gems.storeMessage = HudStyle.Readable(UiFactory.Label(world, store, "StoreMessage", UiPlace.At(UiAnchor.Top, 0, packsTop + 244, 500, 64), "", 24, Palette.Yellow));
    }

    private static readonly Rgba Gem = MenuProfileStripBuilder.GemColour;
}
