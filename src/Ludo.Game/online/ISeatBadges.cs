using Ludo.Engine.Scene;

namespace Ludo.Game.Online;

/// <summary>Where each seat's badge stands on the HUD, given by the match scene that lays the badges out.</summary>
public interface ISeatBadges
{
    /// <summary>The badge of seat <paramref name="seat"/> (0 to 3), or null when that seat has none.</summary>
    SceneObject? BadgeOf(int seat);
}
