using Ludo.Desktop.Rendering.Shaders;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>What each graphics quality level draws.
/// Level 1: plain Lambert lighting without highlights, no shadows, point texture filtering, no anti-aliasing (cheapest).
/// Level 2: soft lighting (wrapped diffuse, sky-to-ground ambient) with glossy highlights, bilinear filtering, no
/// shadows, and the 3D image's edges smoothed by a post-process pass (the UI is drawn after it, unsmoothed).
/// Level 3: level 2 plus trilinear filtering with 8× anisotropy, soft shadows from a 1024² shadow map filtered with four
/// bilinear depth comparisons, and the window's MSAA 4× under the edge smoothing. MSAA can only be chosen as the
/// window opens, so a window has it only when the session starts at level 3.</summary>
public sealed record QualityProfile(int Level, TextureFilter Filter, bool Anisotropic, LitFeatures Lighting, bool EdgeSmoothing, bool Multisample)
{
    /// <summary>The highest level, the only one that asks for an MSAA window.</summary>
    public const int Highest = 3;

    public bool Shadows => Lighting.Shadows;

    public static QualityProfile For(int level) => Math.Clamp(level, 1, Highest) switch
    {
        1 => new QualityProfile(1, TextureFilter.Point, false, new LitFeatures(Soft: false, Specular: false, Shadows: false), EdgeSmoothing: false, Multisample: false),
        2 => new QualityProfile(2, TextureFilter.Bilinear, false, new LitFeatures(Soft: true, Specular: true, Shadows: false), EdgeSmoothing: true, Multisample: false),
        _ => new QualityProfile(3, TextureFilter.Trilinear, true, new LitFeatures(Soft: true, Specular: true, Shadows: true), EdgeSmoothing: true, Multisample: true),
    };
}
