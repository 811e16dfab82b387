using System.Collections;
using System.Numerics;
using Ludo.Engine.Input;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;

namespace Ludo.Game.Camera;

/// <summary>The board camera: it orbits a pivot at a distance behind the pivot along its own view. Input in each frame
/// moves only the goals (look-at point, goal orientation, goal distance); every physics step the camera eases toward
/// them and is placed. Turned by one finger, zoomed by a two-finger vertical drag or the wheel, panned by three fingers.
/// A turn follows the finger at once and stops with it: a drag across the whole window turns it
/// <see cref="turnPerWindowWidth"/> degrees, whatever the window's size, once it has left a small dead zone.</summary>
public sealed class CameraMovement : Behaviour
{
    /// <summary>Degrees a drag across the whole window width turns the board, and a drag of as many pixels upward tilts it.</summary>
    public float turnPerWindowWidth = DragTurn.PerWindowWidth;
    /// <summary>Pixels a press may wander before it turns the board, so a click with a little jitter leaves it still.</summary>
    public float dragDeadZone = DragTurn.DeadZone;
    /// <summary>The flattest and the steepest the camera may look down on the board, in degrees below the horizon.</summary>
    public float minTilt = DragTurn.MinTilt, maxTilt = DragTurn.MaxTilt;
    public float moveSpeed = 2f;
    public float zoomSpeed = 30f;
    public bool useMoveBounds;
    public float moveBoundMinX = 5f, moveBoundMaxX = 5f;
    public float moveBoundMinY = 5f, moveBoundMaxY = 5f;
    public float moveBoundMinZ = 5f, moveBoundMaxZ = 5f;
    public float moveSmoothing = 5f;
    public float moveSmoothingFocus = 5f;
    public float rotationBoundMinX = -180f, rotationBoundMaxX = 180f;
    public float rotationBoundMinY = -180f, rotationBoundMaxY = 180f;
    public float rotateSmoothing = 2f;
    public float rotateSmoothingFocus = 4f;
    public float zMinLimitTemp, zMaxLimitTemp;
    public float zMinLimit = 5f, zMaxLimit = 30f;
    public float zOffset = 5f;
    public float offsetRotataionY = 25f;
    public float offsetRotataionX = 25f;
    public SceneObject? pivotNode;
    public bool start;
    public float startPostion = 5f;
    public float EndstartPostion = 5f;
    public bool allowRotation = true;
    public bool allowPanning = true;

    internal Vector3 targetLookAtOrigin;
    internal Vector3 targetPosi;
    internal Quaternion targetRota = Quaternion.Identity;
    internal bool focus;
    internal bool startFocus;
    /// <summary>Accumulated yaw (X) and pitch (Y) of the rotation gestures, before the offsets.</summary>
    internal Vector2 euler;
    internal Quaternion targetRot = Quaternion.Identity;
    internal Vector3 targetLookAt;
    internal float targetDist;
    internal Vector3 distanceVec;
    private SceneObject? target;
    /// <summary>The goals as the last focus left them, kept when the player first moves the camera away from them.</summary>
    private (Quaternion Rot, Vector3 LookAt, float Dist)? home;
    private bool firstTouch = true;
    private readonly DragTurn drag = new();

    /// <summary>Degrees the whole view stands turned about the board's up axis, on top of every gesture and focus.</summary>
    internal float ViewTurn { get; private set; }

    /// <summary>The same wrap-and-limit rule for angles that the rotation limits use; the routines also limit distances with it.</summary>
    public static float ClampAngle(float angle, float min, float max) => CameraMath.ClampAngle(angle, min, max);

    protected override void OnCreate()
    {
        zMinLimitTemp = zMinLimit;
        zMaxLimitTemp = zMaxLimit;
        distanceVec = new Vector3(0f, 0f, startPostion);
        start = true;
    }

    protected override void OnStart()
    {
        target = pivotNode;
        targetRot = Transform.Rotation;
        if (target != null) targetLookAt = target.Position;
        firstTouch = true;
    }

