using Ludo.Engine.Input;
using Ludo.Engine.Ui;

namespace Ludo.Sim.Online;

/// <summary>The person at one client, reduced to taps: when the device lets its seat act, it taps the die, or a random
/// goti that can move, or, once that goti shows its step buttons (it has several values), one of them at random. A tap
/// that another figure in front took is made again with the key that picks the same thing (Space, 1 to 4), as a
/// player without a clear view would.</summary>
public static class SimulatedPlayer
{
    private static readonly Key[] GotiKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    /// <summary>What one call did.</summary>
    public enum Act
    {
        /// <summary>The seat may not act now.</summary>
        Nothing,

        /// <summary>A tap did what it aimed at.</summary>
        Tapped,

        /// <summary>The tap missed (another figure was in front) and the key did it.</summary>
        Keyed,
    }

    /// <summary>Acts once for <paramref name="client"/>'s seat if its device lets it act now; every frame of the act
    /// runs through <paramref name="frame"/>.</summary>
    public static Act ActFor(SimClient client, Action frame)
    {
        if (client.Flow is not { } flow || client.Board is not { IsSetUp: true } board || flow.myPlayerColor is not { } mine)
        {
            return Act.Nothing;
        }

        var world = client.World;
        if (flow.diceMode)
        {
            if (world.FindWithTag("Dice") is { } die)
            {
                Taps.TapFigure(world, die, frame);
            }

            return flow.diceMode ? Keyed(() => Taps.Press(world, Key.Space, frame)) : Act.Tapped;
        }

        if (!flow.gotiMode || board.gotiIsMoving)
        {
            return Act.Nothing;
        }

        var goties = board.Players[mine].goties;
        Button[] shown = [.. goties.SelectMany(goti => goti.multiStepsButtons).Where(button => button.Owner.ActiveInHierarchy)];
        if (shown.Length > 0)
        {
            Taps.TapElement(world, shown[client.Random.Next(shown.Length)].Owner, frame);
            return Act.Tapped;
        }

        var movable = goties.Where(goti => goti.isAbleToMove).ToArray();
        if (movable.Length == 0)
        {
            return Act.Nothing;
        }

        var chosen = movable[client.Random.Next(movable.Length)];
        Taps.TapFigure(world, chosen.character, frame);
        var answered = !flow.gotiMode || chosen.multiStepsButtons.Any(button => button.Owner.ActiveInHierarchy);
        return answered ? Act.Tapped : Keyed(() => Taps.Press(world, GotiKeys[chosen.index], frame));
    }

    private static Act Keyed(Action press)
    {
        press();
        return Act.Keyed;
    }
}
