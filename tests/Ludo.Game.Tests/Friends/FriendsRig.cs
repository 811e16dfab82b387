using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Friends;

/// <summary>A player's world with the real friends panels built on a menu canvas (tagged "Manager", with the menu's
/// panel switcher and a "CenterAction" panel), as the menu holds them.</summary>
internal sealed class FriendsRig
{
    public FriendsRig(SocialPlayer player)
    {
        Player = player;
        player.World.Build(() =>
        {
            Canvas = UiFactory.Canvas(player.World, "MenuCanvas").Owner;
            Canvas.Tag = SetFriendData.ManagerTag;
            Manager = Canvas.AddComponent<Manager>();
            var center = UiFactory.Node(player.World, Canvas, onlineFriends.CenterActionPanel, UiPlace.Fill());
            Panels = FriendsPanelBuilder.Build(player.World, Canvas, player.Client, player.Social);
            Manager.m_Menus = [center, .. Panels.All];
            Manager.setMenus(FriendsPanelBuilder.PanelName);
            // The menu's match manager, which carries a friend match into the match scene.
            MatchMaking = player.World.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>();
            MatchMaking.manager = Manager;
            MatchMaking.backend = player.Client;
        });
        player.World.Tick(1f / 60);
    }

    public SocialPlayer Player { get; }

    public SceneObject Canvas { get; private set; } = null!;

    public Manager Manager { get; private set; } = null!;

    public FriendsPanelBuilder.Panels Panels { get; private set; } = null!;

    public onlineFriends Friends => Panels.Friends;

    public MatchMakingManger MatchMaking { get; private set; } = null!;

    /// <summary>The names of the menu panels shown now.</summary>
    public string[] ShownPanels => [.. Manager.m_Menus.Where(p => p.ActiveSelf).Select(p => p.Name)];

    /// <summary>The names on the rows, in list order.</summary>
    public string[] RowNames => [.. Friends.FriendRows.Select(row => row.fName!.Text)];

    /// <summary>Types <paramref name="name"/> in the field, taps "Add friend" and pumps until the answer is shown.</summary>
    public string AddByTap(string name)
    {
        Friends.friendNameField!.Text = name;
        Player.Tap(Panels.List, "AddFriendButton");
        Player.Until(() => !Friends.IsAdding, "the stand-in answers the friend request");
        return Friends.addFriendMessage!.Text;
    }
}
