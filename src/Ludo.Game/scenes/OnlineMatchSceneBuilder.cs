using Ludo.Engine;
using Ludo.Game.Board;
using Ludo.Game.Online;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>Builds the online match scene "Prototype_Local": the match board and HUD of the offline match, played by
/// <see cref="GameFlowManager"/> through the <see cref="MatchMakingManger"/> kept alive from the menu, with the
/// waiting panel, the local seat's colour, the clock, the give-up button, the seat avatars and the chat.</summary>
public static class OnlineMatchSceneBuilder
{
    /// <summary>Builds the scene.</summary>
    public static void Build(World world) => BuildParts(world);

    /// <summary>Builds the scene and returns its parts.</summary>
    public static OnlineMatchParts BuildParts(World world)
    {
        var backend = world.FindComponent<MatchMakingManger>()?.Backend ?? OnlineServices.Of(world).Backend;
        var content = MatchSceneBuilder.BuildContent(world);
        OnlineMatchParts? parts = null;
        world.Build(() =>
        {
            var board = MatchSceneBuilder.BuildBoardController(world, content);
            var flow = board.Owner.AddComponent<GameFlowManager>();
            flow.dice_Script = content.Die.GetComponent<Dice_Script>();
            var hud = HudBuilder.Build(world);
            var online = OnlineHudBuilder.Build(world, hud);
            OnlineSeatsBuilder.Build(world, hud, backend);
            board.hUD = hud.Root.Owner;
            board.winPanel = hud.WinPanel;
            board.winName = hud.WinName;
            flow.uImanager = hud.UiManager;
            flow.turnText = hud.TurnText;
            flow.myColorText = online.MyColorText;
            flow.timerText = online.TimerText;
            flow.waitForPlayersPanel = online.WaitingPanel;
            // The badges of Yellow and Red (HUD order Green, Yellow, Blue, Red) go when two seats play.
            flow.players = [hud.Badges[1], hud.Badges[3]];
            var switcher = CameraRigBuilder.Build(world, content);
            hud.CameraLockButton.AddClickAction(switcher.toggle);
            CameraRigBuilder.TurnWithLocalSeat(content, flow);
            var giveUp = board.Owner.AddComponent<Killmatchmaking>();
            online.GiveUp.AddClickAction(giveUp.surrender);
            WireEnding(world, board, hud);
            var dresser = GotiModelTemplates.Build(world, content.Figures);
            dresser.accountDetails = new BackendAccountDetails(backend);
            dresser.Enabled = false;
            flow.dresser = dresser;
            parts = new OnlineMatchParts(content, board, flow, hud, online, backend);
        });
        return parts!;
    }

    // Online the ending goes back to the menu by itself; its Menu button goes there at once, and there is no rematch.
    private static void WireEnding(World world, GameManager board, MatchHud hud)
    {
        var ending = board.Owner.AddComponent<EndingPanel>();
        ending.title = hud.Ending.Title;
        ending.verdict = hud.Ending.Verdict;
        ending.places = [.. hud.Ending.Places];
        ending.leavingNote = hud.Ending.LeavingNote;
        hud.Ending.PlayAgain.Owner.SetActive(false);
        hud.Ending.Menu.AddClickAction(() => world.LoadScene(SceneNames.Menu));
    }
}
