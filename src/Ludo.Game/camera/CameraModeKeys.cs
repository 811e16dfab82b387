using Ludo.Engine.Input;
using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>Switches the match camera on the desktop: F1 the board camera, F2 the mouse orbit camera, F3 free look
/// (arrow keys or WASD fly, the mouse turns). The board camera is the one in use when the match starts; going back to
/// it also brings back its starting view.</summary>
public sealed class CameraModeKeys : Behaviour
{
    /// <summary>The board camera.</summary>
    public CameraMovement? board;

    /// <summary>The orbit camera, off until F2.</summary>
    public maxCamera? orbit;

    /// <summary>The free-look camera, off until F3.</summary>
    public cameraMove? freeLook;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.WentDown(Key.F1)) BackToBoard();
        else if (input.WentDown(Key.F2)) Use(orbit);
        else if (input.WentDown(Key.F3)) Use(freeLook);
    }

    /// <summary>The board camera in use again, at the view the match starts with (F1 and the reset view button). Coming
    /// back from the orbit or free-look camera switches it on; a board camera the lock button holds still stays locked.</summary>
    public void BackToBoard()
    {
        if (orbit is { Enabled: true } || freeLook is { Enabled: true }) Use(board);
        board?.ResetView();
    }

    private void Use(Behaviour? chosen)
    {
        if (chosen == null) return;
        foreach (var camera in new Behaviour?[] { board, orbit, freeLook })
            if (camera != null) camera.Enabled = camera == chosen;
    }
}
