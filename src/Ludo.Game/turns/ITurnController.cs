using Ludo.Rules;

namespace Ludo.Game.Turns;

/// <summary>
/// What the board, the goties, the timer rings and the HUD need of a match's seat controller, offline or online:
/// whose turn it is, the values of the turn, the clock, the step buttons' move, and the match's events.
/// </summary>
public interface ITurnController
{
    /// <summary>True when the match is played through the server.</summary>
    bool IsOnline { get; }

    /// <summary>The colour key of the seat on turn; empty before set-up.</summary>
    string currentPlayerColor { get; }

    /// <summary>The die values of the current turn not used yet; [0] before the turn's first roll.</summary>
    IReadOnlyList<int> multiDice { get; }

    /// <summary>Seconds elapsed in the current turn, 0 to 30.</summary>
    float timer { get; }

    /// <summary>The match the controller drives, once set up.</summary>
    Match? Match { get; }

    /// <summary>True while the turn has passed but the next seat waits, so the news of the turn before can be read.</summary>
    bool HandingOver { get; }

    /// <summary>True when a person on this device plays <paramref name="colour"/> (a colour key).</summary>
    bool IsPersonSeat(string colour);

    /// <summary>Moves goti <paramref name="index"/> of the seat on turn by a value chosen on its step buttons.</summary>
    void moveFromButtonClick(int index, int selectedSteps);

    /// <summary>Raised for every event of the match, in order, when the match applies it (the board shows a move
    /// after its events have been raised).</summary>
    event Action<MatchEvent>? MatchEventRaised;
}
