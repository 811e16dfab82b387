using System.Collections;
using System.Numerics;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Engine.Tweens;
using Ludo.Game.Shell;
using Ludo.Game.Turns;

namespace Ludo.Game.Board;

public sealed partial class GameManager
{
    /// <summary>The first seat to win, or null while the match is on.</summary>
    public string? WinnerColor { get; private set; }

    /// <summary>Raised with the winner's colour key when the first seat wins.</summary>
    public event Action<string>? SeatWon;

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
        SeatWon?.Invoke(winner.color);
        // Offline, the winner gets the name its badge gives it: "YOU", "PLAYER n" or its colour for a computer seat.
        if (!online && winName != null) winName.Text = (turnController as OfflineFlowManager)?.WinnerName(winner.color) ?? winner.color;
    }

    /// <summary>True when the match goes back to the menu by itself once the win panel shows: online, or offline
    /// when no person plays (nobody is looking at the panel). Otherwise the panel's buttons decide.</summary>
    public bool LeavesByItself => online || turnController == null || !Players.Keys.Any(turnController.IsPersonSeat);

    /// <summary>How long a goti that reached its win spot takes to hop onto its tray disc.</summary>
    public const float StageHopSeconds = 0.9f;

    // High enough that a goti hopping from the centre to its tray clears the figures waiting in its base and the torches.
    private const float StageHopHeight = 2.4f;

    /// <summary>Where a finished goti stands: on its own tray disc, at the height a figure stands on the disc.</summary>
    public Vector3 StagePlaceOf(Goti goti) => WinnerStageOf(goti.color)[goti.index].Transform.Position + new Vector3(0, StandHeight, 0);

    // The goti hops in one arc from the win spot onto its tray disc.
    private void GoToWinnerStage(Goti goti)
    {
        goti.character.HopTo(StagePlaceOf(goti), StageHopHeight, 1, StageHopSeconds);
        PlaySound(ACWin);
    }

    private List<SceneObject> WinnerStageOf(string colour) => colour switch
    {
        "Blue" => blueWinnerStage,
        "Green" => greenWinnerStage,
        "Yellow" => yellowWinnerStage,
        _ => redWinnerStage,
    };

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
