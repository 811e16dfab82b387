using Ludo.Engine;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>Builds the scene "Friends": the friends panels over the turning board, opened on the friends list, with a
/// stand-in "CenterAction" card that opens them again. It signs in by itself with the kept sign-in and then lists the
/// friends; opened with <c>--scene Friends</c> to try the panels and photograph them.</summary>
public static class FriendsShowcaseBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "Friends";

    /// <summary>Builds the scene.</summary>
    public static void Build(World world) => world.Build(() => BuildParts(world));

    private static void BuildParts(World world)
    {
        MenuCard.Backdrop(world);
        var canvas = UiFactory.Canvas(world, "FriendsCanvas").Owner;
        canvas.Tag = SetFriendData.ManagerTag;
        var manager = canvas.AddComponent<Manager>();
        var services = OnlineServices.Of(world);
        var center = ShowcaseCard.Build(world, canvas, "Friends and challenges", "Friends", () => manager.setMenus(FriendsPanelBuilder.PanelName));
        var panels = FriendsPanelBuilder.Build(world, canvas, services.Backend, services.Social);
        manager.m_Menus = [center.Card, .. panels.All];
        center.SignIn.signedIn = panels.Friends.RefreshFriends;
        manager.setMenus(FriendsPanelBuilder.PanelName);
    }
}
