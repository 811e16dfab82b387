using Ludo.Engine.Scene;
using Ludo.Game.Camera;
using Ludo.Game.Turns;

namespace Ludo.Game.Online;

/// <summary>Turns the board view once the server has said which seat this device plays, so that every seat's base
/// stands beside its badge. The HUD moves the local badge into Green's corner (bottom right) and keeps the others in
/// their cyclic order, which is the order of the bases round the board; so the board turns as many quarter turns as
/// the local seat's HUD index, and Green's device keeps the view the layout was made for.</summary>
public sealed class BoardViewTurn : Behaviour
{
    /// <summary>Degrees of camera yaw that carry each base one corner on, the way the HUD carries the badges.</summary>
    public const float QuarterTurn = -90f;

    /// <summary>The online turn controller, whose local seat is null until the colour answer.</summary>
    public GameFlowManager? flow;

    /// <summary>The board camera that turns.</summary>
    public CameraMovement? boardCamera;

    /// <summary>The winner shelves, which move round with the view so that they stay beside the board.</summary>
    public WinnerShelvesTurn? shelves;

    protected override void OnFrame()
    {
        if (flow?.myPlayerColor is not { } mine) return;
        var quarters = UIManager.HudIndex(mine);
        if (quarters > 0)
        {
            var camera = boardCamera ?? throw new InvalidOperationException($"BoardViewTurn '{Owner.Name}' needs 'boardCamera' set in the scene.");
            camera.TurnView(quarters * QuarterTurn);
            shelves?.Turn(quarters, quarters * QuarterTurn);
        }
        // The answer comes once a match: the view turns once.
        Enabled = false;
    }
}
