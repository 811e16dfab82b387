using System.Numerics;

namespace Ludo.Game.Camera;

/// <summary>How a first-button drag turns a camera, the same for every camera a drag turns: the press may wander
/// <see cref="DeadZone"/> pixels before anything turns (so a click with a little jitter leaves the view still), then the
/// whole way from the press counts at once, and a drag across the whole window turns <see cref="PerWindowWidth"/>
/// degrees whatever the window's size. The tilt stays between <see cref="MinTilt"/> and <see cref="MaxTilt"/>.</summary>
internal sealed class DragTurn
{
    /// <summary>Degrees a drag across the whole window width turns the view, and a drag of as many pixels upward tilts it.</summary>
    public const float PerWindowWidth = 180f;

    /// <summary>Pixels a press may wander before it turns the view.</summary>
    public const float DeadZone = 6f;

    /// <summary>The flattest and the steepest a camera may look down on the board, in degrees below the horizon.</summary>
    public const float MinTilt = 20f, MaxTilt = 75f;

    private bool _turning;
    private Vector2 _travel;

    /// <summary>Forgets the drag when the button is up, so the next press starts in the dead zone again.</summary>
    public void Release()
    {
        _turning = false;
        _travel = Vector2.Zero;
    }

    /// <summary>The degrees (yaw from x, tilt from y, positive for a drag right and up) that this frame's pointer
    /// movement of <paramref name="delta"/> pixels turns, in a window <paramref name="windowWidth"/> pixels wide.</summary>
    public Vector2 Degrees(Vector2 delta, int windowWidth, float perWindowWidth = PerWindowWidth, float deadZone = DeadZone)
    {
        if (!_turning)
        {
            _travel += delta;
            if (_travel.Length() <= deadZone) return Vector2.Zero;
            _turning = true;
            delta = _travel;
        }
        return delta * (perWindowWidth / Math.Max(1, windowWidth));
    }
}
