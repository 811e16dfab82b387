using System.Numerics;
using Ludo.Engine.Animation;
using Ludo.Engine.Scene;

namespace Ludo.Game.Board;

/// <summary>Poses a goti's model from its animation state: a bounce while it may be chosen, a bob while it walks, a
/// lunge when it punches, still when idle. The ring under a movable goti is <see cref="MoveMarkers"/>'.</summary>
public sealed class GotiPose : Behaviour
{
    /// <summary>The figure's model, moved relative to the figure.</summary>
    public SceneObject? model;

    /// <summary>The ring under the figure, in its seat's colour, shown by <see cref="MoveMarkers"/>.</summary>
    public SceneObject? glow;

    private AnimationStates? _states;

    protected override void OnStart() => _states = Owner.GetComponent<AnimationStates>();

    protected override void OnFrame()
    {
        if (model == null || _states?.Current is not { } state) return;
        var t = (float)_states.TimeInState;
        var lift = 0f;
        var lean = 0f;
        switch (state)
        {
            case "Select_Me":
                lift = 0.28f * MathF.Abs(MathF.Sin(t * 5.5f));
                break;
            case "Walking":
                lift = 0.1f * MathF.Abs(MathF.Sin(t * 9f));
                break;
            case "Punch":
                lean = t < 0.9f ? 28f * MathF.Sin(t / 0.9f * MathF.PI) : 0f;
                break;
        }
        model.Transform.LocalPosition = new Vector3(0, lift, 0);
        model.Transform.LocalRotation = Euler.FromDegrees(lean, 0, 0);
    }
}
