using Ludo.Engine.Scene;

namespace Ludo.Game.Board;

/// <summary>The seat this device plays: its colour key and its four figures. The online turn controller answers it
/// from the backend's colour reply; the offline match answers it from its human seat.</summary>
public interface ILocalSeatSource
{
    /// <summary>The local seat's colour key ("Blue", "Yellow", "Green" or "Red"), or null while it is not known.</summary>
    string? myPlayerColor { get; }

    /// <summary>A new list of the local seat's four goti figures in goti index order.</summary>
    List<SceneObject> getMyGoties();
}
