using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Board;

/// <summary>The board controller of a match: owns the board model, every goti and the walk animations.</summary>
public sealed partial class GameManager : Behaviour
{
    /// <summary>The match HUD, hidden when a seat wins.</summary>
    public SceneObject? hUD;

    /// <summary>Shown when a seat wins.</summary>
    public SceneObject? winPanel;

    /// <summary>Receives the win label of an offline winner.</summary>
    public Label? winName;
}
