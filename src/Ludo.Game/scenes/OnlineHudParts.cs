using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Scenes;

/// <summary>What the online match adds to the match HUD.</summary>
/// <param name="MyColorText">The local seat's colour key, once the match starts.</param>
/// <param name="TimerText">The turn clock in seconds.</param>
/// <param name="WaitingPanel">"Waiting for the other players…", shown until every player is ready.</param>
/// <param name="GiveUp">The in-match menu's give-up button.</param>
public sealed record OnlineHudParts(Label MyColorText, Label TimerText, SceneObject WaitingPanel, Button GiveUp);
