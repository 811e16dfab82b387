using Ludo.Engine.Scene;
using Ludo.Game.Board;

namespace Ludo.Game.Turns;

/// <summary>The offline match's local seat: the one human seat of <see cref="OfflineFlowManager"/> and its figures,
/// none while nobody or several people play.</summary>
public sealed class OfflineLocalSeat : Behaviour, ILocalSeatSource
{
    /// <summary>The match whose human seat this is.</summary>
    public OfflineFlowManager? flow;

    /// <inheritdoc />
    public string? myPlayerColor => flow?.humanPlayerColor is { Length: > 0 } colour ? colour : null;

    /// <inheritdoc />
    public List<SceneObject> getMyGoties() => flow?.gameManager?.FiguresOf(myPlayerColor) ?? [];
}
