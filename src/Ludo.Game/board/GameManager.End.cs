using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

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
        var fires = winner.color switch
        {
            "Blue" => fireBP,
            "Green" => fireGP,
            "Yellow" => fireYP,
            _ => fireRP,
        };
        StartRoutine(End(fires, 0, true));
        // Offline, the winner gets the name its badge gives it: "YOU", "PLAYER n" or its colour for a computer seat.
        if (!online && winName != null) winName.Text = (turnController as OfflineFlowManager)?.WinnerName(winner.color) ?? winner.color;
    }

    /// <summary>With <paramref name="Win"/>: the win sound, the floor effect at the winner's fire points, after 5 s
    /// the win panel instead of the HUD, after 3 s more the menu. Without: after <paramref name="wait"/> seconds,
    /// fire at every point of <paramref name="wColor"/>.</summary>
    public IEnumerator End(List<SceneObject> wColor, float wait, bool Win)
    {
        if (Win)
        {
            PlaySound(AWin);
            Spawn(floorPF, wColor);
            yield return Wait.ForSeconds(5);
            hUD?.SetActive(false);
            winPanel?.SetActive(true);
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
