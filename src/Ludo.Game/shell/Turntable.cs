using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Game.Shell;

/// <summary>Turns its object slowly about the vertical axis: the board behind the menu.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public float degreesPerSecond = 6f;

    protected override void OnFrame()
    {
        var step = Quaternion.CreateFromAxisAngle(Axes.Up, degreesPerSecond * Time.FrameDuration * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Normalize(Quaternion.Concatenate(Transform.LocalRotation, step));
    }
}
