using Ludo.Engine.Logging;
using Ludo.Engine.Storage;
using Ludo.Rules;

namespace Ludo.Game.Seats;

/// <summary>Keeps the seat plan in the preferences, one key a seat ("Seat.Blue" = "Person", "Easy", "Normal" or "Hard").</summary>
public static class SeatPlanStore
{
    /// <summary>The preference key of a seat.</summary>
    public static string KeyOf(Colour seat) => "Seat." + seat.Key();

    /// <summary>The stored plan. A seat with nothing stored keeps its default; a seat with a value that names no
    /// occupant keeps its default too, and the log says which value was skipped (the stored value stays as it is).</summary>
    public static SeatPlan Load(Prefs prefs, DevLog log)
    {
        var plan = SeatPlan.Default;
        foreach (var seat in ColourKey.TurnOrder)
        {
            if (!prefs.HasKey(KeyOf(seat))) continue;
            var stored = prefs.GetString(KeyOf(seat), "");
            if (SeatOccupant.TryParse(stored, out var occupant)) plan = plan.With(seat, occupant);
            else log.Warning($"Preference '{KeyOf(seat)}' is '{stored}', not Person, Easy, Normal or Hard; {seat.Key()} keeps {plan[seat]}.");
        }
        return plan;
    }

    /// <summary>Stores every seat of <paramref name="plan"/>.</summary>
    public static void Save(Prefs prefs, SeatPlan plan)
    {
        foreach (var seat in ColourKey.TurnOrder) prefs.SetString(KeyOf(seat), plan[seat].Key);
    }
}
