using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>Spins its object about the vertical axis at 100 degrees a second.</summary>
public sealed class Rotate : Behaviour
{
    private const float DegreesPerSecond = 100f;

    internal Vector3 angle;

    protected override void OnStart() => angle = Transform.EulerAngles;

    protected override void OnFrame()
    {
        angle.Y += DegreesPerSecond * Time.FrameDuration;
        Transform.EulerAngles = angle;
    }
}
