using Ludo.Engine;
using Ludo.Game.Turns;

namespace Ludo.Desktop.Hosting;

/// <summary>Makes every seat of each offline match a computer seat, so a bench plays a whole match with no one at
/// the window.</summary>
public static class ComputerSeats
{
    public static void PlayEverySeat(World world) => world.SceneLoaded += _ =>
    {
        foreach (var flow in world.FindComponents<OfflineFlowManager>()) flow.humanPlayerColor = "";
    };
}
