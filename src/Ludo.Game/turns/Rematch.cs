using Ludo.Engine.Scene;
using Ludo.Game.Seats;

namespace Ludo.Game.Turns;

/// <summary>Carries the seats of a finished offline match into the next one ("Play again"): the next match's turn
/// controller takes them on creation and destroys this object.</summary>
public sealed class Rematch : Behaviour
{
    /// <summary>Number of seats, 2 to 4.</summary>
    public int seats;

    /// <summary>Who played each seat: a person or the computer at its level.</summary>
    public SeatPlan plan = SeatPlan.Default;
}
