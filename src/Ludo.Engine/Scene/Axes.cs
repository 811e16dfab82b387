using System.Numerics;

namespace Ludo.Engine.Scene;

/// <summary>The world's axes: x right, y up, z forward.</summary>
public static class Axes
{
    /// <summary>Up, +y.</summary>
    public static readonly Vector3 Up = new(0, 1, 0);

    /// <summary>Right, +x.</summary>
    public static readonly Vector3 Right = new(1, 0, 0);

    /// <summary>Forward, +z.</summary>
    public static readonly Vector3 Forward = new(0, 0, 1);
}
