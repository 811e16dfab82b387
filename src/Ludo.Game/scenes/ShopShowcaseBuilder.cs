using Ludo.Engine;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Platform;

namespace Ludo.Game.Scenes;

/// <summary>Builds the scene "Shop": the goti shop panel and the menu's profile strip over the menu's turning board, as the
/// menu shows them, with a sample account that
/// owns model 1 and uses model 2, with a client that is not connected (so every purchase is refused and the shop
/// goes back to the sample). It is opened with <c>--scene Shop</c> to look at the shop and photograph it.</summary>
public static class ShopShowcaseBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "Shop";

    /// <summary>The name the profile strip shows for the sample account.</summary>
    public const string SampleName = "Sample account";

    /// <summary>The sample account's currency slots "1" to "6".</summary>
    public static readonly IReadOnlyDictionary<string, string> SampleSlots = new Dictionary<string, string>
    {
        ["1"] = "125000", ["2"] = "320", ["3"] = "2", ["4"] = "1", ["5"] = "1", ["6"] = "0",
    };

    /// <summary>Builds the scene.</summary>
    public static void Build(World world) => world.Build(() =>
    {
        MenuCard.Backdrop(world);
        var canvas = UiFactory.Canvas(world, "ShopCanvas").Owner;
        var user = MenuProfileStripBuilder.Build(world, canvas);
        user.userNameLabel!.Text = SampleName;
        ShopPanelBuilder.Build(world, canvas, new BackendClient(world), new SampleAccount(), user.currency1!, user.currency2!);
    });

    private sealed class SampleAccount : IAccountDetailsSource
    {
        public void RequestAccountDetails(Action<AccountDetailsReply> onReply) => onReply(new AccountDetailsReply(SampleSlots));
    }
}
