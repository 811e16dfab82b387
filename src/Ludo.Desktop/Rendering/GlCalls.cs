using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>The few OpenGL calls the raylib binding lacks: asking how many samples the window's framebuffer has,
/// a depth texture's comparison mode, and raylib's own framebuffer blit (whose binding takes no arguments, while the
/// native function takes nine).</summary>
internal static partial class GlCalls
{
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const string OpenGl = "libGL.so.1";
    private const int Samples = 0x80A9;
    private const int ColorBufferBit = 0x4000;
    private const int Texture2D = 0x0DE1;
    private const int TextureMinFilter = 0x2801;
    private const int TextureMagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int TextureCompareMode = 0x884C;
    private const int TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;

    /// <summary>Samples per pixel of the framebuffer bound now (0 or 1 without MSAA).</summary>
    public static int SamplesOfBoundFramebuffer()
    {
        GetIntegerv(Samples, out var samples);
        return samples;
    }

    /// <summary>Copies the colour of the framebuffer bound for reading into the one bound for drawing, resolving
    /// samples when the source is multisampled; both are <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static void BlitColour(int width, int height) => BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);

    /// <summary>Makes a depth texture answer a shader's shadow look-up with the share of its four nearest texels that
    /// lie at or beyond the given depth, blended bilinearly.</summary>
    public static void UseAsShadowSampler(uint depthTexture)
    {
        Rlgl.EnableTexture(depthTexture);
        TexParameteri(Texture2D, TextureMinFilter, Linear);
        TexParameteri(Texture2D, TextureMagFilter, Linear);
        TexParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        TexParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        Rlgl.DisableTexture();
    }

    [LibraryImport(OpenGl, EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(int target, int name, int value);

    [LibraryImport(OpenGl, EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(int name, out int value);

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);
}
