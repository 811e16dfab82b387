using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Camera;
using Ludo.Game.Platform;
using Ludo.Game.Profile;

namespace Ludo.Game.Scenes;

/// <summary>Builds the goti shop panel for the menu: its title card, one tile a model (a window in which
/// the very model the match dresses the goties with turns, its name, and its shop button with the price and the lock),
/// and a strip of coin offers paid in gems.</summary>
public static class ShopPanelBuilder
{
    /// <summary>The panel's name.</summary>
    public const string PanelName = "ShopPanel";

    /// <summary>The price texts of the shop buttons by model; model 0 is everyone's.</summary>
    public static readonly string[] Prices = ["Free", "100 000 coins", "200 gems", "500 gems"];

    /// <summary>The coin offers: the gems each costs and the coins it gives at the server's published rate.</summary>
    public static readonly (int Gems, string Coins)[] CoinOffers = [(10, "10 000"), (50, "50 000"), (100, "100 000")];

    /// <summary>The colour of the lock on a model not owned.</summary>
    public static readonly Rgba LockColour = HudStyle.Gold;

    private const float TileWidth = 260;
    private const float TileGap = 30;
    private const float WindowHeight = 290;
    private const float PlateHeight = 118;
    private const float TilesTop = PanelCard.BodyTop;
    private const float WindowCorner = 26;
    private static readonly Rgba StageColour = Rgba.Hex("#1E2740");

    /// <summary>Builds the panel under <paramref name="parent"/> (a canvas or a menu node); the shop weighs purchases
    /// against the wallet labels <paramref name="coins"/> and <paramref name="gems"/> (the menu's profile strip, which
    /// stays in view at the top right) and fills them from every account details answer it gets; <paramref name="back"/>,
    /// when given, is the title card's back button. The returned shop's object is the panel. Call inside the world's
    /// build.</summary>
    public static GotiShop Build(World world, SceneObject parent, BackendClient? backend, IAccountDetailsSource? account, Label coins, Label gems,
        Action? back = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(parent);
        var panel = UiFactory.Node(world, parent, PanelName, UiPlace.Fill());
        var shop = panel.AddComponent<GotiShop>();
        shop.backend = backend;
        shop.account = account;
        shop.currency1 = coins ?? throw new ArgumentNullException(nameof(coins));
        shop.currency2 = gems ?? throw new ArgumentNullException(nameof(gems));
        PanelCard.Header(world, panel, "Goti shop", "Worn by your goties in online matches.", back);
        for (var model = 0; model < GotiShop.ModelCount; model++)
        {
            var n = model;
            shop.gotiButtons.Add(Tile(world, panel, n, () => shop.gotiButton(n)));
        }
        Offers(world, panel, shop);
        return shop;
    }

    private static SceneObject Tile(World world, SceneObject panel, int model, Action onPress)
    {
        var x = (model - 1.5f) * (TileWidth + TileGap);
        // The window has no fill: the model behind it is drawn in the scene and would be hidden by one.
        var window = UiFactory.Panel(world, panel, $"GotiWindow_{model}", UiPlace.At(UiAnchor.Top, x, TilesTop, TileWidth, WindowHeight), Rgba.Black.WithAlpha(0), WindowCorner);
        window.BorderColor = HudStyle.Gold.WithAlpha(210);
        window.BorderWidth = 3;
        Preview(world, window.Owner, model);

        var plate = PanelCard.Frame(world, panel, $"GotiPlate_{model}", UiPlace.At(UiAnchor.Top, x, TilesTop + WindowHeight + 8, TileWidth, PlateHeight), 26);
        HudStyle.Readable(UiFactory.Label(world, plate, $"GotiName_{model}", UiPlace.At(UiAnchor.Top, 0, 8, TileWidth, 40), GotiModelPreference.Names[model], 30, HudStyle.Soft));
        var button = UiFactory.Button(world, plate, $"GotiButton_{model}", UiPlace.At(UiAnchor.Bottom, 0, -12, 240, 54), Prices[model],
            Palette.Blue, onPress, 22, cornerRadius: 27);
        HudStyle.Readable(button.Caption!);
        // Model 0 is everyone's, so its lock is hidden from the start.
        Lock(world, button.Owner).SetActive(model > 0);
        return button.Owner;
    }

