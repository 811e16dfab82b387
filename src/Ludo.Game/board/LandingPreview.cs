using System.Numerics;
using Ludo.Engine.Physics;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;

namespace Ludo.Game.Board;

/// <summary>While the pointer rests on a goti that <see cref="MoveMarkers"/> marks, shows a marker in its seat's
/// colour on each square it would land on, one per value it can use.</summary>
public sealed class LandingPreview : Behaviour
{
    /// <summary>The markers, hidden flat discs; one per value a goti may hold (three).</summary>
    public List<SceneObject> markers = [];

    /// <summary>The goti whose landing squares show, or null.</summary>
    public Goti? Previewed { get; private set; }

    private GameManager? _board;

    protected override void OnStart() => _board = Owner.GetComponent<GameManager>();

    protected override void OnFrame()
    {
        Previewed = Hovered();
        var spots = Previewed == null ? [] : Previewed.availableSteps.Select(v => LandingSpot.Of(Previewed.Model, v)).Distinct().ToList();
        for (var i = 0; i < markers.Count; i++)
        {
            var shown = i < spots.Count;
            if (markers[i].ActiveSelf != shown) markers[i].SetActive(shown);
            if (!shown) continue;
            markers[i].Transform.Position = _board!.spotIndexTo3dPosition(spots[i]) - new Vector3(0, GameManager.StandHeight - 0.06f, 0);
            if (markers[i].GetComponent<MeshRenderer>() is { } disc && RingOf(Previewed!) is { } ring) disc.Color = ring.Color.WithAlpha(200);
        }
    }

    // The goti's ring carries its seat's colour.
    private static MeshRenderer? RingOf(Goti goti) => goti.character.GetComponent<GotiPose>()?.glow?.GetComponent<MeshRenderer>();

    // The marked goti under the pointer; none while the pointer is over the HUD.
    private Goti? Hovered()
    {
        if (_board is not { IsSetUp: true } board || World.Input.PointerOverUi) return null;
        var hit = World.Physics().CastRayFromMainCamera(World.Input.PointerPosition, 100)?.Object;
        if (hit?.Tag != "Goti" || board.GotiOf(hit) is not { } goti || !MoveMarkers.IsMarked(board, goti)) return null;
        return goti;
    }
}
