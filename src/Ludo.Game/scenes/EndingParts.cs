using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Scenes;

/// <summary>What the win panel builder made.</summary>
/// <param name="Panel">The panel's own canvas object, hidden until a seat wins.</param>
/// <param name="WinName">The winner's name.</param>
/// <param name="Title">The headline: the winner's colour.</param>
/// <param name="Verdict">"You won", "You lost" or empty.</param>
/// <param name="Places">One line per place, first to fourth.</param>
/// <param name="PlayAgain">Starts a new match with the same seats.</param>
/// <param name="Menu">Goes to the menu.</param>
/// <param name="LeavingNote">The note that the menu follows by itself.</param>
public sealed record EndingParts(SceneObject Panel, Label WinName, Label Title, Label Verdict, IReadOnlyList<Label> Places,
    Button PlayAgain, Button Menu, SceneObject LeavingNote);
