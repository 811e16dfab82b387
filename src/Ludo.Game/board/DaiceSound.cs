using System.Collections;
using Ludo.Engine.Audio;
using Ludo.Engine.Physics;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;

namespace Ludo.Game.Board;

/// <summary>Plays its object's sound for one second when the pointer is released over the object.</summary>
public sealed class DaiceSound : Behaviour
{
    /// <summary>The sound source of this object, taken when the scene starts.</summary>
    public SoundSource? AS;

    protected override void OnStart() => AS = Owner.GetComponent<SoundSource>();

    protected override void OnFrame()
    {
        if (!World.Input.PrimaryReleased || World.Input.PointerOverUi) return;
        if (World.Physics().CastRayFromMainCamera(World.Input.PointerPosition, 100)?.Object != Owner) return;
        StartRoutine(PlayForASecond());
    }

    private IEnumerator PlayForASecond()
    {
        AS?.Play();
        yield return Wait.ForSeconds(1);
        AS?.Stop();
    }
}
