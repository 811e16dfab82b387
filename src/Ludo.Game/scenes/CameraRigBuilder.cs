using Ludo.Engine;
using Ludo.Game.Camera;
using Ludo.Game.Online;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>Puts the match cameras on the main camera: the board camera that flies in and orbits the board, one
/// target selection per orientation with its limits, the orientation switch, and the orbit and free-look cameras
/// (off until their keys).</summary>
internal static class CameraRigBuilder
{
    public static cam Build(World world, MatchContent content)
    {
        var camera = content.Camera;
        var board = camera.AddComponent<CameraMovement>();
        board.pivotNode = content.CameraPivot;
        board.startPostion = 70;
        board.EndstartPostion = 30;
        board.zMinLimit = 14;
        board.zMaxLimit = 60;
        board.rotationBoundMinY = -30;
        board.rotationBoundMaxY = 30;
        board.useMoveBounds = true;

        var mediatorObj = world.CreateObject("CameraMediator");
        var mediator = mediatorObj.AddComponent<ObjectsMediator>();
        mediator.cam = camera;
        var landscape = Selection(world, mediator, content, "LandscapeTarget", zOffset: 27, zMin: 14, zMax: 48, fitAspect: 16f / 9);
        var portrait = Selection(world, mediator, content, "PortraitTarget", zOffset: 60, zMin: 24, zMax: 70, fitAspect: 9f / 16);

        var orbit = camera.AddComponent<maxCamera>();
        orbit.target = content.CameraPivot;
        orbit.minDistance = 8;
        orbit.maxDistance = 60;
        orbit.Enabled = false;
        var freeLook = camera.AddComponent<cameraMove>();
        freeLook.Enabled = false;
        var keys = mediatorObj.AddComponent<CameraModeKeys>();
        keys.board = board;
        keys.orbit = orbit;
        keys.freeLook = freeLook;

        var switcher = mediatorObj.AddComponent<cam>();
        switcher.cam_1 = camera;
        switcher.t1 = portrait;
        switcher.t2 = landscape;
        return switcher;
    }

    /// <summary>Online: the board view, with the winner shelves, turns once the server names this device's seat, so
    /// that every base stands beside its badge. Call after <see cref="Build"/>.</summary>
    public static void TurnWithLocalSeat(MatchContent content, GameFlowManager flow)
    {
        var turn = content.Camera.AddComponent<BoardViewTurn>();
        turn.flow = flow;
        turn.boardCamera = content.Camera.GetComponent<CameraMovement>();
        turn.shelves = new WinnerShelvesTurn(content.Board.Root);
    }

    private static SelectTarget Selection(World world, ObjectsMediator mediator, MatchContent content, string name, float zOffset, float zMin, float zMax, float fitAspect)
    {
        var selection = world.CreateObject(name).AddComponent<SelectTarget>();
        selection.target = content.CameraPivot;
        selection.objmed = mediator;
        selection.Camera = content.Camera;
        selection.allowRotation = true;
        selection.allowPanning = true;
        selection.xMinRotationLimit = -180;
        selection.xMaxRotationLimit = 180;
        selection.yMinRotationLimit = -28;
        selection.yMaxRotationLimit = 30;
        selection.moveMinX = selection.moveMaxX = 6;
        selection.moveMinY = selection.moveMaxY = 2;
        selection.moveMinZ = selection.moveMaxZ = 6;
        selection.zMinLimit = zMin;
        selection.zMaxLimit = zMax;
        selection.zOffset = zOffset;
        selection.fitAspect = fitAspect;
        selection.offsetRotataionX = 56;
        selection.offsetRotataionY = 0;
        return selection;
    }
}
