using System.Numerics;

namespace Ludo.Engine.Ui;

/// <summary>An axis-aligned rect with the origin at the top left and y growing downward
/// (reference pixels or window pixels, depending on where it comes from).</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    /// <summary>The right edge.</summary>
    public float Right => X + Width;

    /// <summary>The bottom edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>The centre point.</summary>
    public Vector2 Centre => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True when the point (top-left origin, y down) lies inside; the left and top edges count, the right and bottom do not.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>This rect with every coordinate multiplied by <paramref name="factor"/>.</summary>
    public PixelRect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);
}
