namespace Ludo.Engine.Systems;

/// <summary>An engine facility that the frame loop advances (physics, tweens, animation, effects).</summary>
public interface IWorldSystem
{
    /// <summary>Runs once per fixed physics step, after the behaviours' physics calls.</summary>
    void PhysicsStep(float stepSeconds);

    /// <summary>Runs once per frame, after the behaviours' frame calls and before due routines resume.</summary>
    void Frame(float frameSeconds);

    /// <summary>Forgets everything that belonged to a destroyed object.</summary>
    void Forget(Scene.SceneObject destroyed);
}
