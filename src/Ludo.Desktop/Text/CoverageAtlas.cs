using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ludo.Desktop.Text;

/// <summary>Keeps a font atlas as one byte of coverage a texel instead of raylib's grey and alpha pair, whose grey is
/// always white: half the memory for the atlas and its mip-maps. The texture then reads as white with the coverage as
/// alpha, the same colours the pair gave.</summary>
public static unsafe partial class CoverageAtlas
{
    private const string OpenGl = "libGL.so.1";
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int Red = 0x1903;
    private const int One = 1;

    /// <summary>Replaces a grey-and-alpha <paramref name="atlas"/> by its alpha alone, as a greyscale image.</summary>
    public static void KeepCoverage(ref Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha)
            throw new ArgumentException($"A font atlas comes as grey and alpha, not {atlas.Format}.", nameof(atlas));
        var texels = atlas.Width * atlas.Height;
        var pairs = (byte*)atlas.Data;
        var coverage = (byte*)Raylib.MemAlloc((uint)texels);
        for (var i = 0; i < texels; i++) coverage[i] = pairs[2 * i + 1];
        Raylib.MemFree(atlas.Data);
        atlas.Data = coverage;
        atlas.Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>Uploads a coverage atlas so that shaders read white with the coverage as alpha (raylib would read a
    /// greyscale texture as opaque grey).</summary>
    public static Texture2D Upload(Image coverage)
    {
        var texture = Raylib.LoadTextureFromImage(coverage);
        int* swizzle = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(texture.Id);
        TexParameteriv(Texture2D, TextureSwizzleRgba, swizzle);
        Rlgl.DisableTexture();
        return texture;
    }

    [LibraryImport(OpenGl, EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(int target, int name, int* values);
}
