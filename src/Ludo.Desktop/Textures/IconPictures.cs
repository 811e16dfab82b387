/*
 * Builds each icon as a function that gives the signed distance from a point in the unit square to
 * the drawing, then has Icon paint it white on a square canvas and return a raylib image, which
 * the caller unloads. Helpers return distances too, so parts combine by Sdf.Union, Subtract and
 * Intersect before any pixel is set. The one shared object, the star outline, is only read, so
 * icons can be painted on several worker threads at once.
 */
using System.Numerics;
using Raylib_cs;

namespace Ludo.Desktop.Textures;

/// <summary>The UI buttons' pictures: white line-art on transparent ground, drawn from signed distances and tinted by
/// the button.</summary>
public static class IconPictures
{
    /// <summary>
    /// Shapes use unit coordinates, so this sets only resolution: Stroke, 0.085 of the side, comes
    /// to about 11 pixels.
    /// </summary>
    private const int Pixels = 128;
    private const float Stroke = 0.085f;

    public static Image Menu() => Icon(p => Sdf.Union(Bar(p, 0.3f), Sdf.Union(Bar(p, 0.5f), Bar(p, 0.7f))));

    public static Image Back() => Icon(p => Sdf.Union(
        Sdf.Segment(p, new(0.24f, 0.5f), new(0.78f, 0.5f), Stroke),
        Sdf.Union(Sdf.Segment(p, new(0.24f, 0.5f), new(0.46f, 0.28f), Stroke), Sdf.Segment(p, new(0.24f, 0.5f), new(0.46f, 0.72f), Stroke))));

    public static Image SoundOn() => Icon(p => Sdf.Union(Speaker(p), Sdf.Union(Wave(p, 0.17f), Wave(p, 0.3f))));

    public static Image SoundOff() => Icon(p => Sdf.Union(Speaker(p), Sdf.Union(
        Sdf.Segment(p, new(0.63f, 0.38f), new(0.85f, 0.62f), Stroke * 0.8f),
        Sdf.Segment(p, new(0.63f, 0.62f), new(0.85f, 0.38f), Stroke * 0.8f))));

    public static Image Camera() => Icon(p => CameraShape(p, Vector2.Zero, 1f));

    public static Image CameraLocked() => Icon(p =>
    {
        var camera = CameraShape(p, new Vector2(-0.06f, -0.06f), 0.9f);
        var lockBody = Sdf.Box(p, new(0.75f, 0.77f), new(0.13f, 0.1f), 0.025f);
        // With y down, the second term is negative above 0.68, which keeps the ring's upper part;
        // the body's top is at 0.67, so the two overlap without a gap.
        var shackle = Sdf.Intersect(Sdf.Ring(p, new(0.75f, 0.66f), 0.075f, 0.045f), p.Y - 0.68f);
        var padlock = Sdf.Union(lockBody, shackle);
        // Subtracting 0.045 grows the padlock, so the cut leaves a clear margin round it; the real
        // padlock must be added after the cut or it would vanish too.
        return Sdf.Union(Sdf.Subtract(camera, padlock - 0.045f), padlock);
    });

    /// <summary>A circling arrow: the board turned back to where it started.</summary>
    public static Image ResetView() => Icon(p =>
    {
        var circle = Sdf.Subtract(Sdf.Ring(p, new(0.5f, 0.52f), 0.27f, Stroke), Sdf.Box(p, new(0.72f, 0.3f), new(0.16f, 0.14f)));
        var head = Sdf.Polygon(p, [new(0.56f, 0.12f), new(0.8f, 0.25f), new(0.58f, 0.4f)]);
        return Sdf.Union(circle, head);
    });

    public static Image StarOn() => Icon(p => Sdf.Polygon(p, StarOutline));

    /// <summary>
    /// The absolute value turns the filled star into a band reaching 0.034 to either side of its
    /// outline.
    /// </summary>
    public static Image StarOff() => Icon(p => MathF.Abs(Sdf.Polygon(p, StarOutline)) - Stroke * 0.4f);

    public static Image Dice() => Icon(p =>
    {
        var body = Sdf.Box(p, new(0.5f, 0.5f), new(0.36f, 0.36f), 0.09f);
        var pips = Sdf.Circle(p, new(0.5f, 0.5f), 0.065f);
        foreach (var (x, y) in new[] { (0.32f, 0.32f), (0.68f, 0.32f), (0.32f, 0.68f), (0.68f, 0.68f) })
            pips = Sdf.Union(pips, Sdf.Circle(p, new(x, y), 0.065f));
        return Sdf.Subtract(body, pips);
    });

    private static readonly Vector2[] StarOutline = Sdf.StarPoints(new Vector2(0.5f, 0.54f), 0.42f, 0.18f);

    private static float Bar(Vector2 p, float y) => Sdf.Segment(p, new(0.22f, y), new(0.78f, y), Stroke);

    private static float Speaker(Vector2 p) => Sdf.Polygon(p, [new(0.14f, 0.4f), new(0.3f, 0.4f), new(0.5f, 0.22f), new(0.5f, 0.78f), new(0.3f, 0.6f), new(0.14f, 0.6f)]);

    private static float Wave(Vector2 p, float radius)
    {
        // Negative only to the right, where x - 0.52 exceeds 1.1 times the height off centre; the
        // 0.7 brings the slope back to about 1, keeping the cut edges one pixel soft.
        var wedge = (MathF.Abs(p.Y - 0.5f) * 1.1f - (p.X - 0.52f)) * 0.7f;
        return Sdf.Intersect(Sdf.Ring(p, new(0.52f, 0.5f), radius, Stroke * 0.75f), wedge);
    }

    private static float CameraShape(Vector2 p, Vector2 shift, float scale)
    {
        // Undoes the shift and scale to reach the camera's own coordinates: with -0.06 and 0.9, x
        // = 0.44 maps to 0.5.
        var q = (p - new Vector2(0.5f, 0.5f) - shift) / scale + new Vector2(0.5f, 0.5f);
        var body = Sdf.Union(Sdf.Box(q, new(0.5f, 0.56f), new(0.38f, 0.25f), 0.07f), Sdf.Box(q, new(0.5f, 0.3f), new(0.13f, 0.06f), 0.03f));
        var lensHole = Sdf.Circle(q, new(0.5f, 0.56f), 0.16f);
        var lens = Sdf.Circle(q, new(0.5f, 0.56f), 0.095f);
        // Distances measured in scaled coordinates are turned back into canvas units, so the soft
        // edge keeps its width.
        return Sdf.Union(Sdf.Subtract(body, lensHole), lens) * scale;
    }

    private static Image Icon(Func<Vector2, float> shape) => new PixelCanvas(Pixels, Pixels).Paint(shape, Vector4.One).ToImage();
}
