using System.Numerics;
using Raylib_cs;

namespace Ludo.Desktop.Ui;

/// <summary>Draws the part of a picture swept round its centre: a fan of triangles from the centre to the rect's edge,
/// textured so that the shown part of the picture stays exactly where the whole picture would be.</summary>
public static class RadialFill
{
    private const float StepDegrees = 5f;

    /// <summary>Shows <paramref name="amount"/> of a full turn starting <paramref name="startDegrees"/> clockwise from
    /// straight up, sweeping clockwise on screen or not.</summary>
    public static void Draw(Texture2D? picture, Rectangle rect, Color colour, float amount, float startDegrees, bool clockwise)
    {
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        var sweep = 360f * amount * (clockwise ? 1f : -1f);
        var angles = Angles(startDegrees, sweep, rect);
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        // Raylib's 2D batch indexes its vertices four at a time, so each triangle is sent as a quad whose last corner
        // repeats; plain triangles would leave the batch misaligned for the quads drawn after them. The texture is set
        // after the mode, since a change of mode resets it.
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(picture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        for (var i = 0; i + 1 < angles.Count; i++)
        {
            var a = EdgePoint(angles[i], centre, rect);
            var b = EdgePoint(angles[i + 1], centre, rect);
            // Counter-clockwise on screen, as raylib's 2D batch expects.
            var (first, second) = clockwise ? (b, a) : (a, b);
            Vertex(centre, rect);
            Vertex(first, rect);
            Vertex(second, rect);
            Vertex(second, rect);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The sweep's angles: even steps plus the rect's corners, so that straight edges stay straight.</summary>
    private static List<float> Angles(float start, float sweep, Rectangle rect)
    {
        var angles = new List<float>();
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) / StepDegrees);
        for (var i = 0; i <= steps; i++) angles.Add(start + sweep * i / steps);
        var corner = MathF.Atan2(rect.Width, rect.Height) * 180f / MathF.PI;
        foreach (var c in new[] { corner, 180f - corner, 180f + corner, 360f - corner })
            for (var turn = -720f; turn <= 720f; turn += 360f)
            {
                var a = c + turn;
                if ((a - start) * MathF.Sign(sweep) > 0 && MathF.Abs(a - start) < MathF.Abs(sweep)) angles.Add(a);
            }
        angles.Sort();
        if (sweep < 0) angles.Reverse();
        return angles;
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> (clockwise from up, y down) leaves the rect.</summary>
    private static Vector2 EdgePoint(float degrees, Vector2 centre, Rectangle rect)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var dir = new Vector2(sin, -cos);
        var tx = MathF.Abs(dir.X) > 1e-6f ? rect.Width / 2f / MathF.Abs(dir.X) : float.MaxValue;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? rect.Height / 2f / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 p, Rectangle rect)
    {
        Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
