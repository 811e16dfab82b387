using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Profile;
using Ludo.Game.Scenes;
using Ludo.Game.Shell;
using Ludo.Game.Tests.Friends;

namespace Ludo.Game.Tests.Gems;

/// <summary>A player's world with the real gem and VIP panel built on a menu canvas, as the menu holds it: shown, or
/// hidden behind "CenterAction" as when the menu opens.</summary>
internal sealed class GemsRig
{
    public GemsRig(SocialPlayer player, bool shown = true)
    {
        Player = player;
        player.World.Build(() =>
        {
            var canvas = UiFactory.Canvas(player.World, "MenuCanvas").Owner;
            canvas.Tag = SetFriendData.ManagerTag;
            var manager = canvas.AddComponent<Manager>();
            var center = UiFactory.Node(player.World, canvas, onlineFriends.CenterActionPanel, UiPlace.Fill());
            Parts = GemsPanelBuilder.Build(player.World, canvas, player.Client, player.Social);
            manager.m_Menus = [center, Parts.Panel];
            manager.setMenus(shown ? GemsPanelBuilder.PanelName : onlineFriends.CenterActionPanel);
        });
        player.World.Tick(1f / 60);
    }

    public SocialPlayer Player { get; }

    public GemsPanelBuilder.Parts Parts { get; private set; } = null!;

    public iapManager Gems => Parts.Gems;

    /// <summary>The VIP rows shown now, in list order.</summary>
    public SetVIPModel[] Rows =>
        [.. Gems.vIP_ProfilesParent!.Children.Where(r => r.ActiveSelf && !r.IsDestroying).Select(r => r.GetComponent<SetVIPModel>()!)];

    /// <summary>(name, rank) of every row.</summary>
    public (string Name, string Rank)[] RowTexts => [.. Rows.Select(r => (r.name!.Text, r.rink!.Text))];

    /// <summary>How many gem credits the panel has sent.</summary>
    public int CreditsSent => Gems.CreditsSent;

    /// <summary>Asks for the leaderboard again and pumps until its reply is read.</summary>
    public void ReloadLeaderboard()
    {
        Gems.vIPs = null;
        Gems.UpdateInformation();
        Player.Until(() => Gems.vIPs is not null, "the leaderboard reply is read");
    }

    /// <summary>Taps the gem pack of <paramref name="gems"/> and pumps until the store has answered.</summary>
    public string Buy(int gems)
    {
        Player.Tap(Parts.Panel, $"Pack{gems}");
        Player.Until(() => !Gems.IsBuying, "the store answers");
        return Gems.storeMessage!.Text;
    }
}
