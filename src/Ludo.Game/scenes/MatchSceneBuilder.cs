/*
 * Assembles a playable match scene from objects built in code. BuildContent creates the camera,
 * sun, board, figures, die and decor and returns them as one MatchContent; BuildBoardController
 * fills a new GameManager from it; BuildOffline calls both, then adds the turn flow, HUD, camera
 * rig and leave question and ties them together. The steps must keep their order, because later
 * ones take objects made by earlier ones. The colour names are the keys by which the board's
 * places, the figures and the controller's fields are matched.
 */
using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Audio;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Board;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>Builds the match scenes' content: camera, light, board, figures and die.</summary>
public static class MatchSceneBuilder
{
    /// <summary>
    /// Keys of the figures dictionary and of the confetti templates. BuildBoardController looks the
    /// figures up by the same four names as literals, so a name changed here alone makes that
    /// lookup fail. This order is not the HUD's per-seat order (Green, Yellow, Blue, Red).
    /// </summary>
    private static readonly string[] Colours = ["Blue", "Yellow", "Green", "Red"];

    // Over the board's corners and its middle, so the confetti falls across the whole board.
    private static readonly Vector3[] ConfettiPoints = [new(0, 6, 0), new(-7, 5, -7), new(7, 5, -7), new(-7, 5, 7), new(7, 5, 7)];

    /// <summary>Builds the offline match scene.</summary>
    public static void BuildOffline(World world)
    {
        var content = BuildContent(world);
        var manager = BuildBoardController(world, content);
        var flow = manager.Owner.AddComponent<OfflineFlowManager>();
        flow.dice_Script = content.Die.GetComponent<Dice_Script>();
        var hud = HudBuilder.Build(world);
        manager.hUD = hud.Root.Owner;
        manager.winPanel = hud.WinPanel;
        manager.winName = hud.WinName;
        flow.uImanager = hud.UiManager;
        flow.turnText = hud.TurnText;
        flow.playersAvatare = [.. hud.Badges];
        var switcher = CameraRigBuilder.Build(world, content);
        // The switcher exists only once the rig is built from the content, so the HUD's lock
        // button gets its toggle here.
        hud.CameraLockButton.AddClickAction(switcher.toggle);
        var menuKey = manager.Owner.AddComponent<MenuKey>();
        menuKey.menu = hud.InternMenu;
        menuKey.panel = hud.MenuPanel;
        WireEnding(manager, flow, hud);
        // Offline, the back button asks first; the menu and the question pause the match while they show.
        var leave = LeaveQuestionBuilder.Build(world);
        // Clears the actions the button already has, so that a press only opens the question; left
        // in place, they would run as well.
        hud.BackButton.RemoveAllClickActions();
        hud.BackButton.AddClickAction(() => world.Ui().Modals.Open(leave.Panel));
        flow.pausingPanels = [hud.MenuPanel, leave.Panel];
        // The human seat wears the goti model chosen in the settings, dressed as an online match dresses the local seat.
        manager.Owner.AddComponent<OfflineLocalSeat>().flow = flow;
        GotiModelTemplates.Build(world, content.Figures).accountDetails = new StoredGotiModel(world.Prefs, world.Log);
    }

    private static void WireEnding(GameManager manager, OfflineFlowManager flow, MatchHud hud)
    {
        var ending = manager.Owner.AddComponent<EndingPanel>();
        ending.title = hud.Ending.Title;
        ending.verdict = hud.Ending.Verdict;
        ending.places = [.. hud.Ending.Places];
        ending.leavingNote = hud.Ending.LeavingNote;
        hud.Ending.PlayAgain.AddClickAction(flow.PlayAgain);
        hud.Ending.Menu.AddClickAction(() => manager.World.LoadScene(SceneNames.Menu));
    }

