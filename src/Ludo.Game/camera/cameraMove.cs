using System.Numerics;
using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>A free-look camera: the mouse turns it, the "Vertical" and "Horizontal" axes fly it forward, back and sideways.
/// Switched on, it goes on looking where the camera looked (at the board), rather than straight ahead at the sky.</summary>
public sealed class cameraMove : Behaviour
{
    private const float Rad = MathF.PI / 180f;

    public float rSpeed = 3f;
    public float mSpeed = 20f;
    /// <summary>Accumulated yaw in degrees, without limits.</summary>
    public float X;
    /// <summary>Accumulated pitch in degrees (positive looks up), without limits.</summary>
    public float Y;

    protected override void OnEnabled()
    {
        var forward = Vector3.Normalize(Transform.Forward);
        X = MathF.Atan2(forward.X, forward.Z) / Rad;
        Y = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) / Rad;
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        var dt = Time.FrameDuration;
        X += input.Axis("Mouse X") * rSpeed;
        Y += input.Axis("Mouse Y") * rSpeed;
        // The yaw about world up composed with the pitch about the left axis: the pitch turns first, then the yaw.
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Axes.Up, X * Rad)
            * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, Y * Rad);
        Transform.Position += Transform.Forward * (mSpeed * input.Axis("Vertical") * dt);
        Transform.Position += Transform.Right * (mSpeed * input.Axis("Horizontal") * dt);
    }
}
