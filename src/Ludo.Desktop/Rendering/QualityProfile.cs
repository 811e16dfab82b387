using Ludo.Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>What each graphics quality level draws. MSAA 4× is chosen when the window opens and stays for every level.
/// Level 1: plain Lambert lighting without highlights, no shadows, point texture filtering (cheapest).
/// Level 2: soft lighting (wrapped diffuse, sky-to-ground ambient) with glossy highlights, bilinear filtering, no shadows.
/// Level 3: level 2 plus trilinear filtering with 8× anisotropy and soft shadows from a 2048² shadow map filtered
/// with a 4×4 percentage-closer kernel.</summary>
public sealed record QualityProfile(int Level, TextureFilter Filter, bool Anisotropic, LitFeatures Lighting)
{
    public bool Shadows => Lighting.Shadows;

    public static QualityProfile For(int level) => Math.Clamp(level, 1, 3) switch
    {
        1 => new QualityProfile(1, TextureFilter.Point, false, new LitFeatures(Soft: false, Specular: false, Shadows: false)),
        2 => new QualityProfile(2, TextureFilter.Bilinear, false, new LitFeatures(Soft: true, Specular: true, Shadows: false)),
        _ => new QualityProfile(3, TextureFilter.Trilinear, true, new LitFeatures(Soft: true, Specular: true, Shadows: true)),
    };
}