    /// <summary>Starts a focus on <paramref name="_target"/>: the camera turns to the offsets' view, its pivot moves onto
    /// the target and it zooms to <see cref="zOffset"/>. The accumulated yaw and pitch are kept for the next gesture.</summary>
    public void gotoTarget(SceneObject _target)
    {
        targetRota = Euler.FromDegrees(offsetRotataionX, offsetRotataionY + ViewTurn, 0f);
        home = null;
        targetPosi = _target.Position;
        targetLookAtOrigin = new Vector3(targetPosi.X, targetPosi.Y, 0f);
        focus = true;
    }

    /// <summary>Brings back the view the last focus left (at the start of a match, the starting view): the camera eases
    /// back to that orientation, look-at point and distance, and the accumulated turn is forgotten.</summary>
    public void ResetView()
    {
        euler = Vector2.Zero;
        if (home is not { } kept) return;
        (targetRot, targetLookAt, targetDist) = kept;
        focus = false;
    }

    /// <summary>Turns the whole view by <paramref name="degrees"/> about the up axis through the pivot's look-at origin:
    /// the present goals, the focus goal and the kept starting view turn with it, so the camera swings round to the
    /// same view of the turned board, and later gestures, focuses and pan bounds work in the turned frame.</summary>
    public void TurnView(float degrees)
    {
        if (degrees == 0f) return;
        ViewTurn += degrees;
        var yaw = Yaw(degrees);
        targetRot = yaw * targetRot;
        targetRota = yaw * targetRota;
        targetLookAt = targetLookAtOrigin + Vector3.Transform(targetLookAt - targetLookAtOrigin, yaw);
        if (home is { } kept)
            home = (yaw * kept.Rot, targetLookAtOrigin + Vector3.Transform(kept.LookAt - targetLookAtOrigin, yaw), kept.Dist);
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Axes.Up, degrees * MathF.PI / 180f);

    private void KeepHome() => home ??= (targetRot, targetLookAt, targetDist);

    protected override void OnFrame()
    {
        if (target == null) return;
        var input = World.Input;
        if (input.TouchCount == 0 && !input.IsHeld(PointerButton.Primary))
            drag.Release();
        // The first touch's movement in pixels, y up: an upward drag has a positive dy. On the desktop the mouse is
        // that touch while its first button is held, so drags with the other buttons alone bring no movement.
        // The frame a press begins brings the pointer's way to it, not a drag.
        var delta = input.TouchCount > 0 && input.Touches[0].Phase != TouchPhase.Began ? input.Touches[0].Delta : Vector2.Zero;
        if (input.MultiTouchSupported)
        {
            if (input.TouchCount > 0)
            {
                if (!firstTouch) delta *= 1.01f;
                firstTouch = false;
            }
            else
            {
                firstTouch = true;
            }
        }

        var gestures = BoardGestures.Read(input);
        if (gestures.Blocked) return;
        if (gestures.Pan && allowPanning) Pan(delta);
        else if (gestures.Zoom) Zoom(delta.Y);
        else if (gestures.Rotate && allowRotation) Turn(delta);
        else if (focus) FocusStep();
    }

    private void Pan(Vector2 delta)
    {
        if (delta == Vector2.Zero) return;
        KeepHome();
        var kx = delta.X * moveSpeed * 0.005f * targetDist;
        var ky = delta.Y * moveSpeed * 0.005f * targetDist;
        targetLookAt -= Transform.Up * ky + Transform.Right * kx;
        if (!useMoveBounds) return;
        // The bounds hold in the board's frame as the unturned view sees it, so a pan reaches as far on screen in a turned view.
        var o = targetLookAtOrigin;
        var away = Vector3.Transform(targetLookAt - o, Yaw(-ViewTurn));
        away = new Vector3(
            CameraMath.Limit(away.X, -moveBoundMinX, moveBoundMaxX),
            CameraMath.Limit(away.Y, -moveBoundMinY, moveBoundMaxY),
            CameraMath.Limit(away.Z, -moveBoundMinZ, moveBoundMaxZ));
        targetLookAt = o + Vector3.Transform(away, Yaw(ViewTurn));
    }