    // The model turning inside its window on a plate that fills it, with none of their parts throwing a shadow on the
    // scene far behind them.
    private static void Preview(World world, SceneObject window, int model)
    {
        var stand = world.CreateObject($"GotiPreview_{model}", window);
        var preview = stand.AddComponent<ShopPreview>();
        preview.window = window;
        // A tile stood up to face the camera: its rounded edges round the window's corners.
        var plate = GotiModelParts.Turned(world, stand, "Backdrop", MeshShape.RoundedTile, new Vector3(TileWidth / WindowHeight, 0.01f, 1),
            Vector3.Zero, new Vector3(-90, 0, 0), StageColour, 0);
        var look = plate.GetComponent<MeshRenderer>()!;
        look.Rounding = WindowCorner / WindowHeight;
        look.Glow = 0.55f;
        look.CastsShadow = false;
        preview.backdrop = plate;
        var figure = GotiModelTemplates.Builders[model](world, stand, ChangeGotiMesh.ColourOrder[0]);
        figure.Transform.Rotation = Euler.FromDegrees(0, 200, 0);
        figure.AddComponent<Rotate>();
        foreach (var part in figure.GetComponentsInChildren<MeshRenderer>(includeHidden: true)) part.CastsShadow = false;
    }

    // A padlock at the button's left: the shackle a ring half behind the body.
    private static SceneObject Lock(World world, SceneObject button)
    {
        var icon = UiFactory.Node(world, button, ShopLabels.LockChild, UiPlace.At(UiAnchor.Left, 10, 0, 22, 26));
        UiFactory.Image(world, icon, "Shackle", UiPlace.At(UiAnchor.Top, 0, 0, 17, 19), "ring", LockColour);
        var body = UiFactory.Panel(world, icon, "Body", UiPlace.At(UiAnchor.Bottom, 0, 0, 21, 15), LockColour, 4);
        body.BorderColor = HudStyle.Outline;
        body.BorderWidth = 1.5f;
        return icon;
    }

    // Each offer: the coins it gives beside a button that says the gems it costs.
    private static void Offers(World world, SceneObject panel, GotiShop shop)
    {
        var strip = PanelCard.Frame(world, panel, "CoinOffers", UiPlace.At(UiAnchor.Top, 0, TilesTop + WindowHeight + PlateHeight + 18, PanelCard.BodyWidth, 96), 26);
        HudStyle.Readable(UiFactory.Label(world, strip, "OffersTitle", UiPlace.At(UiAnchor.Left, 32, 0, 260, 60), "Coins for gems", 32, HudStyle.Gold, HorizontalAlign.Left));
        for (var i = 0; i < CoinOffers.Length; i++)
        {
            var (gems, coins) = CoinOffers[i];
            var offer = UiFactory.Node(world, strip, $"CoinOffer_{gems}", UiPlace.At(UiAnchor.Left, 290 + i * 278, 0, 272, 64));
            UiFactory.Image(world, offer, "CoinIcon", UiPlace.At(UiAnchor.Left, 0, 0, 30, 30), "icon-coin", HudStyle.Gold);
            HudStyle.Readable(UiFactory.Label(world, offer, "Coins", UiPlace.At(UiAnchor.Left, 36, 0, 110, 56), coins, 26, HudStyle.Gold, HorizontalAlign.Left));
            var buy = UiFactory.Button(world, offer, "BuyCoinsButton", UiPlace.At(UiAnchor.Right, 0, 0, 124, 56), $"{gems} gems",
                Palette.Green, () => shop.BuyCoins(gems), 22, cornerRadius: 28);
            HudStyle.Readable(buy.Caption!);
        }
    }
}
