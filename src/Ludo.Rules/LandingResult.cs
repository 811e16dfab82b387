namespace Ludo.Rules;

/// <summary>
/// What the landing check decided for the spot a walk ended on. A scene plays, in order: the win, a capture, a climb
/// to <see cref="ClimbFactor"/> times the goti's height; then, if <see cref="ReachedWinSpot"/>, the move to the
/// winner stage.
/// </summary>
/// <param name="Spot">The spot the goti landed on.</param>
/// <param name="Frozen">The goties standing on the spot the walk started from, to be held where they settled.</param>
/// <param name="SeatWon">True when this was the seat's fourth goti on its win spot.</param>
/// <param name="Captured">A lone goti of another colour captured on landing after a 51 → 0 pass, now in base; or null.</param>
/// <param name="ClimbFactor">The number of goties on the spot, the mover included, when the mover climbs on top; or null.</param>
/// <param name="ReachedWinSpot">True when the goti landed on its win spot and goes to its winner stage place.</param>
public readonly record struct LandingResult(
    int Spot,
    GotiGroup Frozen,
    bool SeatWon,
    Goti? Captured,
    int? ClimbFactor,
    bool ReachedWinSpot);
