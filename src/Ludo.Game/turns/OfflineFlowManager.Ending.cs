using Ludo.Game.Shell;

namespace Ludo.Game.Turns;

public sealed partial class OfflineFlowManager
{
    /// <summary>Starts a new match with the same seats, each played as before.</summary>
    public void PlayAgain()
    {
        var carrier = World.CreateObject("Rematch").AddComponent<Rematch>();
        carrier.seats = numOfPlayers;
        carrier.plan = Seats;
        World.KeepAlive(carrier.Owner);
        World.LoadScene(SceneNames.OfflineMatch);
    }

    // A match started by "Play again" keeps the seats of the one before.
    private void TakeRematchSeats()
    {
        if (World.FindComponent<Rematch>() is not { } again) return;
        numOfPlayers = again.seats;
        Seats = again.plan;
        World.Destroy(again.Owner);
    }
}
