using Ludo.Engine.Scene;
using System.Numerics;

namespace Ludo.Game.Scenes;

/// <summary>Where each face of the die lies in the die's own frame. The die's rest rotations put face 2 up unturned,
/// so face 1 is opposite it; 3 and 5 face forward and back, 4 and 6 right and left.</summary>
public static class DieFaces
{
    /// <summary>Edge length of the die.</summary>
    public const float Size = 0.86f;

    /// <summary>The outward normal of a face in the die's own frame.</summary>
    public static Vector3 Normal(int face) => face switch
    {
        1 => -Axes.Up,
        2 => Axes.Up,
        3 => Vector3.UnitZ,
        4 => Vector3.UnitX,
        5 => -Vector3.UnitZ,
        6 => -Vector3.UnitX,
        _ => throw new ArgumentOutOfRangeException(nameof(face), face, "A die face is 1 to 6."),
    };

    /// <summary>The pip centres of a face on a unit grid (−1, 0 or 1 along the face's two axes).</summary>
    public static IReadOnlyList<(int U, int V)> Pips(int face) => face switch
    {
        1 => [(0, 0)],
        2 => [(-1, -1), (1, 1)],
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (-1, 1), (1, -1), (1, 1)],
        5 => [(-1, -1), (-1, 1), (0, 0), (1, -1), (1, 1)],
        6 => [(-1, -1), (-1, 0), (-1, 1), (1, -1), (1, 0), (1, 1)],
        _ => throw new ArgumentOutOfRangeException(nameof(face), face, "A die face is 1 to 6."),
    };

    /// <summary>Two axes lying in the face, used to place its pips.</summary>
    public static (Vector3 U, Vector3 V) FaceAxes(int face)
    {
        var n = Normal(face);
        var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Axes.Up;
        return (u, Vector3.Cross(n, u));
    }
}
