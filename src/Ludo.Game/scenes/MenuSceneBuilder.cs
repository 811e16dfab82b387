using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Audio;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>Builds the "Menu" scene: the board turning slowly behind the menu card (online play with its stake, the
/// offline starts with the seat chooser, settings, mute and quit), the profile strip with the wallet, the "Loading"
/// panel (the wait for a match, a scene's load), the quality panel, and the back key, which closes the quality panel
/// when it is open and ends the application otherwise.</summary>
public static class MenuSceneBuilder
{
    /// <summary>The name of the menu's main panel, which the friends' challenge also goes back to.</summary>
    public const string MainPanel = "CenterAction";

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
        canvas.Tag = "Manager";
        var manager = canvas.AddComponent<Manager>();
        var starter = world.CreateObject("OfflineStarter").AddComponent<TempAnimation>();
        starter.manager = manager;
        // The profile stands outside the switched panels, so the wallet stays in view beside every panel.
        var user = MenuProfileStripBuilder.Build(world, canvas);
        var main = UiFactory.Node(world, canvas, MainPanel, UiPlace.Fill());
        var card = MenuCard.Tall(world, main);
        var matchMaker = MenuOnlinePanelBuilder.Build(world, card, manager, user);
        var (mute, who) = BuildOfflineSection(world, card, starter);
        // Built after the main card, so it is drawn over it.
        who.AddClickAction(SeatPanelBuilder.Build(world, canvas).Open);
        var control = canvas.AddComponent<LoadingPanel>();
        control.matchMaker = matchMaker;
        control.manager = manager;
        control.mainPanel = MainPanel;
        var (loading, clock) = MenuPanels.Loading(world, canvas, control);
        matchMaker.waitText = clock;
        manager.m_Menus = [main, loading];
        starter.Quality = MenuPanels.Quality(world, canvas, mute, starter);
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

        var settings = UiFactory.Button(world, c, "SettingsButton", UiPlace.At(UiAnchor.Bottom, -96, -24, 180, 60), "Settings",
            HudStyle.Soft.WithAlpha(60), starter.OPenQuality, 26, cornerRadius: 30);
        settings.Caption!.Bold = true;
        var mute = HudStyle.IconButton(world, c, "MuteButton", UiPlace.At(UiAnchor.Bottom, 48, -24, 60, 60), "icon-sound-on");
        var audio = mute.Owner.AddComponent<AudioControl>();
        audio.sprites = ["icon-sound-on", "icon-sound-off"];
        audio.muteButton = mute;
        mute.AddClickAction(audio.toggleSound);
        var quit = UiFactory.Button(world, c, "QuitButton", UiPlace.At(UiAnchor.Bottom, 150, -24, 110, 60), "Quit",
            Palette.Red.Shade(0.8f), world.Quit, 26, cornerRadius: 30);
        quit.Caption!.Bold = true;
        return (mute, who);
    }
}
