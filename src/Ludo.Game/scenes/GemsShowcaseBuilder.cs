using Ludo.Engine;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>Builds the scene "Gems": the gem and VIP panel over the turning board, with a stand-in "CenterAction"
/// card that opens it again. It signs in by itself with the kept sign-in and then shows the VIP board and the gems;
/// opened with <c>--scene Gems</c> to try the panel and photograph it.</summary>
public static class GemsShowcaseBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "Gems";

    /// <summary>Builds the scene.</summary>
    public static void Build(World world) => world.Build(() => BuildParts(world));

    private static void BuildParts(World world)
    {
        MenuCard.Backdrop(world);
        var canvas = UiFactory.Canvas(world, "GemsCanvas").Owner;
        canvas.Tag = SetFriendData.ManagerTag;
        var manager = canvas.AddComponent<Manager>();
        var services = OnlineServices.Of(world);
        var center = ShowcaseCard.Build(world, canvas, "Gems and the VIP board", "Gems and VIP", () => manager.setMenus(GemsPanelBuilder.PanelName));
        var parts = GemsPanelBuilder.Build(world, canvas, services.Backend, services.Social);
        manager.m_Menus = [center.Card, parts.Panel];
        center.SignIn.signedIn = () =>
        {
            parts.Gems.UpdateInformation();
            parts.Balance!.UpdateInformation();
        };
        manager.setMenus(GemsPanelBuilder.PanelName);
    }
}
