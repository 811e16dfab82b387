using Ludo.Engine.Animation;
using Ludo.Rules;

namespace Ludo.Game.Board;

public sealed partial class GameManager
{
    /// <summary>True when some goti of the seat may move by some value of <paramref name="steps"/>.</summary>
    public bool hasAnyMoveableGoti(string playerCol, IReadOnlyList<int> steps) => Board.HasAnyMovableGoti(ColourKey.Parse(playerCol), steps);

    /// <summary>Recomputes each goti's usable values and plays "Select_Me" on those that can move, "Idle" on the others.</summary>
    public void setAbilityToMove(Player player, IReadOnlyList<int> steps)
    {
        foreach (var g in player.goties)
        {
            g.availableSteps = [.. Board.AvailableSteps(g.Model.Colour, g.index, steps)];
            g.isAbleToMove = g.availableSteps.Count > 0;
            g.character.GetComponent<AnimationStates>()?.Play(g.isAbleToMove ? "Select_Me" : "Idle");
        }
    }

    /// <summary>The seat's goties that the last <see cref="setAbilityToMove"/> marked movable, in index order.</summary>
    public List<Goti> getMovableGoties(string palyerColor) => [.. Players[palyerColor].goties.Where(g => g.isAbleToMove)];

    /// <summary>All four goties of the seat play "Idle".</summary>
    public void idle_all(Player pp)
    {
        foreach (var g in pp.goties) g.character.GetComponent<AnimationStates>()?.Play("Idle");
    }
}
