using Ludo.Engine.Scene;

namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    /// <summary>Pauses the match by hand: the turn clock, the computer seats and the seat on turn's input stop until
    /// it is cleared. A roll or a walk already under way ends.</summary>
    public bool Paused { get; set; }

    /// <summary>Panels that pause the match while they are shown (the in-match menu, the leave question).</summary>
    public List<SceneObject> pausingPanels = [];

    /// <summary>True while <see cref="Paused"/> is set or a pausing panel is shown.</summary>
    public bool IsPaused => Paused || pausingPanels.Any(p => p.ActiveInHierarchy);
}
