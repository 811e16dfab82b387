using Ludo.Engine.Scene;

namespace Ludo.Game.Turns;

public sealed partial class GameFlowManager
{
    /// <summary>True for the local seat only: every other seat is a person on another device.</summary>
    public bool IsPersonSeat(string colour) => colour == myPlayerColor;

    /// <summary>A new list of the local seat's four figures in goti index order; empty while the seat is not known.</summary>
    public List<SceneObject> getMyGoties() => gameManager?.FiguresOf(myPlayerColor) ?? [];
}
