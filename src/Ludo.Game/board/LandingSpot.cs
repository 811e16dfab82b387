using RulesGoti = Ludo.Rules.Goti;

namespace Ludo.Game.Board;

/// <summary>Where a goti lands with a value: its start spot out of base, otherwise that many steps along its path.</summary>
public static class LandingSpot
{
    /// <summary>The spot <paramref name="goti"/> reaches with <paramref name="value"/>; the caller has checked that the
    /// goti can use the value.</summary>
    public static int Of(RulesGoti goti, int value) =>
        goti.IsInBase ? goti.Geometry.StartSpot : goti.Geometry.Advance(goti.CurrentPosition, value);
}
