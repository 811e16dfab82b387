using System.Numerics;

namespace Ludo.Game.Camera;

/// <summary>The small numeric rules the cameras share.</summary>
internal static class CameraMath
{
    /// <summary>Limits a value to [min, max], testing the lower limit first; unlike Math.Clamp it accepts
    /// min above max (the scene may set such limits), and then the lower limit wins for values below it.</summary>
    public static float Limit(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Limits an interpolation factor to [0, 1].</summary>
    public static float Clamp01(float t) => Limit(t, 0f, 1f);

    /// <summary>Brings an angle beyond a full turn back by one turn, then limits it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Limit(angle, min, max);
    }

    /// <summary>The engine's approximate equality of positions: two positions are the same when their distance is below 1e-5.</summary>
    public static bool SameSpot(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;
}
