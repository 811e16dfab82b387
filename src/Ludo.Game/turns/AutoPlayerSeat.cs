using Ludo.Engine;
using Ludo.Game.Board;
using Ludo.Rules;
using BoardGoti = Ludo.Game.Board.Goti;

namespace Ludo.Game.Turns;

/// <summary>What the auto player reads of the match in force: the board, its seat controller (offline or online), the
/// colour this device plays and the die. It reads the same state a player sees and changes none of it.</summary>
public sealed class AutoPlayerSeat
{
    private AutoPlayerSeat(GameManager board, ITurnController controller, ILocalSeatSource local, Dice_Script? die)
    {
        Board = board;
        Controller = controller;
        Local = local;
        Die = die;
    }

    /// <summary>The board controller of the match.</summary>
    public GameManager Board { get; }

    /// <summary>The match's seat controller.</summary>
    public ITurnController Controller { get; }

    /// <summary>Who this device plays.</summary>
    public ILocalSeatSource Local { get; }

    /// <summary>The die, when the scene has one.</summary>
    public Dice_Script? Die { get; }

    /// <summary>The colour this device plays, or null while it is not known (or nobody plays here).</summary>
    public string? Colour => Local.myPlayerColor;

    /// <summary>True on this device's own turn, once the previous seat's news has been read and nothing moves.</summary>
    public bool IsReadyForMe =>
        Controller.Match is { Phase: not MatchPhase.Finished } && Colour is { } mine && Controller.currentPlayerColor == mine
        && !Controller.HandingOver && !Board.gotiIsMoving && Die is not { isRolling: true };

    /// <summary>The seat of the match in <paramref name="world"/>, reusing <paramref name="known"/> while its board
    /// lives; null outside a match or before its board has been set up.</summary>
    public static AutoPlayerSeat? Find(World world, AutoPlayerSeat? known)
    {
        if (known is { Board.Owner.IsDestroying: false }) return known;
        if (world.FindComponent<GameManager>() is not { IsSetUp: true, turnController: { } controller } board) return null;
        if (world.FindComponents<ILocalSeatSource>().FirstOrDefault() is not { } local) return null;
        return new AutoPlayerSeat(board, controller, local, world.FindComponent<Dice_Script>());
    }

    /// <summary>The local seat's goties that may use one of the turn's values now, by the board model.</summary>
    public IReadOnlyList<BoardGoti> MovableGoties()
    {
        if (Controller.Match is not { } match || Colour is not { } mine || !Board.Players.TryGetValue(mine, out var seat)) return [];
        return [.. seat.goties.Where(g => match.Board.AvailableSteps(g.Model.Colour, g.index, match.Values).Count > 0)];
    }

    /// <summary>The local seat's goti whose step buttons are shown, if any.</summary>
    public BoardGoti? GotiWithOpenSteps() =>
        Colour is { } mine && Board.Players.TryGetValue(mine, out var seat)
            ? seat.goties.FirstOrDefault(g => g.multiStepsCanvas?.Owner.ActiveInHierarchy == true)
            : null;
}
