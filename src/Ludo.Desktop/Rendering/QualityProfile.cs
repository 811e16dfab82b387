using Ludo.Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>What each graphics quality level draws.
/// Level 1: plain Lambert lighting without highlights, no shadows, point texture filtering, no anti-aliasing (cheapest).
/// Level 2: soft lighting (wrapped diffuse, sky-to-ground ambient) with glossy highlights, bilinear filtering, no
/// shadows, and the 3D image's edges smoothed by a post-process pass (the UI is drawn after it, unsmoothed).
/// Level 3: level 2 plus trilinear filtering with 8× anisotropy, soft shadows from a 1024² shadow map filtered with four
/// bilinear depth comparisons, and MSAA 4× under the edge smoothing: the scene is drawn into a multisampled image of
/// its own, so the window needs none and a switch to level 3 at run time gets it too.</summary>
public sealed record QualityProfile(int Level, TextureFilter Filter, bool Anisotropic, LitFeatures Lighting, bool EdgeSmoothing, bool Multisample)
{
    /// <summary>The highest level, the only one with MSAA.</summary>
    public const int Highest = 3;

    public bool Shadows => Lighting.Shadows;

    public static QualityProfile For(int level) => Math.Clamp(level, 1, Highest) switch
    {
        1 => new QualityProfile(1, TextureFilter.Point, false, new LitFeatures(Soft: false, Specular: false, Shadows: false), EdgeSmoothing: false, Multisample: false),
        2 => new QualityProfile(2, TextureFilter.Bilinear, false, new LitFeatures(Soft: true, Specular: true, Shadows: false), EdgeSmoothing: true, Multisample: false),
        _ => new QualityProfile(3, TextureFilter.Trilinear, true, new LitFeatures(Soft: true, Specular: true, Shadows: true), EdgeSmoothing: true, Multisample: true),
    };
}
