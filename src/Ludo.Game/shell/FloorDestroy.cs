using System.Collections;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>Removes its object 10 seconds after the object comes into the scene: effect pieces that vanish by themselves.</summary>
public sealed class FloorDestroy : Behaviour
{
    /// <summary>The life of the object, in seconds.</summary>
    public const float LifeSeconds = 10f;

    // Counted from the start rather than the creation, so a hidden template that copies are spawned from stays.
    protected override void OnStart() => StartRoutine(RemoveLater());

    private IEnumerator RemoveLater()
    {
        yield return Wait.ForSeconds(LifeSeconds);
        World.Destroy(Owner);
    }
}
