using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Audio;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>Builds the "Menu" scene: the board turning slowly behind the main panel "CenterAction" (the menu card with
/// online play and its stake, the offline starts with the seat chooser, mute and quit; and the doors to the other
/// panels), the profile strip with the wallet, which stays in view over every panel, the panels themselves (goti shop,
/// friends with the two challenge dialogs, gems and VIP, settings, "Loading"), one shown at a time by the menu's
/// <see cref="Manager"/>, and the back key, which leaves an open panel for the main one and ends the application
/// from there.</summary>
public static class MenuSceneBuilder
{
    /// <summary>The name of the menu's main panel, which the friends' challenge also goes back to.</summary>
    public const string MainPanel = onlineFriends.CenterActionPanel;

    /// <summary>The answer the back key gives an incoming challenge.</summary>
    public const string DeclineAnswer = "No";

    /// <summary>Builds the menu scene.</summary>
    public static void Build(World world) => world.Build(() => BuildParts(world));

    private static void BuildParts(World world)
    {
        BuildBackdrop(world);
        var music = world.CreateObject("BackgroundMusic").AddComponent<SoundSource>();
        music.Clip = SoundClips.Music;
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();

        var canvas = UiFactory.Canvas(world, "MenuCanvas").Owner;
        canvas.Tag = SetFriendData.ManagerTag;
        var manager = canvas.AddComponent<Manager>();
        var starter = world.CreateObject("OfflineStarter").AddComponent<TempAnimation>();
        starter.manager = manager;
        // The profile stands outside the switched panels, so the wallet stays in view beside every panel.
        var user = MenuProfileStripBuilder.Build(world, canvas);
        var main = UiFactory.Node(world, canvas, MainPanel, UiPlace.Fill());
        var card = MenuCard.Tall(world, main);
        var matchMaker = MenuOnlinePanelBuilder.Build(world, card, manager, user);
        var (mute, who) = BuildOfflineSection(world, card, starter);
        var services = OnlineServices.Of(world);
        var shop = ShopPanelBuilder.Build(world, canvas, services.Backend, new BackendAccountDetails(services.Backend), user.currency1!, user.currency2!,
            manager.back);
        var friends = FriendsPanelBuilder.Build(world, canvas, services.Backend, services.Social);
        // The strip is the one wallet display: a gem credit refreshes it as the shop's purchases do.
        var gems = GemsPanelBuilder.Build(world, canvas, services.Backend, services.Social, user);
        MenuPanelGate.Add(world, shop.Owner, user, ButtonsNamed(shop.Owner, "BuyCoinsButton"));
        MenuPanelGate.Add(world, friends.List, user, ButtonsNamed(friends.List, "AddFriendButton"));
        MenuPanelGate.Add(world, gems.Panel, user, gems.Panel.GetComponentsInChildren<Button>(includeHidden: true).Where(b => b.Owner.Name.StartsWith("Pack", StringComparison.Ordinal)));
        starter.Quality = MenuPanels.Quality(world, canvas, mute, starter);
        MenuPanelButtons.Build(world, main,
        [
            new("ShopButton", "Shop", Palette.Blue, () => manager.setMenus(ShopPanelBuilder.PanelName)),
            new("FriendsButton", "Friends", Palette.Green, () =>
            {
                friends.Friends.RefreshFriends();
                manager.setMenus(FriendsPanelBuilder.PanelName);
            }),
            new("VipButton", "VIP & gems", MenuProfileStripBuilder.GemColour.Shade(0.62f), () =>
            {
                gems.Gems.UpdateInformation();
                manager.setMenus(GemsPanelBuilder.PanelName);
            }),
            new("SettingsButton", "Settings", HudStyle.Soft.WithAlpha(60), starter.OPenQuality),
        ]);
        // Built after the main card, so it is drawn over it.
        who.AddClickAction(SeatPanelBuilder.Build(world, canvas).Open);
        var control = canvas.AddComponent<LoadingPanel>();
        control.matchMaker = matchMaker;
        control.manager = manager;
        control.mainPanel = MainPanel;
        var (loading, clock) = MenuPanels.Loading(world, canvas, control);
        matchMaker.waitText = clock;
        manager.m_Menus = [main, shop.Owner, .. friends.All, gems.Panel, starter.Quality, loading];
        manager.mainPanel = MainPanel;
        // A load in progress keeps its panel; an incoming challenge is declined, so the challenger is not left waiting.
        manager.backKeys[SceneNames.LoadingPanel] = null;
        manager.backKeys[onlineFriends.ChallengeAnswerPanel] = () => friends.Friends.sendChallengeResponce(DeclineAnswer);
        manager.back();
        world.CreateObject("BackKey").AddComponent<backButton>();
    }

    private static void BuildBackdrop(World world)
    {
        var board = MenuCard.Backdrop(world);
        // The goties wait in their bases, one of each colour already out on its start square.
        string[] colours = ["Blue", "Yellow", "Green", "Red"];
        foreach (var colour in colours)
            for (var i = 0; i < 4; i++)
            {
                var spot = i == 0 ? board.Spots[13 * BoardLayout.QuarterOf(colour)] : board.BasePlaces[colour][i];
                var figure = world.CreateObject($"Decor_{colour}_{i}", board.Root);
                figure.Transform.LocalPosition = spot.Transform.LocalPosition + new Vector3(0, FigureBuilder.StandHeight, 0);
                FigureBuilder.Model(world, figure, colour);
            }
        var die = DieBuilder.Model(world, board.Root, Dice_Script.RestPosition);
        die.Transform.LocalRotation = Dice_Script.FaceRotation(6)!.Value;
    }

    private static IEnumerable<Button> ButtonsNamed(SceneObject panel, string name) =>
        panel.GetComponentsInChildren<Button>(includeHidden: true).Where(b => b.Owner.Name == name);

    private static (Button Mute, Button Who) BuildOfflineSection(World world, SceneObject c, TempAnimation starter)
    {
        const float Top = MenuOnlinePanelBuilder.Top + 246;
        UiFactory.Image(world, c, "SectionRule", UiPlace.At(UiAnchor.Top, 0, Top - 12, 380, 2), null, HudStyle.Soft.WithAlpha(50));
        MenuCard.Heading(world, c, "OfflineHeading", Top, "Play offline");
        (int Seats, Rgba Colour)[] starts = [(2, Palette.Blue), (3, Palette.Green), (4, Palette.Red)];
        for (var i = 0; i < starts.Length; i++)
        {
            var count = starts[i].Seats;
            var button = UiFactory.Button(world, c, $"Start{count}", UiPlace.At(UiAnchor.Top, (i - 1) * 136, Top + 38, 124, 66), $"{count} Players",
                starts[i].Colour, () => starter.loadOfflineScene(count), 23, cornerRadius: 22);
            HudStyle.Readable(button.Caption!);
        }
        // Who sits at each seat: a person or the computer at a level; the start buttons use the last choice.
        var who = UiFactory.Button(world, c, "SeatsButton", UiPlace.At(UiAnchor.Top, 0, Top + 116, 400, 52), "Who plays…",
            HudStyle.Soft.WithAlpha(60), null, 26, cornerRadius: 26);
        HudStyle.Readable(who.Caption!);

        var mute = HudStyle.IconButton(world, c, "MuteButton", UiPlace.At(UiAnchor.Bottom, -70, -24, 60, 60), "icon-sound-on");
        var audio = mute.Owner.AddComponent<AudioControl>();
        audio.sprites = ["icon-sound-on", "icon-sound-off"];
        audio.muteButton = mute;
        mute.AddClickAction(audio.toggleSound);
        var quit = UiFactory.Button(world, c, "QuitButton", UiPlace.At(UiAnchor.Bottom, 40, -24, 140, 60), "Quit",
            Palette.Red.Shade(0.8f), world.Quit, 26, cornerRadius: 30);
        quit.Caption!.Bold = true;
        return (mute, who);
    }
}
