using System.Numerics;
using Raylib_cs;

namespace Ludo.Desktop.Textures;

/// <summary>The menu's profile and wallet pictures, white on transparent ground and tinted where they are shown: a coin,
/// a cut gem and the neutral head-and-shoulders shown until a player's own picture arrives.</summary>
public static class WalletPictures
{
    private const int Pixels = 128;

    /// <summary>A coin: a disc with a raised rim and a star struck in its face.</summary>
    public static Image Coin() => Paint(p =>
    {
        var disc = Sdf.Circle(p, new(0.5f, 0.5f), 0.42f);
        var groove = Sdf.Ring(p, new(0.5f, 0.5f), 0.32f, 0.05f);
        var star = Sdf.Polygon(p, Sdf.StarPoints(new Vector2(0.5f, 0.52f), 0.2f, 0.09f));
        return Sdf.Subtract(disc, Sdf.Union(groove, star));
    });

    /// <summary>A gem seen from the side: a flat table, the crown's facets and a point below.</summary>
    public static Image Gem() => Paint(p =>
    {
        var stone = Sdf.Polygon(p, [new(0.3f, 0.2f), new(0.7f, 0.2f), new(0.9f, 0.4f), new(0.5f, 0.86f), new(0.1f, 0.4f)]);
        const float Cut = 0.035f;
        var facets = Sdf.Union(Sdf.Segment(p, new(0.1f, 0.4f), new(0.9f, 0.4f), Cut),
            Sdf.Union(Sdf.Segment(p, new(0.36f, 0.4f), new(0.5f, 0.84f), Cut), Sdf.Segment(p, new(0.64f, 0.4f), new(0.5f, 0.84f), Cut)));
        return Sdf.Subtract(stone, facets);
    });

    /// <summary>A head above rounded shoulders, the picture of a player whose own has not come.</summary>
    public static Image Person() => Paint(p =>
    {
        var head = Sdf.Circle(p, new(0.5f, 0.36f), 0.17f);
        var shoulders = Sdf.Intersect(Sdf.Circle(p, new(0.5f, 0.98f), 0.38f), p.Y - 0.88f);
        return Sdf.Union(head, shoulders);
    });

    private static Image Paint(Func<Vector2, float> shape) => new PixelCanvas(Pixels, Pixels).Paint(shape, Vector4.One).ToImage();
}