    /// <summary>The object named "GameManager" with the board controller, filled from the built content.</summary>
    internal static GameManager BuildBoardController(World world, MatchContent content)
    {
        var obj = world.CreateObject("GameManager");
        var gm = obj.AddComponent<GameManager>();
        var effects = world.CreateObject("Effects");
        gm.firePF = EffectTemplates.Fire(world, effects);
        gm.floorPF = EffectTemplates.Floor(world, effects);
        var board = content.Board;
        // The spreads here and below give the controller collections of its own, so adding to or
        // replacing entries in them leaves the board's and the content's lists alone; Spots is
        // handed over as it is.
        gm.fireBP = [.. board.FirePoints["Blue"]];
        gm.fireGP = [.. board.FirePoints["Green"]];
        gm.fireYP = [.. board.FirePoints["Yellow"]];
        gm.fireRP = [.. board.FirePoints["Red"]];
        gm.blueWinnerStage = [.. board.WinnerStages["Blue"]];
        gm.greenWinnerStage = [.. board.WinnerStages["Green"]];
        gm.yellowWinnerStage = [.. board.WinnerStages["Yellow"]];
        gm.redWinnerStage = [.. board.WinnerStages["Red"]];
        gm.sharedSpots = board.Spots;
        gm.blueGoties = [.. content.Figures["Blue"]];
        gm.yellowGoties = [.. content.Figures["Yellow"]];
        gm.greenGoties = [.. content.Figures["Green"]];
        gm.redGoties = [.. content.Figures["Red"]];
        gm.moveDuration = 0.28f;
        foreach (var colour in Colours) gm.confettiPF[colour] = EffectTemplates.Confetti(world, effects, Palette.Of(colour));
        gm.confettiPoints = [.. ConfettiPoints.Select(p => SceneKit.Node(world, effects, "ConfettiPoint", p))];
        obj.AddComponent<MoveMarkers>();
        obj.AddComponent<LandingPreview>().markers = MarkerBuilder.LandingMarkers(world);
        gm.AS = obj.AddComponent<SoundSource>();
        gm.ACMoveMent = SoundClips.Step;
        gm.ACattacker = SoundClips.Capture;
        gm.AWin = SoundClips.Win;
        gm.ACWin = SoundClips.Home;
        return gm;
    }

    /// <summary>Builds the content shared by the offline and the online match scenes.</summary>
    public static MatchContent BuildContent(World world)
    {
        MatchContent? content = null;
        // The callback assigns the captured variable, so the null-forgiving return below relies on
        // world.Build having run it by the time it returns.
        world.Build(() => content = BuildParts(world));
        return content!;
    }

    private static MatchContent BuildParts(World world)
    {
        var pivot = world.CreateObject("CameraPivot", Vector3.Zero);
        var camera = world.CreateObject("Main Camera", new Vector3(0, 25, -19));
        var view = camera.AddComponent<CameraView>();
        view.FieldOfView = 50;
        // Aims slightly to the camera's side of the centre: 25 down over 17.8 along z, a tilt of
        // about 55 degrees.
        camera.Transform.LookAt(new Vector3(0, 0, -1.2f));
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Euler.LookRotation(Vector3.Normalize(new Vector3(0.45f, -1f, 0.6f)), Axes.Up);
        sun.AddComponent<DirectionalLight>();

        var board = BoardBuilder.Build(world);
        var figures = new Dictionary<string, SceneObject[]>();
        var goties = world.CreateObject("Goties");
        // Puts four figures of each colour at the positions of their base places, 16 in all, so
        // the board must be built first and have at least four base places under each colour.
        foreach (var colour in Colours)
            figures[colour] = [.. Enumerable.Range(0, 4).Select(i => FigureBuilder.Build(world, goties, colour, i, board.BasePlaces[colour][i].Transform.Position))];
        var die = DieBuilder.Build(world);
        var content = new MatchContent { Board = board, Figures = figures, Die = die, Camera = camera, CameraPivot = pivot };
        // Decor comes last because it takes the finished content.
        DecorBuilder.Build(world, content);
        return content;
    }
}
