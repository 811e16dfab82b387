using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Platform;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>Builds the friends panels on a menu canvas that carries the menu's <see cref="Manager"/> (the object
/// tagged "Manager"): the friends list with pictures and a challenge button a row, the field to add a friend by
/// display name, "challengeSent" and "challengeAnwserMSG". <see cref="onlineFriends"/> goes on the canvas; the menu
/// adds the three panels to its <see cref="Manager.m_Menus"/>.</summary>
public static class FriendsPanelBuilder
{
    /// <summary>The name of the friends list panel.</summary>
    public const string PanelName = "Friends";

    private const float RowWidth = 744;

    /// <summary>The friends behaviour and the three panels, hidden, for the menu's panel list.</summary>
    public sealed record Panels(onlineFriends Friends, SceneObject List, SceneObject Sent, SceneObject Answer)
    {
        /// <summary>The three panels in the order the menu lists them.</summary>
        public IEnumerable<SceneObject> All => [List, Sent, Answer];
    }

    /// <summary>Builds the panels under <paramref name="canvas"/>, talking through <paramref name="backend"/> and
    /// adding friends with the token of <paramref name="social"/>.</summary>
    public static Panels Build(World world, SceneObject canvas, BackendClient backend, ISocialLogin social)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var friends = canvas.AddComponent<onlineFriends>();
        friends.manager = canvas.GetComponent<Manager>();
        friends.backend = backend;
        friends.social = social;
        friends.standIn = new StandInBearerCalls(world, StandInHttp.Client);
        var list = BuildList(world, canvas, friends);
        var sent = BuildSent(world, canvas, friends);
        var answer = BuildAnswer(world, canvas, friends);
        return new Panels(friends, list, sent, answer);
    }

    private static SceneObject BuildList(World world, SceneObject canvas, onlineFriends friends)
    {
        var panel = UiFactory.Node(world, canvas, PanelName, UiPlace.Fill());
        PanelCard.Header(world, panel, "Friends", "Challenge one: one against one, no stake.", () => friends.manager?.setMenus(onlineFriends.CenterActionPanel));
        var c = PanelCard.Body(world, panel, 820, 498);

        var list = UiFactory.ScrollList(world, c, "FriendList", UiPlace.At(UiAnchor.Top, 0, 24, RowWidth + 16, 332), 8, HudStyle.Outline.WithAlpha(130));
        list.Padding = UiInsets.All(8);
        list.Owner.GetComponent<Panel>()!.CornerRadius = 18;
        friends.Friends_ProfilesParent = list.Owner;
        friends.noFriendsNote = HudStyle.Readable(UiFactory.Label(world, c, "NoFriends", UiPlace.At(UiAnchor.Top, 0, 160, 700, 60),
            onlineFriendsTexts.NoFriends, 26, HudStyle.Soft), bold: false);
        friends.noFriendsNote.Owner.SetActive(false);
        friends.Friends_Profiles = FriendRow(world, panel);

        friends.friendNameField = UiFactory.TextField(world, c, "FriendNameField", UiPlace.At(UiAnchor.Top, -128, 374, 500, 58), "A friend's display name", 28, 24);
        friends.friendNameField.OnSubmit += _ => friends.AddFriend();
        HudStyle.Readable(UiFactory.Button(world, c, "AddFriendButton", UiPlace.At(UiAnchor.Top, 262, 374, 236, 58), "Add friend", Palette.Blue,
            friends.AddFriend, 28, cornerRadius: 29).Caption!);
        friends.addFriendMessage = HudStyle.Readable(UiFactory.Label(world, c, "AddFriendMessage", UiPlace.At(UiAnchor.Top, 0, 446, 760, 34), "", 24, Palette.Yellow));
        panel.SetActive(false);
        return panel;
    }

    // The row template stays hidden beside the list; each friend's row is a copy made under the list.
    private static SceneObject FriendRow(World world, SceneObject panel)
    {
        var backing = UiFactory.Panel(world, panel, "FriendRow", UiPlace.At(UiAnchor.Top, 0, 0, RowWidth, 76), HudStyle.Soft.WithAlpha(26), 16);
        var row = backing.Owner;
        var data = row.AddComponent<SetFriendData>();
        UiFactory.Panel(world, row, "PhotoFrame", UiPlace.At(UiAnchor.Left, 10, 0, 64, 64), HudStyle.Gold.WithAlpha(200), 10);
        data.fPhoto = UiFactory.Image(world, row, "Photo", UiPlace.At(UiAnchor.Left, 12, 0, 60, 60), "circle", HudStyle.Soft.WithAlpha(150));
        data.fName = HudStyle.Readable(UiFactory.Label(world, row, "Name", UiPlace.At(UiAnchor.Left, 92, 0, 420, 60), "", 30, align: HorizontalAlign.Left));
        data.challengeButton = UiFactory.Button(world, row, "ChallengeButton", UiPlace.At(UiAnchor.Right, -12, 0, 190, 52), "Challenge", Palette.Green,
            null, 26, cornerRadius: 26);
        HudStyle.Readable(data.challengeButton.Caption!);
        row.SetActive(false);
        return row;
    }

    private static SceneObject BuildSent(World world, SceneObject canvas, onlineFriends friends)
    {
        var panel = UiFactory.Node(world, canvas, onlineFriends.ChallengeSentPanel, UiPlace.Fill());
        var c = PanelCard.Dialog(world, panel, 600, 340, "Challenge sent");
        UiFactory.Image(world, c, "Spinner", UiPlace.At(UiAnchor.Top, 0, 96, 84, 84), "timer-ring", HudStyle.Gold).Owner.AddComponent<LoadingSpinner>();
        friends.challengeStatus = HudStyle.Readable(UiFactory.Label(world, c, "ChallengeStatus", UiPlace.At(UiAnchor.Top, 0, 196, 570, 40),
            onlineFriendsTexts.WaitingForAnswer, 24, HudStyle.Soft), bold: false);
        PanelCard.BackButton(world, c, () => friends.manager?.setMenus(onlineFriends.CenterActionPanel));
        panel.SetActive(false);
        return panel;
    }

    private static SceneObject BuildAnswer(World world, SceneObject canvas, onlineFriends friends)
    {
        var panel = UiFactory.Node(world, canvas, onlineFriends.ChallengeAnswerPanel, UiPlace.Fill());
        var c = PanelCard.Dialog(world, panel, 620, 360, "A challenge!");
        friends.challengerName = HudStyle.Readable(UiFactory.Label(world, c, "ChallengerName", UiPlace.At(UiAnchor.Top, 0, 100, 560, 60), "", 44, HudStyle.Gold));
        HudStyle.Readable(UiFactory.Label(world, c, "ChallengeText", UiPlace.At(UiAnchor.Top, 0, 166, 560, 34),
            "challenges you to a match, without stake.", 26, HudStyle.Soft), bold: false);
        HudStyle.Readable(UiFactory.Button(world, c, "YesButton", UiPlace.At(UiAnchor.Bottom, -120, -32, 200, 64), onlineFriends.Yes, Palette.Green,
            () => friends.sendChallengeResponce(onlineFriends.Yes), 32, cornerRadius: 32).Caption!);
        HudStyle.Readable(UiFactory.Button(world, c, "NoButton", UiPlace.At(UiAnchor.Bottom, 120, -32, 200, 64), "No", Palette.Red.Shade(0.85f),
            () => friends.sendChallengeResponce("No"), 32, cornerRadius: 32).Caption!);
        panel.SetActive(false);
        return panel;
    }
}
