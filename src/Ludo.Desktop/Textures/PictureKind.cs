namespace Ludo.Desktop.Textures;

/// <summary>How a generated texture is used, which decides its filtering and wrapping.</summary>
public enum PictureKind
{
    /// <summary>A tiling 3D surface: repeats, and its filtering follows the quality level.</summary>
    Surface,
    /// <summary>A UI picture, particle or decal: clamped at its edges and always smooth.</summary>
    Picture,
}
