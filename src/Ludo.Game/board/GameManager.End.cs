using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Game.Shell;

namespace Ludo.Game.Board;

public sealed partial class GameManager
{
    /// <summary>The first seat to win, or null while the match is on.</summary>
    public string? WinnerColor { get; private set; }

    /// <summary>Records the win and starts the end of the match; offline the winner's label is shown. The match
    /// has already taken the seat out of the turn order.</summary>
    public void win(Player winner)
    {
        // The first seat to win ends the match.
        if (WinnerColor != null) return;
        WinnerColor = winner.color;
        var (label, fires) = winner.color switch
        {
            "Blue" => ("PLAYER 2", fireBP),
            "Green" => ("YOU", fireGP),
            "Yellow" => ("PLAYER 1", fireYP),
            _ => ("PLAYER 3", fireRP),
        };
        StartRoutine(End(fires, 0, true));
        if (!online && winName != null) winName.Text = label;
    }

    /// <summary>True when the match goes back to the menu by itself once the win panel shows: online, or offline
    /// when no person plays (nobody is looking at the panel). Otherwise the panel's buttons decide.</summary>
    public bool LeavesByItself => online || turnController == null || !Players.Keys.Any(turnController.IsPersonSeat);

    /// <summary>With <paramref name="Win"/>: the win sound, the floor effect at the winner's fire points, after 5 s
    /// the win panel instead of the HUD with confetti in the winner's colour, and, when the match
    /// <see cref="LeavesByItself"/>, after 3 s more the menu. Without: after <paramref name="wait"/> seconds, fire at
    /// every point of <paramref name="wColor"/>.</summary>
    public IEnumerator End(List<SceneObject> wColor, float wait, bool Win)
    {
        if (Win)
        {
            PlaySound(AWin);
            Spawn(floorPF, wColor);
            yield return Wait.ForSeconds(5);
            hUD?.SetActive(false);
            winPanel?.SetActive(true);
            if (WinnerColor != null && confettiPF.TryGetValue(WinnerColor, out var confetti)) Spawn(confetti, confettiPoints);
            if (!LeavesByItself) yield break;
            yield return Wait.ForSeconds(3);
            World.LoadScene(SceneNames.Menu);
            yield break;
        }
        yield return Wait.ForSeconds(wait);
        Spawn(firePF, wColor);
    }

    private void Spawn(SceneObject? template, List<SceneObject> nodes)
    {
        if (template == null) return;
        foreach (var node in nodes)
        {
            var copy = World.Instantiate(template, node.Transform.Position, node.Transform.Rotation);
            copy.SetActive(true);
        }
    }
}
