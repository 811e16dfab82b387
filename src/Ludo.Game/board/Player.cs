using Ludo.Engine.Scene;
using Ludo.Game.Turns;
using Ludo.Rules;

namespace Ludo.Game.Board;

/// <summary>One seat: its colour and its four goties.</summary>
public sealed class Player
{
    /// <summary>Builds the seat's four goties from its figures, in goti index order.</summary>
    public Player(string colour, IReadOnlyList<SceneObject> figures, BoardModel board, ITurnController? controller)
    {
        color = colour;
        var seat = ColourKey.Parse(colour);
        goties = [.. Enumerable.Range(0, 4).Select(i => new Goti(figures[i], board.Goti(seat, i), controller))];
    }

    /// <summary>The seat's colour.</summary>
    public readonly string color;

    /// <summary>The seat's goties by index.</summary>
    public readonly Goti[] goties;

    /// <summary>No rule of the match sets or reads it.</summary>
    public bool extraMove;

    /// <summary>Hides the step buttons of all four goties.</summary>
    public void hideAvailableUiMoves()
    {
        foreach (var g in goties) g.hideAvailableUiMoves();
    }
}
