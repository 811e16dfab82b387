using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Rules;

namespace Ludo.Game.Board;

/// <summary>On a person's turn, while the seat chooses, shows the ring in the seat's colour under each goti that can
/// use a value of the turn, and under no other goti. Computer seats' goties get no ring.</summary>
public sealed class MoveMarkers : Behaviour
{
    private GameManager? _board;

    protected override void OnStart() => _board = Owner.GetComponent<GameManager>();

    protected override void OnFrame()
    {
        if (_board is not { IsSetUp: true } board) return;
        var pulse = (byte)(150 + 105 * MathF.Abs(MathF.Sin((float)Time.TimeSinceStart * 5.5f)));
        foreach (var player in board.Players.Values)
            foreach (var goti in player.goties)
                if (goti.character.GetComponent<GotiPose>()?.glow is { } ring)
                    Show(ring, IsMarked(board, goti), pulse);
    }

    /// <summary>True when goti <paramref name="goti"/> belongs to the person seat on turn, the seat is choosing, no walk
    /// is being shown, and the goti can use a value of the turn.</summary>
    public static bool IsMarked(GameManager board, Goti goti)
    {
        if (board.turnController is not { Match: { Phase: MatchPhase.Choosing } match } controller || board.gotiIsMoving) return false;
        if (goti.color != controller.currentPlayerColor || !controller.IsPersonSeat(goti.color)) return false;
        return board.Board.AvailableSteps(goti.Model.Colour, goti.index, match.Values).Count > 0;
    }

    private static void Show(SceneObject ring, bool marked, byte alpha)
    {
        if (ring.ActiveSelf != marked) ring.SetActive(marked);
        if (marked && ring.GetComponent<MeshRenderer>() is { } mesh) mesh.Color = mesh.Color.WithAlpha(alpha);
    }
}
