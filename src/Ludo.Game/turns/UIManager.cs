using Ludo.Engine.Scene;

namespace Ludo.Game.Turns;

/// <summary>The match HUD: switches the per-seat timer graphics and arranges the seat badges.</summary>
public sealed class UIManager : Behaviour
{
    /// <summary>Shows the current seat's timer graphic.</summary>
    public void DetrminTimer(string currentPlayerColor) => _ = currentPlayerColor;
}
