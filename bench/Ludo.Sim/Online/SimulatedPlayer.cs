using Ludo.Engine.Ui;

namespace Ludo.Sim.Online;

/// <summary>The person at one client, reduced to taps: when the device lets its seat act, it taps the die, or a random
/// goti that can move, or, once that goti shows its step buttons (it has several values), one of them at random.</summary>
public static class SimulatedPlayer
{
    /// <summary>Taps once for <paramref name="client"/>'s seat if its device lets it act now; false when it may not.</summary>
    public static bool Act(SimClient client, float frameSeconds)
    {
        if (client.Flow is not { } flow || client.Board is not { } board || flow.myPlayerColor is not { } mine || flow.currentPlayerColor != mine)
        {
            return false;
        }

        var world = client.World;
        if (flow.diceMode)
        {
            return world.FindWithTag("Dice") is { } die && Taps.TapFigure(world, die, frameSeconds);
        }

        if (!flow.gotiMode || board.gotiIsMoving)
        {
            return false;
        }

        var goties = board.Players[mine].goties;
        Button[] shown = [.. goties.SelectMany(goti => goti.multiStepsButtons).Where(button => button.Owner.ActiveInHierarchy)];
        if (shown.Length > 0)
        {
            Taps.TapElement(world, shown[client.Random.Next(shown.Length)].Owner, frameSeconds);
            return true;
        }

        var movable = goties.Where(goti => goti.isAbleToMove).ToArray();
        return movable.Length > 0 && Taps.TapFigure(world, movable[client.Random.Next(movable.Length)].character, frameSeconds);
    }
}
