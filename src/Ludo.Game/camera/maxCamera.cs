using System.Collections;
using System.Numerics;
using Ludo.Engine.Input;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>An orbit camera driven by the mouse: the first button orbits, the wheel (or the third button with Left Alt
/// and Left Control) zooms, the third button pans the orbited object. It works after each frame's updates, so it sees
/// targets already moved in that frame. An orbit drag feels as the board camera's does: the same dead zone, a drag across
/// the whole window turns <see cref="turnPerWindowWidth"/> degrees whatever the window's size, and the tilt stays
/// between <see cref="yMinLimit"/> and <see cref="yMaxLimit"/> degrees below the horizon.</summary>
public sealed class maxCamera : Behaviour
{
    public SceneObject? target;
    public Vector3 targetOffset;
    public float distance = 5f;
    public bool wheelButton = true;
    public bool Button0 = true;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    /// <summary>Degrees a drag across the whole window width orbits, and a drag of as many pixels upward tilts.</summary>
    public float turnPerWindowWidth = DragTurn.PerWindowWidth;
    /// <summary>Pixels a press may wander before it orbits.</summary>
    public float dragDeadZone = DragTurn.DeadZone;
    /// <summary>The flattest and the steepest the orbit may look down, in degrees below the horizon.</summary>
    public float yMinLimit = DragTurn.MinTilt, yMaxLimit = DragTurn.MaxTilt;
    public int zoomRate = 40;
    public float panSpeed = 0.3f;
    public float zoomDampening = 5f;
    internal float xDeg;
    internal float yDeg;
    internal float currentDistance;
    internal float desiredDistance;
    private Quaternion currentRotation = Quaternion.Identity;
    private Quaternion desiredRotation = Quaternion.Identity;
    private Quaternion rotation = Quaternion.Identity;
    private Vector3 position;
    private float lastDistance;
    private readonly DragTurn drag = new();

    /// <summary>The same wrap-and-limit rule for angles as the board camera's.</summary>
    public static float ClampAngle(float angle, float min, float max) => CameraMath.ClampAngle(angle, min, max);

    protected override void OnCreate() => Init();

    protected override void OnEnabled() => Init();

    protected override void OnStart() => Init();

    /// <summary>Takes the orbit from where the camera stands, making an empty "Cam Target" at the origin when no target is set.</summary>
    public void Init()
    {
        target ??= World.CreateObject("Cam Target", Vector3.Zero);
        Measure(target);
    }

    private void Measure(SceneObject orbited)
    {
        distance = Vector3.Distance(Transform.Position, orbited.Position);
        currentDistance = distance;
        desiredDistance = distance;
        position = Transform.Position;
        rotation = Transform.Rotation;
        currentRotation = rotation;
        desiredRotation = rotation;
        // The yaw keeps its sign: a view turned either way round (a drag to the left, an online board turned for the
        // local seat) orbits on from where it stands, rather than from its mirror image.
        var right = Transform.Right;
        xDeg = MathF.Atan2(-right.Z, right.X) * 180f / MathF.PI;
        yDeg = AngleBetween(Axes.Up, Transform.Up);
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
        => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;

    protected override void OnAfterFrame()
    {
        if (target is not { } orbited) return;
        var input = World.Input;
        var dt = Time.FrameDuration;
        var mouseX = input.Axis("Mouse X");
        var mouseY = input.Axis("Mouse Y");
        if (input.IsHeld(PointerButton.Middle) && input.IsHeld(Key.LeftAlt) && input.IsHeld(Key.LeftControl))
        {
            desiredDistance += mouseY * dt * zoomRate * -0.125f * MathF.Abs(desiredDistance);
            Place(orbited);
        }
        else if (input.IsHeld(PointerButton.Primary))
        {
            // The frame a press begins brings the pointer's way to it, not a drag.
            var turn = input.WentDown(PointerButton.Primary) ? Vector2.Zero : drag.Degrees(input.PointerDelta, World.Screen.Width, turnPerWindowWidth, dragDeadZone);
            xDeg += turn.X;
            yDeg = ClampAngle(yDeg - turn.Y, yMinLimit, yMaxLimit);
            desiredRotation = Euler.FromDegrees(yDeg, xDeg, 0f);
            currentRotation = Transform.Rotation;
            rotation = Quaternion.Lerp(currentRotation, desiredRotation, CameraMath.Clamp01(dt * zoomDampening));
            Transform.Rotation = rotation;
            Place(orbited);
        }
        else if (input.IsHeld(PointerButton.Middle) && wheelButton)
        {
            orbited.Transform.Rotation = Transform.Rotation;
            orbited.Transform.Translate(orbited.Transform.Right * (-mouseX * panSpeed));
            orbited.Transform.Translate(Transform.Up * (-mouseY * panSpeed));
            Place(orbited);
        }

        if (!input.IsHeld(PointerButton.Primary)) drag.Release();
        if (input.WentDown(PointerButton.Secondary) && Button0) StartRoutine(fixProperitys());

        desiredDistance -= input.Axis("Mouse ScrollWheel") * dt * zoomRate * MathF.Abs(desiredDistance);
        desiredDistance = CameraMath.Limit(desiredDistance, minDistance, maxDistance);
        currentDistance += (desiredDistance - currentDistance) * CameraMath.Clamp01(dt * zoomDampening);
        if (currentDistance != lastDistance) Place(orbited);
    }

    private void Place(SceneObject orbited)
    {
        lastDistance = currentDistance;
        position = orbited.Position - (Vector3.Transform(Vector3.UnitZ, rotation) * currentDistance + targetOffset);
        Transform.Position = position;
    }

    /// <summary>Re-measures the orbit from where the camera stands, 2.1 seconds after the second button was pressed.</summary>
    private IEnumerator fixProperitys()
    {
        yield return Wait.ForSeconds(2.1);
        if (target != null) Measure(target);
    }
}