    private void Zoom(float dy)
    {
        if (dy == 0f) return;
        KeepHome();
        targetDist += targetDist * (dy * zoomSpeed * -0.005f);
        targetDist = MathF.Max(targetDist, 0.1f);
    }

    private void Turn(Vector2 delta)
    {
        var turn = drag.Degrees(delta, World.Screen.Width, turnPerWindowWidth, dragDeadZone);
        var (rx, ry) = (turn.X, turn.Y);
        if (rx == 0f && ry == 0f) return;
        KeepHome();
        euler.X += rx;
        euler.Y = ClampAngle(euler.Y - ry, rotationBoundMinY, rotationBoundMaxY);
        euler.Y = CameraMath.Limit(euler.Y, minTilt - offsetRotataionX, maxTilt - offsetRotataionX);
        euler.X = ClampAngle(euler.X, rotationBoundMinX, rotationBoundMaxX);
        targetRot = Euler.FromDegrees(euler.Y + offsetRotataionX, euler.X + offsetRotataionY + ViewTurn, 0f);
        Transform.Rotation = targetRot;
        Place();
    }

    private void FocusStep()
    {
        // The gains grow with the time since start, so after a quarter second the goals reach the focus in one frame.
        var c = (float)Time.PhysicsTimeSinceStart;
        targetRot = Quaternion.Slerp(targetRot, targetRota, CameraMath.Clamp01(c * rotateSmoothingFocus));
        targetLookAt = Vector3.Lerp(targetLookAt, targetPosi, CameraMath.Clamp01(c * moveSmoothingFocus));
        startFocus = true;
        if (CameraMath.SameSpot(targetLookAt, targetPosi)) focus = false;
    }

    protected override void OnPhysicsStep()
    {
        if (target == null) return;
        var step = Time.PhysicsStepDuration;
        targetDist = CameraMath.Limit(targetDist, zMinLimit, zMaxLimit);
        // The wheel's change is limited only at the next step.
        var wheel = World.Input.Axis("Mouse ScrollWheel");
        if (wheel != 0f) KeepHome();
        targetDist += wheel * zoomSpeed * -0.5f;
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, targetRot, CameraMath.Clamp01(step * rotateSmoothing));
        target.Position = Vector3.Lerp(target.Position, targetLookAt, CameraMath.Clamp01(step * moveSmoothing));
        if (start) StartRoutine(flyStart());
        if (startFocus) StartRoutine(focusAndZoom());
        else EaseDistance(CameraMath.Limit(targetDist, zMinLimit, zMaxLimit));
        Place();
    }

    private void Place() => Transform.Position = target!.Position - Vector3.Transform(distanceVec, Transform.Rotation);

    private void EaseDistance(float goal)
    {
        var t = CameraMath.Clamp01(Time.PhysicsStepDuration * moveSmoothing);
        distanceVec.Z += (goal - distanceVec.Z) * t;
    }

    /// <summary>The focus zoom: pins both distance limits to <see cref="zOffset"/> for 0.2 seconds, then restores them.</summary>
    private IEnumerator focusAndZoom()
    {
        zMinLimit = zOffset;
        zMaxLimit = zOffset;
        EaseDistance(ClampAngle(targetDist, zMinLimit, zMaxLimit));
        yield return Wait.ForSeconds(0.2);
        zMinLimit = zMinLimitTemp;
        zMaxLimit = zMaxLimitTemp;
        startFocus = false;
    }

    /// <summary>The fly-in: for a second the goal distance is kept at least <see cref="EndstartPostion"/>.</summary>
    private IEnumerator flyStart()
    {
        zMinLimit = EndstartPostion;
        EaseDistance(ClampAngle(targetDist, zMinLimit, zMaxLimit));
        yield return Wait.ForSeconds(1.0);
        zMinLimit = zMinLimitTemp;
        start = false;
    }
}
